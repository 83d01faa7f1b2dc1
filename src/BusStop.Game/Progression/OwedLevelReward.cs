using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// The cash of a won level, owed from the win until it is collected. The win moves the
/// progression on at once, so a game closed on the reward screen (during its count-up or an
/// advert) would otherwise lose the reward for good; the next main menu pays it instead.
/// </summary>
public static class OwedLevelReward
{
    /// <summary>Records <paramref name="reward"/> as owed; nothing is owed for a reward of 0 or less.</summary>
    public static void Owe(PrefStore prefs, int reward)
    {
        if (reward > 0) prefs.SetInt(PrefKeys.LevelRewardOwed, reward);
        else prefs.DeleteKey(PrefKeys.LevelRewardOwed);
    }

    /// <summary>The reward was collected on its screen: nothing is owed any more.</summary>
    public static void Settle(PrefStore prefs) => prefs.DeleteKey(PrefKeys.LevelRewardOwed);

    /// <summary>Adds an owed reward to the cash and returns it; 0 when none is owed.</summary>
    public static int PayIfOwed(PrefStore prefs, Logger log)
    {
        if (!prefs.HasKey(PrefKeys.LevelRewardOwed)) return 0;
        var owed = Math.Max(0, prefs.GetInt(PrefKeys.LevelRewardOwed, 0));
        prefs.DeleteKey(PrefKeys.LevelRewardOwed);
        if (owed == 0) return 0;
        CashAccount.Add(prefs, owed);
        log.Info($"Paid the reward of {owed} cash of a level won before the game was closed on its reward screen.");
        return owed;
    }
}
