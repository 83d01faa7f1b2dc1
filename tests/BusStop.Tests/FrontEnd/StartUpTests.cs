/*
 * Checks the start-up scene and its neighbours: the timed path to the menu, the services it
 * starts, the progress loader, the scene table, the loader bar and the loading screen. Most timed
 * tests go through StartUp, which stores settings, opens the scene and leaves the clock just after
 * its first frame; they then step to just before a deadline and just past it. The missing-menu
 * test builds a bare World instead, and the component tests use Inactive to fill in fields before
 * the first activation.
 */
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Scenes;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd.StartUp;
using BusStop.Game.Hosting;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// The start-up scene on a fresh and on an existing installation, its fixed eight seconds, the
/// progress loader, the scene table, and the two small loading-screen components.
/// </summary>
public sealed class StartUpTests
{
    /// <summary>
    /// One test compares whole log lines with this text, so it has to match the logged message
    /// exactly.
    /// </summary>
    private const string AppOpenRequest = "Requesting an app-open advert.";

    [Fact]
    public void A_fresh_installation_gets_its_keys_and_the_menu_after_eight_seconds_without_an_app_open_advert()
    {
        using var host = StartUp(_ => { });

        // A default of -1 separates a key written as 0 from one that was not written at all.
        Assert.Equal(0, host.Prefs.GetInt("LevelNumber", -1));
        Assert.Equal(0, host.Prefs.GetInt("isChallengeMode", -1));
        // This key is still missing after the first frame and is found as 0 once the menu is open.
        Assert.False(host.Prefs.HasKey("RandomLevelNumber"));
        Assert.Equal(90, host.World.Time.targetFrameRate);
        Assert.True(host.World.Time.keepScreenAwake);
        Assert.True(host.Log.Contains("InitCalled"));

        // 7.9 seconds stay short of the eight, and the further 0.2 below make 8.1, so the change
        // must fall between the two.
        host.Step(7.9f);
        Assert.Equal("Splash", host.World.Scenes.activeScene.name);
        Assert.False(EventLogs.remoteValuesCopied);

        host.Step(0.2f);
        Assert.Equal("MainMenu", host.World.Scenes.activeScene.name);
        Assert.True(EventLogs.remoteValuesCopied); // the served values, as on a phone with network
        Assert.True(EventLogs.showTutorials);
        Assert.True(host.Adverts.IsBannerShown(AdsManagerWrapper.Instance!.BannerID)); // the menu's first frame already has the served switch
        Assert.Equal(0, host.Prefs.GetInt("RandomLevelNumber", -1));
        Assert.False(host.Log.Contains(AppOpenRequest));
        Assert.Null(host.Adverts.Showing);
    }

    [Fact]
    public void The_analytics_service_is_started_after_one_second()
    {
        using var host = StartUp(_ => { });
        // The service needs this long to come up once started. Adding it to 0.9 stops just short
        // of readiness for a start at one second, and the next 0.2 go past it.
        var startUp = host.SecondAnalytics.InitialiseSeconds;

        host.Step(0.9f + (float)startUp);
        Assert.False(host.SecondAnalytics.IsInitialized);
        host.Step(0.2f);
        Assert.True(host.SecondAnalytics.IsInitialized);
    }

    [Fact]
    public void A_player_who_has_played_gets_the_app_open_request_after_eight_seconds_and_keeps_their_level()
    {
        using var host = StartUp(h =>
        {
            h.Prefs.SetInt("firstappopen", 1);
            h.Prefs.SetInt("LevelNumber", 7);
            h.Prefs.SetInt("isChallengeMode", 1); // quit inside a challenge level
            h.Prefs.SetInt("RandomLevelNumber", 5);
        });
        // StartUp has run just the first frame, so the challenge flag is cleared at once and not
        // after the eight seconds.
        Assert.Equal(0, host.Prefs.GetInt("isChallengeMode", -1));

        host.Step(7.9f);
        Assert.False(host.Log.Contains(AppOpenRequest));
        Assert.Equal(7, host.Prefs.GetInt("LevelNumber")); // the menu, not the start-up, moves it
        host.Step(0.2f);

        Assert.Single(host.Log.Lines, l => l.Text == AppOpenRequest);
        Assert.Equal(5, host.Prefs.GetInt("RandomLevelNumber"));
        Assert.Equal("MainMenu", host.World.Scenes.activeScene.name);
    }

    [Fact]
    public void The_start_up_scene_starts_the_services_which_outlive_it_and_a_returning_player_sees_the_app_open_advert()
    {
        using var host = StartUp(h => h.Prefs.SetInt("firstappopen", 1));
        Assert.NotNull(AdsManagerWrapper.Instance);

        // One step carries the host past the change of scene, so the checks below look at services
        // whose starting scene is gone.
        host.Step(8.1f);

        Assert.True(host.Log.Contains("InitSuccess"));
        Assert.Equal(BusStop.Engine.Platform.Adverts.FullScreenAd.AppOpen, host.Adverts.Showing?.Kind);
        Assert.Equal("MainMenu", host.World.Scenes.activeScene.name);
        Assert.NotNull(AdsManagerWrapper.Instance);
        Assert.NotNull(AppAnalytics.ins);
        Assert.NotNull(RemoteValues.Instance);
        Assert.True(RemoteValues.Instance.is_initialized); // after the analytics dependency check
        // Exactly one may exist after the change of scene, so neither a lost nor a doubled object
        // passes.
        Assert.Single(host.FindAll<PreemptANRs>());
    }

    [Fact]
    public void Without_a_main_menu_in_the_build_the_start_up_says_so_and_stays()
    {
        var log = new Logger();
        // StartUp would register a menu if none existed, so the world is built by hand and given
        // the splash scene alone.
        var world = new World(new WorldOptions(log, PrefStore.InMemory(log), new ManualClock(new DateTime(2026, 6, 1)), new SeededRandom(1), new SilentAudio())
        {
            // An exception inside a component fails the test here instead of being left to the
            // log.
            RethrowComponentExceptions = true,
        });
        world.Scenes.Register(new SceneDefinition(SceneNames.Splash, 0, SplashSceneBuilder.Build));
        world.Scenes.LoadScene(SceneNames.Splash);

        // The loop runs 510 frames, which is 8.5 seconds at 60 frames a second and so past the
        // eight-second wait.
        for (var i = 0; i < 8.5 * 60; i++) world.Frame(HeadlessHost.FrameSeconds);

        Assert.Equal("Splash", world.Scenes.activeScene.name);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("\"MainMenu\": it is not in this build", StringComparison.Ordinal));
        var notice = world.FindObjectOfType<Splash>()!.missingSceneNotice!;
        Assert.True(notice.gameObject.activeInHierarchy);
        Assert.Equal("\"MainMenu\" is not in this build yet.", notice.text);
        world.Quit();
    }

    [Fact]
    public void The_progress_loader_logs_the_level_writes_its_progress_and_opens_build_position_one()
    {
        using var host = StartUp(h => h.Prefs.SetInt("LevelNumber", 4));
        var splash = host.FindFirst<Splash>()!;
        var shown = new List<string>();

        // The coroutine is started by hand, so the loader runs without the eight-second wait. It
        // must run on the splash object, whose text is read below.
        splash.StartCoroutine(splash.LoadScene());
        // Ten frames are the upper limit. The loop ends sooner once the scene at position 1 is
        // active, and the check on the build index catches a load that never finishes.
        for (var frame = 0; frame < 10 && host.World.Scenes.activeScene.buildIndex != 1; frame++)
        {
            host.Step(HeadlessHost.FrameSeconds);
            // The label may be missing or still empty in some frames, and the same text can stay
            // up for several. Only new, non-empty texts are kept, in the order shown.
            if (splash.m_Text is { text: { Length: > 0 } text } && !shown.Contains(text)) shown.Add(text);
        }

        Assert.Contains(new LogLine(LogLevel.Error, "Current Level : 4", Routine: true), host.Log.Lines);
        Assert.True(host.Log.Contains("Pro :0"));
        // The engine's load climbs to 0.9 in three frames; the numbers are the plain text form of each float.
        Assert.Equal(["Loading progress: 0%", "Loading progress: 29.999998%", "Loading progress: 59.999996%", "Loading progress: 90%"], shown);
        Assert.Equal(1, host.World.Scenes.activeScene.buildIndex);
    }

    [Fact]
    public void The_start_up_scene_heads_the_build_table_and_every_scene_sits_where_the_names_say()
    {
        using var host = new HeadlessHost();
        var table = host.World.Scenes.BuildTable.ToList();

        Assert.Equal(("Splash", 0), (table[0].Name, table[0].BuildIndex));
        Assert.All(table, d => Assert.Equal(SceneNames.BuildIndexOf(d.Name), d.BuildIndex));
        Assert.Equal(1, SceneNames.BuildIndexOf("MainMenu")); // the progress loader's target
        Assert.Equal(2, SceneNames.BuildIndexOf("LevelContent")); // loaded additively by the level scenes
        // Range(3, 10) means ten values from 3 to 12, so Gameplay0 sits at 3 and Gameplay9 at 12.
        // The next name, Gameplay10, has no place and gives -1.
        Assert.Equal(Enumerable.Range(3, 10), Enumerable.Range(0, 10).Select(n => SceneNames.BuildIndexOf("Gameplay" + n)));
        Assert.Equal(-1, SceneNames.BuildIndexOf("Gameplay10"));
    }

    [Fact]
    public void The_loader_bar_draws_every_fill_picture_in_time_and_keeps_its_background()
    {
        // A fixed seed makes the picks the same in every run, so the 60 showings below cannot pass
        // one time and fail another.
        using var host = new HeadlessHost(seed: 5);
        var loader = Inactive<LoaderReferences>(host, "GachaLoader");
        loader.loaderBgImg = loader.gameObject.AddComponent<Image>();
        loader.loaderBgImg.sprite = "bar_bg";
        loader.loaderFiillImg = host.World.CreateObject("Fill", loader.transform).AddComponent<Image>();
        loader.LoaderBgSprite = ["bg0", "bg1", "bg2"];
        loader.LoaderFillSprite = ["fill0", "fill1", "fill2"];
        var drawn = new HashSet<string>();

        for (var i = 0; i < 60; i++)
        {
            // The loader picks its fill when it becomes active, so each pass has to switch it off
            // again; activating an object that is already active would change nothing.
            loader.gameObject.SetActive(true);
            drawn.Add(loader.loaderFiillImg.sprite);
            loader.gameObject.SetActive(false);
        }

        // A HashSet promises no order, so the names are sorted before the comparison. All three
        // must have turned up.
        Assert.Equal(["fill0", "fill1", "fill2"], drawn.Order());
        // Three backgrounds were on offer as well, yet the one set at the beginning has to remain.
        Assert.Equal("bar_bg", loader.loaderBgImg.sprite);
    }

    [Fact]
    public void A_loader_bar_with_fewer_fill_pictures_than_backgrounds_keeps_its_fill_and_says_so()
    {
        using var host = new HeadlessHost(seed: 5);
        var loader = Inactive<LoaderReferences>(host, "GachaLoader");
        loader.loaderFiillImg = loader.gameObject.AddComponent<Image>();
        loader.loaderFiillImg.sprite = "authored";
        loader.LoaderBgSprite = ["bg0", "bg1", "bg2", "bg3"];
        // With four backgrounds and no fills, any position chosen from the backgrounds would lie
        // outside the fill list.
        loader.LoaderFillSprite = [];

        loader.gameObject.SetActive(true);

        Assert.Equal("authored", loader.loaderFiillImg.sprite);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("0 fill pictures for 4 backgrounds", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_screen_switches_to_its_camera_each_time_it_shows()
    {
        using var host = new HeadlessHost();
        var screen = Inactive<LoadingScript>(host, "LoadingScreen");
        screen.LoadingCamera = host.World.CreateObject("LoadingCamera");
        screen.LoadingCamera.SetActive(false);
        screen.GameplayCanvas = host.World.CreateObject("GameplayCanvas");

        // The second round shows that the switch happens on every showing and not just on the
        // first.
        for (var i = 0; i < 2; i++)
        {
            screen.gameObject.SetActive(true);
            Assert.True(screen.LoadingCamera.activeSelf);
            Assert.False(screen.GameplayCanvas.activeSelf);
            screen.gameObject.SetActive(false);
            // Camera and canvas are put back by hand, so the next round cannot pass on what the
            // previous one left behind.
            screen.LoadingCamera.SetActive(false);
            screen.GameplayCanvas.SetActive(true);
        }
    }

    /// <summary>A host that has opened the start-up scene (its first frame ran), with a main menu to go to.</summary>
    private static HeadlessHost StartUp(Action<HeadlessHost> before)
    {
        // The caller owns the returned host and disposes it.
        var host = new HeadlessHost();
        // Until the real menu is in the build, a bare scene stands in at its name and position.
        if (!host.World.Scenes.Exists(SceneNames.MainMenu))
            host.World.Scenes.Register(new SceneDefinition(SceneNames.MainMenu, 1, w => w.CreateObject("MenuStandIn")));
        // Settings go in before the scene loads, because its first frame already reads and writes
        // them.
        before(host);
        host.LoadScene(SceneNames.Splash);
        return host;
    }

    /// <summary>A component on an inactive object, so its fields can be set before it first becomes active.</summary>
    private static T Inactive<T>(HeadlessHost host, string name) where T : Component, new()
    {
        var go = host.World.CreateObject(name);
        // The object must be switched off before the component is added. Otherwise the component
        // would wake with its fields still empty.
        go.SetActive(false);
        return go.AddComponent<T>();
    }
}
