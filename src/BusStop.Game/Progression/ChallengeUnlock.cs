namespace BusStop.Game.Progression;

/// <summary>The points of the level progression that unlock the next challenge level.</summary>
public static class ChallengeUnlock
{
    /// <summary>Stored level numbers (after a completion) that unlock a challenge level.</summary>
    public static readonly IReadOnlyList<int> UnlockNumbers = new[] { 10, 16, 21, 26, 36, 41, 46, 51, 56 };

    /// <summary>Unlocks go on while at most this many challenge levels are unlocked, so the count stops at 11.</summary>
    public const int MostUnlockedBeforeAnother = 10;

    /// <summary>Whether reaching <paramref name="levelNumber"/> with <paramref name="unlocked"/> challenge levels unlocked unlocks one more.</summary>
    public static bool UnlocksAnother(int levelNumber, int unlocked) =>
        unlocked <= MostUnlockedBeforeAnother && UnlockNumbers.Contains(levelNumber);
}
