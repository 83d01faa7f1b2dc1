using BusStop.Engine;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Kit;

/// <summary>
/// Which language a world speaks: the one the player chose in the settings (stored under
/// "Language"), else the system's. The system's language is followed until the player chooses,
/// so a player who never touches the row follows their system's language from launch to launch.
/// </summary>
public static class LanguageChoice
{
    /// <summary>Sets the world's language at its start, from the stored choice or <paramref name="system"/>.</summary>
    public static void Start(World world, Language system)
    {
        var language = Stored(world) ?? system;
        // English is what an unset language reads as, so a world in English leaves it unset.
        if (language != Languages.English) GameText.language = language;
        world.Log.Info($"Language: {GameText.Current.Tag}");
    }

    /// <summary>Switches the world's texts to <paramref name="language"/> and stores the choice.</summary>
    public static void Choose(World world, Language language)
    {
        GameText.language = language;
        world.Prefs.SetString(PrefKeys.Language, language.Tag);
        world.Prefs.Save();
    }

    /// <summary>The language <paramref name="steps"/> places after the current one in the row's order, going round.</summary>
    public static Language Beside(int steps)
    {
        var all = Languages.All;
        var at = all.ToList().IndexOf(GameText.Current);
        return all[((at + steps) % all.Count + all.Count) % all.Count];
    }

    private static Language? Stored(World world)
    {
        if (!world.Prefs.HasKey(PrefKeys.Language)) return null;
        var tag = world.Prefs.GetString(PrefKeys.Language);
        if (Languages.WithTag(tag) is { } chosen) return chosen;
        world.Log.Warning($"The stored language \"{tag}\" is not one the game ships; following the system's language.");
        return null;
    }
}
