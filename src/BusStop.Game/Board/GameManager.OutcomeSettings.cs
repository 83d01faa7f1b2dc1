using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>The level screen's sound and vibration switches, its web link and the rating prompt.</summary>
public sealed partial class GameManager
{
    /// <summary>The level index (within its scene) whose start may show the rating prompt.</summary>
    public const int RatingPromptLevel = 4;

    public void ToggleSound() => SettingSwitches.ToggleSound(world, SoundToggle);

    public void ToggleVibration() => SettingSwitches.ToggleVibration(world, VibrateToggle);

    /// <summary>Opens <paramref name="URL"/> in the browser; anything but an http or https address is refused and logged.</summary>
    public void LinkOpen(string URL) => WebLink.Open(world, URL);

    /// <summary>Shows the rating prompt at the start of the fifth level of a scene, once per installation.</summary>
    public void Show_Rateus()
    {
        var shown = world.Prefs.GetInt(PrefKeys.Show_Rateus, 0);
        if (shown != 0 || currentLevel != RatingPromptLevel) return;
        RateUs?.SetActive(true);
        Log.Info(Decimal(shown) + "///////////////////");
    }
}
