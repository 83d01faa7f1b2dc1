namespace BusStop.Game.Progression;

/// <summary>
/// The stars of a won level: three for a level won at the first go without a power-up, one less
/// when the level was lost just before (a retry), one less when a power-up helped.
/// </summary>
public static class LevelStars
{
    public const int Most = 3;

    public static int Earned(bool lostJustBefore, bool usedPowerUp) => Most - (lostJustBefore ? 1 : 0) - (usedPowerUp ? 1 : 0);

    /// <summary>Filled stars for those earned, hollow ones for the rest.</summary>
    public static string Shown(int stars) => new string('★', stars) + new string('☆', Most - stars);
}
