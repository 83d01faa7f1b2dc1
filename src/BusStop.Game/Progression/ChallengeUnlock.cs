namespace BusStop.Game.Progression;

/// <summary>The points of the level progression that unlock the next challenge level.</summary>
public static class ChallengeUnlock
{
    /// <summary>Stored level numbers (after a completion) that unlock a challenge level.</summary>
    public static readonly IReadOnlyList<int> UnlockNumbers = new[] { 10, 16, 21, 26, 36, 41, 46, 51, 56 };

    /// <summary>
    /// Whether reaching <paramref name="levelNumber"/> with <paramref name="unlocked"/> challenge
    /// levels unlocked unlocks one more. There are nine points for ten levels: the tenth is reached
    /// by replaying a level while the progression stands just before a point. The count stops at the
    /// last challenge level, so the menu never starts one that does not exist.
    /// </summary>
    public static bool UnlocksAnother(int levelNumber, int unlocked) =>
        unlocked < ChallengeState.ChallengeLevelCount && UnlockNumbers.Contains(levelNumber);

    /// <summary>
    /// The level (numbered as shown) whose finish unlocks the 0-based challenge level
    /// <paramref name="challenge"/>, with the progression at <paramref name="levelNumber"/> and
    /// <paramref name="unlocked"/> challenge levels open; null when it is open already or no point
    /// ahead unlocks it.
    /// </summary>
    public static int? LevelThatUnlocks(int levelNumber, int unlocked, int challenge)
    {
        if (challenge < unlocked || challenge >= ChallengeState.ChallengeLevelCount) return null;
        var ahead = UnlockNumbers.Where(point => point > levelNumber).ToList();
        var step = challenge - unlocked;
        return step < ahead.Count ? ahead[step] : null;
    }
}
