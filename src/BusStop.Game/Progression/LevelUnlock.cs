using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Services;

namespace BusStop.Game.Progression;

/// <summary>
/// Getting past the highest unlocked level, by completing it or by skipping it, unlocks the next
/// one; the stored progression never goes past its largest index, and a stored unlock the game
/// cannot read is mended from the rest of the stored progression.
/// </summary>
public static class LevelUnlock
{
    /// <summary>The progression index after <paramref name="level"/>, kept within the stored range (a write past it would be corrected at every launch).</summary>
    public static int Next(int level) => (int)Math.Clamp(level + 1L, 0, PrefKeys.MaxProgression);

    /// <summary>
    /// Raises "UnlockedLevels" by one when <paramref name="menuLevel"/> (the level the menu
    /// started) is the highest unlocked level; a replayed earlier level unlocks nothing.
    /// </summary>
    public static void PassLevel(PrefStore prefs, int menuLevel)
    {
        var unlocked = prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        if (unlocked == menuLevel) prefs.SetInt(PrefKeys.UnlockedLevels, Next(unlocked));
    }

    /// <summary>
    /// A stored "UnlockedLevels" of another type (a float, a text) would read as 0: the player
    /// would start again at level 1, and the menu would set "LevelNumber" back with it. It is
    /// mended to the larger of the sound values the two keys still hold, stored as an integer,
    /// and the log names both.
    /// </summary>
    public static void MendUnlocked(PrefStore prefs, Logger log)
    {
        if (!prefs.HasKey(PrefKeys.UnlockedLevels) || prefs.KindOf(PrefKeys.UnlockedLevels) == PrefValueKind.Int) return;
        var mended = Math.Max(SoundIndex(prefs, PrefKeys.UnlockedLevels) ?? 0, SoundIndex(prefs, PrefKeys.LevelNumber) ?? 0);
        log.Warning($"Stored \"UnlockedLevels\" ({prefs.Shown(PrefKeys.UnlockedLevels)}) is not a whole level index, with \"LevelNumber\" {prefs.Shown(PrefKeys.LevelNumber)}; "
            + $"{mended.ToString(CultureInfo.InvariantCulture)}, the larger sound value of the two, is used and stored.");
        prefs.SetInt(PrefKeys.UnlockedLevels, mended);
    }

    // A number within the progression's range, whatever type it was stored as; null otherwise.
    private static int? SoundIndex(PrefStore prefs, string key) =>
        prefs.TryReadNumber(key, out var number) && number >= 0 && number <= PrefKeys.MaxProgression ? (int)Math.Floor(number) : null;
}
