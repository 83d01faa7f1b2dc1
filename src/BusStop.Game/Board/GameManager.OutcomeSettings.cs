using BusStop.Engine.Platform;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>The level screen's sound and vibration switches, its web link and the rating prompt.</summary>
public sealed partial class GameManager
{
    /// <summary>The level index (within its scene) whose start may show the rating prompt.</summary>
    public const int RatingPromptLevel = 4;

    public void ToggleSound()
    {
        foreach (var image in SoundToggle) image.SetActive(false);
        var on = world.Prefs.GetInt(PrefKeys.Sound, PrefKeys.DefaultSound) == 1;
        world.Audio.MasterVolume = on ? 0f : 1f;
        ShowElement(SoundToggle, on ? 1 : 0);
        world.Prefs.SetInt(PrefKeys.Sound, on ? 0 : 1);
    }

    public void ToggleVibration()
    {
        foreach (var image in VibrateToggle) image.SetActive(false);
        var v = world.Prefs.GetInt(PrefKeys.Vibration, PrefKeys.DefaultVibration);
        // The element of the old value: switching off shows element 1, switching on element 0.
        ShowElement(VibrateToggle, v);
        if (v == 1)
        {
            world.Prefs.SetInt(PrefKeys.Vibration, 0);
            return;
        }
        world.Prefs.SetInt(PrefKeys.Vibration, 1);
        world.Services.Get<IHaptics>()?.Pop();
    }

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

    // A stored value other than 0 or 1 (a hand-edited settings file) shows no element instead of failing.
    private static void ShowElement(List<Engine.Objects.GameObject> images, int index)
    {
        if (index >= 0 && index < images.Count) images[index].SetActive(true);
    }
}
