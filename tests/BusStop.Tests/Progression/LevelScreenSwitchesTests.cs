/*
 * Works the switches and buttons of the pause panel on a loaded fixture level and checks the
 * stored value, the look and the effect of each. In every toggle array index 0 is the on look and
 * index 1 the off look, and just one of them is active. Panels block the board through
 * raycastTouch, which gives it back only when the last open one closes. Scene changes take effect
 * on a later step, so the tests step the host before they look at the new scene.
 */
using BusStop.Game.Board;

namespace BusStop.Tests.Progression;

/// <summary>The pause panel: sound and vibration switches, the main menu, the park that is not in this version, and the board it blocks.</summary>
public sealed class LevelScreenSwitchesTests
{
    /// <summary>
    /// Each tuple reads volume, stored value, on look, off look. Switching off gives 0, 0 and the
    /// off look; switching on must restore all four.
    /// </summary>
    [Fact]
    public void Sound_off_and_on_again_ends_at_full_volume_with_the_on_look()
    {
        using var level = LevelScreen.Load();
        var toggle = level.Game.SoundToggle;

        level.Game.ToggleSound();
        Assert.Equal((0f, 0, false, true), (level.Host.Audio.MasterVolume, level.Host.Prefs.GetInt("Sound"), toggle[0].activeSelf, toggle[1].activeSelf));

        level.Game.ToggleSound();
        Assert.Equal((1f, 1, true, false), (level.Host.Audio.MasterVolume, level.Host.Prefs.GetInt("Sound"), toggle[0].activeSelf, toggle[1].activeSelf));
    }

    /// <summary>Music and sound effects have switches of their own under "Sound": each silences its kind only, and is stored.</summary>
    [Theory]
    [InlineData("Music", false, true)]
    [InlineData("SoundEffects", true, false)]
    public void The_music_and_the_sound_effect_switches_each_silence_their_own_kind(string key, bool musicHeard, bool tapHeard)
    {
        using var level = LevelScreen.Load(prepare: h => h.Prefs.SetInt("Lvl1_Tutorial", 1));
        if (key == "Music") level.Game.ToggleMusic();
        else level.Game.ToggleEffects();
        var audio = level.Host.Audio;
        // Sounds heard while the level loaded would count as well, so the list is emptied after
        // the switch is set.
        audio.Heard.Clear();

        level.Game.Bg_Park!.mute = false; // the level music as the served values play it
        level.Game.Bg_Park.Play();
        level.Tap(level.Passenger(3, 1));

        Assert.Equal((musicHeard, tapHeard), (audio.Heard.Contains("music_park"), audio.Heard.Contains("tap")));
        Assert.Equal((0, 1), (level.Host.Prefs.GetInt(key), level.Host.Prefs.GetInt("Sound", 1)));
        // The master volume stays at 1, so the silence comes from the one kind and not from the
        // general Sound switch.
        Assert.Equal(1f, audio.MasterVolume);
    }

    /// <summary>
    /// The value is stored before the level loads, so it must be picked up at the start without any
    /// toggle call.
    /// </summary>
    [Fact]
    public void A_stored_music_off_holds_in_the_next_scene_and_shows_its_off_look()
    {
        using var level = LevelScreen.Load(prepare: h => h.Prefs.SetInt("Music", 0));

        Assert.False(level.Host.Audio.MusicOn);
        Assert.True(level.Host.Audio.EffectsOn);
        Assert.Equal((false, true), (level.Game.MusicToggle[0].activeSelf, level.Game.MusicToggle[1].activeSelf));
    }

    /// <summary>
    /// After each call the look matches the value just stored: 0 shows index 1, 1 shows index 0.
    /// The pop count stays 0 on switching off and becomes 1 on switching on.
    /// </summary>
    [Fact]
    public void Vibration_off_then_on_shows_the_old_state_s_look_and_pops_when_switched_on()
    {
        using var level = LevelScreen.Load();
        var toggle = level.Game.VibrateToggle;

        level.Game.ToggleVibration();
        Assert.Equal((0, false, true, 0), (level.Host.Prefs.GetInt("Vibration"), toggle[0].activeSelf, toggle[1].activeSelf, level.Haptics.Pops));

        level.Game.ToggleVibration();
        Assert.Equal((1, true, false, 1), (level.Host.Prefs.GetInt("Vibration"), toggle[0].activeSelf, toggle[1].activeSelf, level.Haptics.Pops));
    }

    [Fact]
    public void A_stored_sound_off_shows_the_off_look_when_the_level_starts()
    {
        using var level = LevelScreen.Load(prepare: h => h.Prefs.SetInt("Sound", 0));
        Assert.Equal((false, true), (level.Game.SoundToggle[0].activeSelf, level.Game.SoundToggle[1].activeSelf));
    }

    [Fact]
    public void Open_panels_keep_taps_off_the_board_and_closing_the_last_one_gives_the_board_back()
    {
        using var level = LevelScreen.Load();
        // The panel is reached by climbing three parents from the sound switch, so nesting the
        // switch deeper in the card would break this lookup.
        var settings = level.Game.SoundToggle[0].transform.parent!.parent!.parent!.gameObject;
        LevelScreen.Click(level, LevelScreen.Part(level.Game.Gameplay, "Pause"));
        level.Host.Step(0.5f);
        LevelScreen.Click(level, LevelScreen.Part(settings, "Card/Garage"));
        level.Host.Step(0.5f);
        var tiger = level.Passenger(3, 1);

        level.Tap(tiger);
        raycastTouch.instance!.Release(); // even past the flag, the dimmed screen takes the press
        level.Tap(tiger);
        Assert.False(tiger.moving);

        // The Release above cleared the flag, so it is set again; otherwise the check after
        // closing the store could not tell whether the board stayed blocked.
        raycastTouch.instance.Block();
        LevelScreen.Click(level, LevelScreen.Part(level.Game.Store, "Card/Close"));
        Assert.False(level.Game.Store!.activeSelf);
        // The pause panel is still open under the store, so closing the store alone must not free
        // the board.
        Assert.True(raycastTouch.instance.InputCheck);
        LevelScreen.Click(level, LevelScreen.Part(settings, "Card/Close"));
        Assert.False(raycastTouch.instance.InputCheck);
        level.Tap(tiger);
        Assert.True(tiger.moving);
    }

    [Fact]
    public void A_window_too_short_for_a_card_shrinks_the_card_to_fit_even_when_resized_while_open()
    {
        using var level = LevelScreen.Load();
        var store = level.Game.Store!;
        var card = store.transform.Find("Card")!;
        store.SetActive(true);
        level.Host.Step(0.5f);
        Assert.Equal(1f, card.localScale.X);

        // The store is already open at full scale here, so the card has to be fitted again by a
        // later step and not only on opening.
        level.Host.World.ScreenSize = new System.Numerics.Vector2(900, 600);
        level.Host.Step(0.1f);

        var shown = card.gameObject.GetComponent<BusStop.Engine.UI.UiRect>()!.ScreenRect(level.Host.World.ScreenSize);
        Assert.InRange(shown.y, 0f, 600f);
        Assert.InRange(shown.yMax, 0f, 600f);
    }

    /// <summary>
    /// Both operations reach the menu, but only LoadMainMenu shows the loading screen and hides the
    /// level's interface first.
    /// </summary>
    [Theory]
    [InlineData("LoadMainMenu", true)]
    [InlineData("GotMainMenu", false)]
    public void The_main_menu_buttons_leave_for_the_menu(string operation, bool behindTheLoadingScreen)
    {
        using var level = LevelScreen.Load();
        var gm = level.Game;
        // The canvas is fetched before the operation runs, since one of the two switches it off
        // and it is still needed for the check.
        var levelInterface = level.Host.World.Find("GameplayCanvas")!;
        // The method is found by its name as text, so renaming it compiles and fails only when the
        // test runs.
        typeof(GameManager).GetMethod(operation)!.Invoke(gm, null);

        Assert.Equal(behindTheLoadingScreen, gm.Loading!.activeSelf);
        // Behind the loading screen the level's own interface (header, power-up bar) is switched off.
        Assert.Equal(!behindTheLoadingScreen, levelInterface.activeSelf);
        Assert.False(gm.ComingSoon!.activeSelf);
        level.Host.Step(0.1f);
        Assert.Equal("MainMenu", level.Host.World.Scenes.activeScene.name);
    }

    /// <summary>
    /// The different GameManager proves that the scene was built again, which a stored decal number
    /// alone would not show.
    /// </summary>
    [Fact]
    public void Choosing_a_decal_stores_it_and_starts_the_scene_again()
    {
        using var level = LevelScreen.Load();
        var before = level.Game;

        level.Game.BusDecalPack(3);
        level.Host.Step(0.2f);

        Assert.Equal(3, level.Host.Prefs.GetInt("CurrentDecal"));
        Assert.NotSame(before, GameManager.instance);
    }
}
