using BusStop.Engine;
using BusStop.Game.Strings;

namespace BusStop.Game.Kit;

/// <summary>Switches the player's language while a screen is open: stores the choice and rewrites every label that follows it.</summary>
public static class LanguageSwitch
{
    public static void To(World world, Language language)
    {
        LanguageChoice.Choose(world, language);
        foreach (var text in world.FindObjectsOfType<LocalText>(includeInactive: true)) text.Refresh();
        world.Log.Info($"Language switched to {language.Tag}");
    }
}
