/*
 * Plays through the main menu on a headless host, from the first start to entering a level and
 * coming back. MenuHost.Start takes a callback that fills the preferences before the menu starts,
 * so a test describes an installation by its stored values and then reads the menu's labels,
 * buttons and scene. Levels are given to PlayGame as indexes from 0, while labels show the index
 * plus 1. Delayed effects and scene loads need the host to be stepped, or WaitFor to be called,
 * before they can be checked. Two tests play a real level and return, which covers the preferences
 * that level and menu share.
 */
using BusStop.Engine.Platform;
using BusStop.Engine.Timing;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Tests.Progression;

namespace BusStop.Tests.FrontEnd;

/// <summary>The menu start on fresh and played installations, starting levels, the way back from a level, and the menu's switches.</summary>
public sealed class MainMenuTests
{
    [Fact]
    public void A_fresh_installation_shows_level_01_bus_0_owned_and_chosen_100_cash_and_the_locked_entries()
    {
        using var menu = MenuHost.Start();
        var m = menu.Menu;
        var prefs = menu.Host.Prefs;

        Assert.Equal("01", m.LevelText!.text);
        Assert.Equal(1, prefs.GetInt("Bus 0 Status"));
        // On a bus card child 1 is active for the owned and chosen bus and child 2 for the buses
        // still locked, so these checks rely on the order of the card's children.
        Assert.True(m.BusCards[0].transform.GetChild(1).gameObject.activeSelf);
        Assert.False(m.BusCards[0].transform.GetChild(2).gameObject.activeSelf);
        Assert.All(m.BusCards.Skip(1), card => Assert.True(card.transform.GetChild(2).gameObject.activeSelf));
        Assert.Equal("100", m.CashText!.text);
        // The 100 on screen is a default for a missing key and is not written at the start. Code
        // that reads the cash has to use the same default.
        Assert.False(prefs.HasKey("Cash"));
        Assert.False(m.TycoonButton!.activeSelf);
        Assert.True(m.TycoonButtonDisabled!.activeSelf);
        Assert.Equal("Reach\r\nlevel 5", m.TycoonButtonDisabledText!.text);
        Assert.False(m.SpinnerButton!.activeSelf);
        Assert.False(m.HardLevelBtn!.activeSelf);
        // The fallback of -1 tells a stored 0 from a missing key: the start must have written all
        // three.
        Assert.Equal((0, 0, 0), (prefs.GetInt("UnlockedLevels", -1), prefs.GetInt("Lvl1_Tutorial", -1), prefs.GetInt("LevelNumber", -1)));
    }

    /// <summary>
    /// The cases sit on both sides of the thresholds. The tycoon opens at 4 unlocked, when level 5
    /// is the next to play, and the spinner at 10.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    public void The_tycoon_and_spinner_entries_open_with_the_progression(int unlocked, bool tycoon, bool spinner)
    {
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("UnlockedLevels", unlocked));

        Assert.Equal(unlocked, menu.Host.Prefs.GetInt("LevelNumber"));
        Assert.Equal(tycoon, menu.Menu.TycoonButton!.activeSelf);
        Assert.Equal(!tycoon, menu.Menu.TycoonButtonDisabled!.activeSelf);
        Assert.Equal(spinner, menu.Menu.SpinnerButton!.activeSelf);
    }

    [Fact]
    public void The_progression_number_follows_the_unlocked_levels_whatever_a_skip_left_in_it()
    {
        // The stored LevelNumber of 3 disagrees with 2 unlocked levels. The start overwrites it
        // with the unlocked count, and the label shows 2 + 1.
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 2); h.Prefs.SetInt("LevelNumber", 3); });

        Assert.Equal(2, menu.Host.Prefs.GetInt("LevelNumber"));
        Assert.Equal("03", menu.Menu.LevelText!.text);
    }

    [Fact]
    public void After_a_completion_the_label_shows_the_finished_level_then_the_next_a_second_later()
    {
        using var menu = MenuHost.Start(h =>
        {
            // This flag makes the menu show the finished level first. The start sets it back to 0,
            // so the next visit shows the new level straight away.
            h.Prefs.SetInt("LevelCompleted", 1);
            h.Prefs.SetInt("UnlockedLevels", 5);
            h.Prefs.SetInt("UnlockCLevel", 1);
            h.Prefs.SetInt("isChallengeLevel", 1);
        });
        var m = menu.Menu;

        Assert.Equal("05", m.LevelText!.text);
        Assert.Equal(0, menu.Host.Prefs.GetInt("LevelCompleted", -1));
        // Checking at 0.9 s and again at 1.1 s pins the change of label to about one second after
        // the start.
        menu.Host.Step(0.9f);
        Assert.Equal("05", m.LevelText.text);
        menu.Host.Step(0.2f);
        Assert.Equal("06", m.LevelText.text);
        Assert.False(m.HardLevelBtn!.activeSelf);
        // The challenge entry is held back until after the label has changed: it is still hidden
        // at 1.1 s and visible by 2.1 s.
        menu.Host.Step(1f);
        Assert.True(m.HardLevelBtn.activeSelf);
    }

    [Fact]
    public void A_pending_challenge_level_shows_its_entry_at_once_without_a_completion()
    {
        using var menu = MenuHost.Start(h =>
        {
            // These are the same two challenge values as in the completion test. Without
            // LevelCompleted there is no label change to wait for, so no step is needed.
            h.Prefs.SetInt("UnlockCLevel", 1);
            h.Prefs.SetInt("isChallengeLevel", 1);
        });

        Assert.True(menu.Menu.HardLevelBtn!.activeSelf);
    }

    /// <summary>
    /// Up to index 89 the scene number is the index divided by 10, rounded down: 9 gives 0, 10
    /// gives 1 and 89 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, "Gameplay0")]
    [InlineData(4, "Gameplay0")]
    [InlineData(9, "Gameplay0")]
    [InlineData(10, "Gameplay1")]
    [InlineData(23, "Gameplay2")]
    [InlineData(89, "Gameplay8")]
    public void Play_loads_the_scene_of_ten_that_holds_the_level(int level, string scene)
    {
        // With 95 unlocked, none of the tested indexes is refused as locked.
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("UnlockedLevels", 95));
        var m = menu.Menu;

        m.PlayGame(level);

        Assert.Equal(level, MainMenuManager.levelNo);
        // The loading screen replaces both canvas and camera at once, before the scene itself has
        // changed.
        Assert.True(m.LoadingScreen!.activeSelf);
        Assert.False(m.UiCanvas!.activeSelf);
        Assert.False(m.mainCamera!.activeSelf);
        menu.WaitFor(scene);
    }

    [Fact]
    public void From_level_90_the_scene_is_drawn_from_all_ten()
    {
        // The fixed seeds 1 to 60 make the draws repeatable, and seed % 13 spreads the levels over
        // 90 to 102.
        var scenes = Enumerable.Range(1, 60).Select(seed => MainMenuManager.LevelScene(90 + seed % 13, new SeededRandom(seed))).ToHashSet();

        Assert.All(scenes, s => Assert.Matches("^Gameplay[0-9]$", s));
        // Eight of the ten scenes are enough: a fair draw may miss one or two, but a fixed choice
        // or a narrow range would fail.
        Assert.True(scenes.Count >= 8, "only " + string.Join(", ", scenes));
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("UnlockedLevels", 95));
        menu.Menu.PlayGame(90);
        // The menu draws by its own random source here, so the test accepts any level scene
        // instead of waiting for a named one.
        Assert.True(menu.Host.RunUntil(() => menu.Scene.StartsWith("Gameplay", StringComparison.Ordinal), 5f));
    }

    [Fact]
    public void A_locked_level_shows_the_locked_notice_and_loads_nothing()
    {
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("UnlockedLevels", 4));

        // With 4 unlocked, index 4 is the last one that can be played, so 5 is the first refused.
        menu.Menu.PlayGame(5);
        menu.Host.Step(0.5f);

        Assert.True(menu.Menu.lockedPanel!.activeSelf);
        Assert.Equal("MainMenu", menu.Scene);
        Assert.True(menu.Menu.UiCanvas!.activeSelf);
        // The chosen index is stored even though the level is refused, so levelNo alone does not
        // show that a level was started.
        Assert.Equal(5, MainMenuManager.levelNo);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Without_lives_play_offers_a_life_for_an_advert_instead(int lives)
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("Lives", lives);
            // Stamping the present moment means that no period has passed. An older stamp could
            // bring a life back during the start, and play would then be allowed.
            h.Prefs.SetString("LastTime", h.Clock.Now.ToString());
        });

        menu.Click(menu.Find("PlayButton"));
        menu.Host.Step(0.5f);

        Assert.True(LivesManager.instance!.AdPanel!.activeSelf);
        Assert.Equal("MainMenu", menu.Scene);
        Assert.False(menu.Menu.LoadingScreen!.activeSelf);
    }

    [Fact]
    public void A_pending_challenge_level_is_played_instead_of_the_chosen_one()
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("isChallengeLevel", 1);
            h.Prefs.SetInt("UnlockCLevel", 3);
            h.Prefs.SetInt("UnlockedLevels", 12);
        });

        menu.Click(menu.Find("HardLevelBtn"));
        menu.Click(menu.Find("PlayChallenge"));

        Assert.Equal(1, menu.Host.Prefs.GetInt("isChallengeMode"));
        // UnlockCLevel counts from 1 and the stored ChallengeLevel from 0, so 3 becomes 2.
        Assert.Equal(2, menu.Host.Prefs.GetInt("ChallengeLevel"));
        menu.WaitFor("GameplayChallenge");
    }

    [Fact]
    public void The_challenge_screen_says_where_the_next_challenge_level_unlocks_when_none_waits_and_each_locked_one_when_it_opens()
    {
        // isChallengeLevel is left unset, so no challenge level is waiting although UnlockCLevel
        // is 1. The screen then names the next unlock point beyond level 12 and hides its play
        // button.
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 12); h.Prefs.SetInt("UnlockCLevel", 1); });

        menu.Click(menu.Find("ChallengeButton"));

        var screen = menu.Find("ChallengeScreen").transform;
        Assert.Contains("Finish level 16", MenuHost.Text(screen.Find("Card/Message")!.gameObject));
        Assert.False(menu.Find("PlayChallenge").activeSelf);
        // Finds the caption by its path under the screen, with n counted from 1. Renaming an
        // object on that path makes Find return null and the test fail.
        string Caption(int n) => MenuHost.Text(screen.Find($"Card/ChallengeLevel{n}/Lock/UnlocksAt")!.gameObject);
        // Eight unlock points lie ahead of level 12 (16 ... 56) for the nine locked levels.
        Assert.Equal(["after\nlevel 16", "after\nlevel 21", "after\nlevel 56", "later"], new[] { 2, 3, 9, 10 }.Select(Caption));
    }

    [Fact]
    public void Winning_level_1_and_collecting_comes_back_to_the_menu_at_level_02()
    {
        using var menu = MenuHost.Start();
        menu.Click(menu.Find("PlayButton"));
        menu.WaitFor("Gameplay0");
        menu.Host.Step(0.2f);

        WinTwoBuses(menu);
        // Collect is what leads back to the menu, so the win has to be complete before this click.
        menu.Click(LevelScreen.Part(GameManager.instance!.GameComplete, "Card/CompletePanelButtons/Collect"));
        menu.WaitFor("MainMenu");

        // The level has left its completion flag behind, so the menu shows the finished level
        // first and the next one about a second later.
        Assert.Equal("01", menu.Menu.LevelText!.text);
        menu.Host.Step(1.1f);
        Assert.Equal("02", menu.Menu.LevelText.text);
        // The win adds 25 to the default of 100, so the cash is now really stored.
        Assert.Equal(125, menu.Host.Prefs.GetInt("Cash"));
        Assert.Equal("125", menu.Menu.CashText!.text);
    }

    [Fact]
    public void Giving_up_comes_back_to_the_same_level_with_one_life_less()
    {
        using var menu = MenuHost.Start(levels: LevelScreen.OnePad);
        menu.Click(menu.Find("PlayButton"));
        menu.WaitFor("Gameplay0");
        menu.Host.Step(0.2f);
        var grid = GameManager.instance!.LevelToLoad!.Grid!;
        // Characters are found by the "(x,y)" at the end of their names, and Single fails at once
        // if the grid holds none or several for a cell.
        foreach (var x in new[] { 2, 6 }) menu.Host.Tap(grid.characters.Single(c => c.name.EndsWith($"({x},1)", StringComparison.Ordinal)).gameObject);
        menu.Host.Step(1f);

        GameManager.instance!.GiveUp();
        menu.WaitFor("MainMenu");

        Assert.Equal("01", menu.Menu.LevelText!.text);
        // A full set of three lives less the one given up. The level wrote the loss to the
        // preferences, and the menu's new manager read it back.
        Assert.Equal(2, LivesManager.instance!.lives);
        Assert.Equal("02", LivesManager.instance.heartText!.text);
    }

    [Fact]
    public void Sound_off_silences_and_on_restores_the_volume_and_a_stored_off_applies_at_start()
    {
        // The first host is disposed at the end of this block, before a second one starts with the
        // sound stored as off.
        using (var menu = MenuHost.Start())
        {
            var m = menu.Menu;
            m.ToggleSound();
            Assert.Equal((0f, 0), (menu.Host.Audio.MasterVolume, menu.Host.Prefs.GetInt("Sound")));
            // Entry 0 of the toggle pair is visible while the sound is on and entry 1 while it is
            // off.
            Assert.Equal((false, true), (m.SoundToggle[0].activeSelf, m.SoundToggle[1].activeSelf));
            m.ToggleSound();
            Assert.Equal((1f, 1), (menu.Host.Audio.MasterVolume, menu.Host.Prefs.GetInt("Sound")));
            Assert.Equal((true, false), (m.SoundToggle[0].activeSelf, m.SoundToggle[1].activeSelf));
        }
        using var silent = MenuHost.Start(h => h.Prefs.SetInt("Sound", 0));
        Assert.Equal(0f, silent.Host.Audio.MasterVolume);
        Assert.True(silent.Menu.SoundToggle[1].activeSelf);
    }

    [Fact]
    public void Vibration_on_again_gives_one_pop()
    {
        using var menu = MenuHost.Start();
        var haptics = (ScreenHaptics)menu.Host.World.Services.Get<IHaptics>()!;

        menu.Menu.ToggleVibration();
        // Switching off must not vibrate. Only the way back to on gives the pop, so the count goes
        // from 0 to 1.
        Assert.Equal((0, 0), (menu.Host.Prefs.GetInt("Vibration"), haptics.Pops));
        Assert.True(menu.Menu.VibrateToggle[1].activeSelf);
        menu.Menu.ToggleVibration();
        Assert.Equal((1, 1), (menu.Host.Prefs.GetInt("Vibration"), haptics.Pops));
        Assert.True(menu.Menu.VibrateToggle[0].activeSelf);
    }

    [Fact]
    public void The_web_link_opens_only_http_and_https_addresses()
    {
        using var menu = MenuHost.Start();
        var opener = new RecordingUrlOpener();
        // The recorder takes the place of the service after the menu has started, so LinkOpen has
        // to look the service up when it is called. It also keeps the test from opening a browser.
        menu.Host.World.Services.Set<IUrlOpener>(opener);

        menu.Menu.LinkOpen("javascript:alert(1)");
        menu.Menu.LinkOpen("https://example.com/bus-stop/privacy");

        Assert.Equal(new[] { "https://example.com/bus-stop/privacy" }, opener.Opened.Select(u => u.AbsoluteUri));
        // A refused link is not dropped silently: its text is logged as a warning.
        Assert.Contains(menu.Warnings, w => w.Contains("javascript:alert(1)"));
    }

    [Fact]
    public void Without_an_advert_service_free_cash_pays_nothing_and_its_reward_adds_to_the_100_shown()
    {
        using var menu = MenuHost.Start();

        menu.Click(menu.Find("FreeCoinButton"));
        Assert.False(menu.Host.Prefs.HasKey("Cash"));
        Assert.True(menu.Menu.notavailable!.activeSelf, "the button answers with the no-video notice");

        // The reward is called directly, as no advert can be watched here. It adds 200 to the
        // default of 100, giving 300; starting from the missing key as 0 would give 200 and take
        // away cash the player had seen.
        menu.Menu.FreeCoinReward();
        Assert.Equal(300, menu.Host.Prefs.GetInt("Cash"));
        Assert.Equal("300", menu.Menu.CashText!.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_tycoon_s_area_plays_its_music_shows_its_own_background_and_scales_in(int area)
    {
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("area", area));
        var m = menu.Menu;

        Assert.Equal("music_menu", m.BgMusic!.clip);
        Assert.Contains("music_menu", menu.Host.Audio.Played);
        // The stored area is the index of the one background that may be active, and the others
        // must be off.
        Assert.Equal(Enumerable.Range(0, m.RegionalBg.Count).Select(a => a == area), m.RegionalBg.Select(bg => bg.activeSelf));
        // The region grows to full size over time, so the scale is read after 1.1 s.
        menu.Host.Step(1.1f);
        Assert.Equal(1f, m.Regions[area].transform.localScale.X, 3);
        Assert.DoesNotContain(menu.Warnings, w => w.Contains("area"));
    }

    [Fact]
    public void A_stored_area_the_menu_has_no_look_for_shows_the_first_and_says_so()
    {
        // The looks cover areas 0 to 2, so 3 is the first index past the end. The menu falls back
        // to entry 0 and logs a warning instead of failing.
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("area", 3));

        Assert.True(menu.Menu.RegionalBg[0].activeSelf);
        Assert.Contains(menu.Warnings, w => w.Contains("area 3"));
    }

    /// <summary>
    /// Wins the running level by filling two buses with three characters each. It needs a loaded
    /// level whose grid has characters at x 3 to 5 in rows 1 and 0.
    /// </summary>
    private static void WinTwoBuses(MenuHost menu)
    {
        var gm = GameManager.instance!;
        var grid = gm.LevelToLoad!.Grid!;
        // Each pair holds the row to tap and the BusCount expected once its bus has left, so row 1
        // has to bring the count to 1 before row 0 is tapped.
        foreach (var (y, buses) in new[] { (1, 1), (0, 2) })
        {
            for (var x = 3; x <= 5; x++) menu.Host.Tap(grid.characters.Single(c => c.name.EndsWith($"({x},{y})", StringComparison.Ordinal)).gameObject);
            Assert.True(menu.Host.RunUntil(() => gm.BusCount == buses, 15f), "the bus did not leave");
            // The pause after a departure gives the level time to go on before the next taps, and
            // after the second bus before levelWon is read.
            menu.Host.Step(1.5f);
        }
        Assert.True(gm.levelWon);
    }
}
