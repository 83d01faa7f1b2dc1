using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>The menu's sound, music, sound-effect and vibration switches; the stored switches decide their looks.</summary>
public sealed class MenuSwitches
{
    private readonly Func<World> world;

    public MenuSwitches(Func<World> world) => this.world = world;

    /// <summary>Element 0 shows while the setting is on, element 1 while it is off.</summary>
    public List<GameObject> SoundToggle = new();
    public List<GameObject> VibrateToggle = new();
    public List<GameObject> MusicToggle = new();
    public List<GameObject> EffectsToggle = new();

    public void ToggleSound() => SettingSwitches.ToggleSound(world(), SoundToggle);

    public void ToggleMusic() => SettingSwitches.ToggleMusic(world(), MusicToggle);

    public void ToggleEffects() => SettingSwitches.ToggleSoundEffects(world(), EffectsToggle);

    public void ToggleVibration() => SettingSwitches.ToggleVibration(world(), VibrateToggle);

    // The volume itself is set on every scene load; the menu only shows the switches.
    public void Show()
    {
        SettingSwitches.ShowState(SoundToggle, SettingSwitches.IsOn(world(), PrefKeys.Sound));
        SettingSwitches.ShowState(VibrateToggle, SettingSwitches.IsOn(world(), PrefKeys.Vibration));
        SettingSwitches.ShowState(MusicToggle, SettingSwitches.IsOn(world(), PrefKeys.Music));
        SettingSwitches.ShowState(EffectsToggle, SettingSwitches.IsOn(world(), PrefKeys.SoundEffects));
    }
}
