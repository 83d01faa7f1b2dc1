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
}
