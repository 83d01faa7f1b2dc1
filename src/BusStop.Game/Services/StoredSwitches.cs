using BusStop.Engine;

namespace BusStop.Game.Services;

/// <summary>
/// Applies the player's stored switches to the world. It runs on every scene load, so a scene
/// started any way (the menu, "--scene", the editor's test play) hears the stored "Sound",
/// "Music" and "SoundEffects". Vibration needs nothing here: every haptic site asks the switch
/// when it fires.
/// </summary>
public static class StoredSwitches
{
    public static void Apply(World world)
    {
        world.Audio.MasterVolume = SettingSwitches.IsOn(world, PrefKeys.Sound) ? 1f : 0f;
        world.Audio.MusicOn = SettingSwitches.IsOn(world, PrefKeys.Music);
        world.Audio.EffectsOn = SettingSwitches.IsOn(world, PrefKeys.SoundEffects);
    }
}
