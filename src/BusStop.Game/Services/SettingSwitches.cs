using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;

namespace BusStop.Game.Services;

/// <summary>
/// The sound and vibration switches, the same on every screen. Each switch has two looks:
/// element 0 is shown while the setting is on, element 1 while it is off.
/// </summary>
public static class SettingSwitches
{
    /// <summary>Flips "Sound": the global volume follows, and so does the switch's look.</summary>
    public static void ToggleSound(World world, List<GameObject> looks)
    {
        var on = !IsOn(world, PrefKeys.Sound);
        world.Audio.MasterVolume = on ? 1f : 0f;
        world.Prefs.SetInt(PrefKeys.Sound, on ? 1 : 0);
        ShowState(looks, on);
    }

    /// <summary>Flips "Music": the music playing goes quiet or is heard again at once.</summary>
    public static void ToggleMusic(World world, List<GameObject> looks)
    {
        var on = !IsOn(world, PrefKeys.Music);
        world.Audio.MusicOn = on;
        world.Prefs.SetInt(PrefKeys.Music, on ? 1 : 0);
        ShowState(looks, on);
    }

    /// <summary>Flips "SoundEffects": every sound but the music.</summary>
    public static void ToggleSoundEffects(World world, List<GameObject> looks)
    {
        var on = !IsOn(world, PrefKeys.SoundEffects);
        world.Audio.EffectsOn = on;
        world.Prefs.SetInt(PrefKeys.SoundEffects, on ? 1 : 0);
        ShowState(looks, on);
    }

    /// <summary>Flips "Vibration"; switching it on plays one short haptic pop.</summary>
    public static void ToggleVibration(World world, List<GameObject> looks)
    {
        var on = !IsOn(world, PrefKeys.Vibration);
        world.Prefs.SetInt(PrefKeys.Vibration, on ? 1 : 0);
        ShowState(looks, on);
        if (on) world.Services.Get<IHaptics>()?.Pop();
    }

    /// <summary>Shows the look of a switch that is <paramref name="on"/> and hides the other.</summary>
    public static void ShowState(List<GameObject> looks, bool on)
    {
        foreach (var look in looks) look.SetActive(false);
        var index = on ? 0 : 1;
        if (index < looks.Count) looks[index].SetActive(true);
    }

    // Only a stored 1 is on; any other value (0, or a hand-edited 2) counts as off.
    public static bool IsOn(World world, IntKey key) => key.Read(world.Prefs) == 1;
}
