using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// What a hint costs: nothing once the player has lost the level being played twice in a row,
/// else one rewarded advert. A loss of another level starts the count again from one, a win ends
/// it. Levels are named by a number: a normal level by its progression index, a challenge level
/// by −1 − its index.
/// </summary>
public static class HintPrice
{
    /// <summary>The level being played, as the counter names it.</summary>
    public static int LevelBeingPlayed(PrefStore prefs, Logger log) =>
        ChallengeState.InChallengeMode(prefs, log) ? -1 - ChallengeState.Current(prefs, log) : prefs.GetInt(PrefKeys.LevelNumber, 0);

    public static bool IsFree(PrefStore prefs, int level) =>
        prefs.GetInt(PrefKeys.HintLostLevel, 0) == level && prefs.GetInt(PrefKeys.HintLossesInARow, 0) >= PrefKeys.HintFreeAfterLosses;

    public static void RecordLoss(PrefStore prefs, int level)
    {
        var before = prefs.GetInt(PrefKeys.HintLostLevel, 0) == level ? prefs.GetInt(PrefKeys.HintLossesInARow, 0) : 0;
        prefs.SetInt(PrefKeys.HintLostLevel, level);
        prefs.SetInt(PrefKeys.HintLossesInARow, Math.Min(before + 1, PrefKeys.HintFreeAfterLosses));
    }

    /// <summary>Whether the last level lost is <paramref name="level"/>, lost since it was last won.</summary>
    public static bool LostJustBefore(PrefStore prefs, int level) =>
        prefs.GetInt(PrefKeys.HintLostLevel, 0) == level && prefs.GetInt(PrefKeys.HintLossesInARow, 0) > 0;

    public static void RecordWin(PrefStore prefs) => prefs.SetInt(PrefKeys.HintLossesInARow, 0);
}
