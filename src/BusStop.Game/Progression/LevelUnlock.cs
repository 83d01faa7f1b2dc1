using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>Getting past the highest unlocked level, by completing it or by skipping it, unlocks the next one.</summary>
public static class LevelUnlock
{
    /// <summary>
    /// Raises "UnlockedLevels" by one when <paramref name="menuLevel"/> (the level the menu
    /// started) is the highest unlocked level; a replayed earlier level unlocks nothing.
    /// </summary>
    public static void PassLevel(PrefStore prefs, int menuLevel)
    {
        var unlocked = prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        if (unlocked == menuLevel) prefs.SetInt(PrefKeys.UnlockedLevels, unlocked + 1);
    }
}
