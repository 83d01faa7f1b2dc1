/*
 * Runs the lives display in a small scene of its own and checks how it turns a stored count and a
 * stored moment into lives, hearts and a countdown. Open registers the scenes, lets the test
 * prepare preferences and clock, and then loads the scene, whose first frame starts the manager
 * and its catch-up. Tests reach that manager through the static LivesManager.instance and compare
 * it with the preferences "Lives" and "LastTime". A life takes 300 seconds to return and three is
 * the most, so the expected values follow from dividing the elapsed time by 300. Time passes only
 * when the host is stepped or loads a scene, which makes the countdowns repeatable.
 */
using BusStop.Engine.Scenes;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Hosting;
using BusStop.Game.Progression;
using BusStop.Game.Scenes;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// The lives display as the main menu places it: the catch-up at its start (also after time
/// with the game closed), the countdown, the save on quit and on scene unloads, the advert life,
/// and what it makes of stored values it cannot trust.
/// </summary>
public sealed class LivesTests
{
    private const string LivesScene = "LivesFixture";
    /// <summary>
    /// This scene has no lives manager. Loading it normally replaces the lives scene, while loading
    /// it additively leaves the manager running and gives the test a foreign scene to unload.
    /// </summary>
    private const string OtherScene = "LivesFixtureOther";

    /// <summary>
    /// Whole periods of 300 s become lives, up to three, and the remainder is taken off the next
    /// countdown. With 1 life and 400 s, one period gives 2 lives, and the 100 s left over leave
    /// 200 s, shown as 03:20. With 299 s no period is complete, so no life comes and one second
    /// remains. A missing count reads as full.
    /// </summary>
    [Theory]
    [InlineData(null, null, 3, "Full Hearts")]
    [InlineData(1, 700.0, 3, "Full Hearts")]
    [InlineData(1, 400.0, 2, "03:20")]
    [InlineData(0, 299.0, 0, "00:01")]
    [InlineData(-1, 300.0, 0, "05:00")] // a life taken with none left: one full period only pays it back
    [InlineData(-1, 0.0, 0, "05:00")]
    [InlineData(2, 3 * 86400.0, 3, "Full Hearts")] // days away (or the clock moved on): lives fill up
    public void The_start_catches_up_on_the_lives_that_came_back(int? stored, double? secondsAgo, int lives, string countdown)
    {
        using var menu = Open(h =>
        {
            // A null case leaves its key unset, so the manager meets a missing preference and not
            // a zero.
            if (stored is { } n) h.Prefs.SetInt("Lives", n);
            if (secondsAgo is { } s) h.Prefs.SetString("LastTime", Ago(h, s));
        });

        Assert.Equal(lives, menu.Prefs.GetInt("Lives"));
        Assert.Equal(countdown, Manager.countdownText!.text);
        Assert.Equal(lives, ShownHearts());
        Assert.Equal("0" + lives, Manager.heartText!.text);
        Assert.Equal(lives < 3, Manager.AddButton!.gameObject.activeSelf);
    }

    [Theory]
    // seconds since the life was lost, the zone the game starts in (hours from universal time), countdown shown
    [InlineData(0.0, 14, "05:00")]
    [InlineData(0.0, -10, "05:00")]
    [InlineData(100.0, 14, "03:20")]
    [InlineData(100.0, -12, "03:20")]
    public void Moving_the_time_zone_neither_refills_the_lives_nor_restarts_the_countdown(double secondsAgo, int hours, string countdown)
    {
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", 0);
            h.Prefs.SetString("LastTime", Ago(h, secondsAgo));
            // The offset moves local time only, while the stored moment is universal. An elapsed
            // time worked out from local time would be off by up to 14 hours, enough to fill the
            // lives or to put the stamp in the future.
            h.Clock.Offset = TimeSpan.FromHours(hours);
        });

        Assert.Equal(0, menu.Prefs.GetInt("Lives"));
        Assert.Equal(countdown, Manager.countdownText!.text);
        // A stamp wrongly taken to lie ahead of the clock would also leave a log line, so anything
        // above Info fails the test.
        Assert.DoesNotContain(menu.Log.Lines, l => l.Level != BusStop.Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void A_local_last_time_of_the_old_form_is_read_in_the_current_zone_and_kept_universal()
    {
        using var menu = Open(h =>
        {
            h.Clock.Offset = TimeSpan.FromHours(5);
            h.Prefs.SetInt("Lives", 1);
            // The Unspecified kind makes the "o" format write no zone suffix, which is what marks
            // the text as the old local form. The 5 hours are added by hand to get the local
            // reading of a moment 400 s ago.
            var local = DateTime.SpecifyKind(AgoMoment(h, 400) + h.Clock.Offset, DateTimeKind.Unspecified);
            h.Prefs.SetString("LastTime", local.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        });

        Assert.Equal(2, menu.Prefs.GetInt("Lives"));
        Assert.Equal("03:20", Manager.countdownText!.text);
        Assert.Contains(menu.Log.Lines, l => l.Text.Contains("was a local time", StringComparison.Ordinal));
        // Parsing with a different offset, -7 hours, shows that the rewritten text no longer
        // depends on the zone: it still gives the right moment.
        Assert.True(LastTimeText.TryParse(menu.Prefs.GetString("LastTime"), TimeSpan.FromHours(-7), out var kept, out var oldForm));
        Assert.False(oldForm);
        // The stored moment is the start of the running period, not the time of the catch-up: 400
        // s less the 300 s paid out as a life leaves 100 s.
        Assert.Equal(menu.Clock.UtcNow.AddSeconds(-100), kept, TimeSpan.FromSeconds(0.5));
    }

    [Fact]
    public void The_last_second_of_a_period_brings_a_life()
    {
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", 0);
            h.Prefs.SetString("LastTime", Ago(h, 299));
        });

        // One second was left at the start. After 0.9 s about 0.1 s remains, which is cut down to
        // 00:00, but the life comes only when the period has really ended.
        menu.Step(0.9f);
        Assert.Equal(0, menu.Prefs.GetInt("Lives"));
        Assert.Equal("00:00", Manager.countdownText!.text);

        // This step passes the end by about 0.1 s. The overrun counts towards the next period, so
        // some 299.9 s remain and the text reads 04:59.
        menu.Step(0.2f);
        Assert.Equal(1, menu.Prefs.GetInt("Lives"));
        Assert.Equal("01", Manager.heartText!.text);
        Assert.Equal("04:59", Manager.countdownText.text);
    }

    [Fact]
    public void The_moment_a_level_stamps_when_it_takes_a_life_is_read_back()
    {
        // The level screen writes the culture's general date-time form; the lives read it as well as their own.
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", 1);
            // Take lowers the count from 1 to 0 and stamps the moment. The 400 s since then bring
            // one life back, which is why the count reads 1 again below.
            LifeLoss.Take(h.Prefs, AgoMoment(h, 400));
        });

        Assert.Equal(1, menu.Prefs.GetInt("Lives"));
        Assert.InRange(Manager.nextHeartTime, 199f, 200f); // that form keeps whole seconds only
    }

    [Fact]
    public void Lives_granted_on_the_way_are_not_granted_again_when_the_menu_comes_back()
    {
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", 0);
            h.Prefs.SetString("LastTime", Ago(h, 400));
        });
        // The catch-up leaves 200 s on the countdown, so 201 s of play complete that period and
        // run one second into the next.
        menu.Step(201f); // the catch-up gave one life, the countdown a second
        Assert.Equal(2, menu.Prefs.GetInt("Lives"));

        // Into a level: the menu (and its manager) go without hearing their own unload; then back.
        menu.LoadScene(OtherScene);
        // The reload runs a second catch-up from the stored moment. Had that moment not moved on
        // as the lives were granted, the same 601 s would count again and fill the lives to three.
        menu.LoadScene(LivesScene);
        menu.Step(0.1f);

        Assert.Equal(2, menu.Prefs.GetInt("Lives"));
        Assert.Equal("04:58", Manager.countdownText!.text);
    }

    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    public void A_last_time_that_cannot_be_read_counts_as_now_and_says_so(string stored)
    {
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", 1);
            h.Prefs.SetString("LastTime", stored);
        });

        Assert.Equal(1, menu.Prefs.GetInt("Lives"));
        Assert.Equal("05:00", Manager.countdownText!.text);
        Assert.Contains(menu.Log.Lines, l => l.Text.StartsWith("Stored \"LastTime\" \"" + stored + "\" is not a date and time", StringComparison.Ordinal));
        // The unreadable text has been replaced by a valid moment, so the next start can count
        // from it.
        Assert.True(LastTimeText.TryParse(menu.Prefs.GetString("LastTime"), TimeSpan.Zero, out _, out _));
    }

    [Fact]
    public void A_clock_set_back_takes_no_life_and_counts_one_period_from_now()
    {
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", 2);
            // A stamp five hours ahead gives a negative elapsed time. It must neither take lives
            // away nor leave a countdown of hours, so the stored moment is replaced by the present
            // one.
            h.Prefs.SetString("LastTime", LastTimeText.Format(h.Clock.UtcNow.AddHours(5)));
        });

        Assert.Equal(2, menu.Prefs.GetInt("Lives"));
        Assert.Equal("05:00", Manager.countdownText!.text);
        Assert.Contains(menu.Log.Lines, l => l.Text.Contains("ahead of the clock", StringComparison.Ordinal));
        Assert.True(LastTimeText.TryParse(menu.Prefs.GetString("LastTime"), TimeSpan.Zero, out var restarted, out _));
        Assert.Equal(menu.Clock.UtcNow, restarted, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// The count is brought into -3 to 3 before periods are added. A year holds 105,120 periods of
    /// 300 s, and adding those to int.MaxValue first would overflow.
    /// </summary>
    [Theory]
    [InlineData(1000, null, 3, "Full Hearts")]
    [InlineData(-50, 700.0, 0, "03:20")] // mended to -3, then two periods
    [InlineData(int.MaxValue, 86400.0 * 365, 3, "Full Hearts")]
    public void Stored_lives_far_out_of_range_are_mended_and_reported(int stored, double? secondsAgo, int lives, string countdown)
    {
        using var menu = Open(h =>
        {
            h.Prefs.SetInt("Lives", stored);
            if (secondsAgo is { } s) h.Prefs.SetString("LastTime", Ago(h, s));
        });

        Assert.Equal(lives, menu.Prefs.GetInt("Lives"));
        Assert.Equal(countdown, Manager.countdownText!.text);
        Assert.Contains(menu.Log.Lines, l => l.Text.StartsWith($"Stored \"Lives\" was {stored}, outside -3 to 3", StringComparison.Ordinal));
    }

    /// <summary>
    /// The start of the period is stored only while lives are missing. With all three there is
    /// nothing to count down, and the key is removed.
    /// </summary>
    [Theory]
    [InlineData(3, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, false)]
    [InlineData(1, false, true)]
    public void Quitting_or_an_unloaded_scene_keeps_the_start_of_the_period_counting_down(int lives, bool quit, bool keepsLastTime)
    {
        using var menu = Open(h => h.Prefs.SetInt("Lives", lives));
        // Planting a text that is no time makes both outcomes visible: it has to be either
        // replaced by a real moment or deleted.
        menu.Prefs.SetString("LastTime", "stale");
        menu.Step(12f);

        if (quit) menu.World.Quit();
        else
        {
            // The other scene is loaded beside the lives scene, so the manager survives and hears
            // the unload of a scene that is not its own.
            menu.World.Scenes.LoadScene(OtherScene, LoadSceneMode.Additive);
            menu.Step(0.1f);
            menu.World.Scenes.UnloadSceneAsync(OtherScene);
            menu.Step(0.1f);
        }

        Assert.Equal(keepsLastTime, menu.Prefs.HasKey("LastTime"));
        if (!keepsLastTime) return;
        Assert.True(LastTimeText.TryParse(menu.Prefs.GetString("LastTime"), TimeSpan.Zero, out var saved, out _));
        // The countdown began when the menu opened over the unreadable time, 12 s ago; leaving
        // does not start its five minutes again.
        Assert.Equal(menu.Clock.UtcNow.AddSeconds(-12), saved, TimeSpan.FromSeconds(0.5));
    }

    [Fact]
    public void The_add_button_opens_the_advert_panel_which_says_no_video_can_be_had()
    {
        using var menu = Open(h => h.Prefs.SetInt("Lives", 1));

        // The click handler is invoked directly, without a tap on the screen, so the test does not
        // depend on where the button lies.
        Manager.AddButton!.onClick.Invoke();
        menu.Step(0.1f);
        var panel = Manager.AdPanel!;
        Assert.True(panel.activeSelf);
        Assert.Equal(NoticePanel.NoVideoMessage.Read(), panel.GetComponent<LivesAdPanel>()!.message!.text);
        Assert.False(panel.GetComponent<LivesAdPanel>()!.watchButton!.interactable);

        Manager.WatchAd(); // no advert facade: nothing happens, the panel stays
        menu.Step(0.1f);
        Assert.True(panel.activeSelf);
        Assert.Equal(1, menu.Prefs.GetInt("Lives"));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    public void The_advert_life_adds_one_when_missing_and_closes_the_panel(int lives, int after)
    {
        using var menu = Open(h => h.Prefs.SetInt("Lives", lives));
        Manager.ShowAdPanel();

        Manager.IncreaseHeart();

        Assert.Equal(after, menu.Prefs.GetInt("Lives"));
        Assert.False(Manager.AdPanel!.activeSelf);
        Assert.Equal(after, ShownHearts());
        // No frame has run since the scene opened, so the time left is still exactly 300. At three
        // lives the display shows Full Hearts and no countdown, so the time is not checked.
        if (after < 3) Assert.Equal(300f, Manager.nextHeartTime);
    }

    [Fact]
    public void Two_lives_show_two_hearts_the_count_and_the_add_button()
    {
        using var menu = Open(h => h.Prefs.SetInt("Lives", 3));
        // The preference is changed behind the manager's back after it started with three, so
        // setHearts passes only if it reads the stored count again.
        menu.Prefs.SetInt("Lives", 2);

        Manager.setHearts();

        Assert.Equal("02", Manager.heartText!.text);
        Assert.Equal([true, true, false], Manager.hearts.Select(h => h.gameObject.activeSelf));
        Assert.True(Manager.AddButton!.gameObject.activeSelf);
    }

    [Fact]
    public void Decrease_stops_at_no_lives_and_the_property_keeps_to_the_range()
    {
        using var menu = Open(h => h.Prefs.SetInt("Lives", 1));

        Manager.DecreaseHeart();
        Manager.DecreaseHeart();
        Assert.Equal(0, menu.Prefs.GetInt("Lives"));

        // The setter clamps to 0 to 3. This is narrower than the range accepted from storage at
        // the start, where a debt down to -3 is kept until the periods are added.
        Manager.lives = 9;
        Assert.Equal(3, menu.Prefs.GetInt("Lives"));
        Manager.lives = -4;
        Assert.Equal(0, menu.Prefs.GetInt("Lives"));
    }

    [Fact]
    public void The_manager_publishes_itself_while_its_scene_lives()
    {
        using var menu = Open(_ => { });
        Assert.Same(Manager, LivesManager.instance);

        // The manager has to clear the static instance when its scene goes, or later code would
        // reach a destroyed object. From here on the Manager property returns null.
        menu.LoadScene(OtherScene);

        Assert.Null(LivesManager.instance);
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 59.99 reads 00:59, and 200 is 3 minutes and
    /// 20 seconds.
    /// </summary>
    [Theory]
    [InlineData(200f, "03:20")]
    [InlineData(59.99f, "00:59")]
    [InlineData(300f, "05:00")]
    public void Minutes_and_seconds_have_two_digits_each(float seconds, string text) =>
        Assert.Equal(text, LivesManager.MinutesAndSeconds(seconds));

    /// <summary>
    /// Looked up at each use and not kept, because reloading the scene puts a new manager in its
    /// place.
    /// </summary>
    private static LivesManager Manager => LivesManager.instance!;

    private static int ShownHearts() => Manager.hearts.Count(h => h.gameObject.activeSelf);

    /// <summary>
    /// The stored moment <paramref name="seconds"/> before the manager starts: the frame that
    /// builds and starts it moves the clock on first.
    /// </summary>
    private static string Ago(HeadlessHost host, double seconds) => LastTimeText.Format(AgoMoment(host, seconds));

    /// <summary>
    /// One frame is added because the clock moves on by that much before the catch-up runs. Without
    /// it a stamp of 0 s would already be a frame old, and the countdown would read 04:59 instead
    /// of 05:00.
    /// </summary>
    private static DateTime AgoMoment(HeadlessHost host, double seconds) =>
        host.Clock.UtcNow.AddSeconds(-seconds) + TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);

    /// <summary>A host whose scene holds the lives widget on a canvas, as the main menu places it, started.</summary>
    private static HeadlessHost Open(Action<HeadlessHost> before)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition(LivesScene, -1, w => LivesWidget.Build(w, UiFactory.CreateCanvas(w, "MenuCanvas").transform)));
        host.World.Scenes.Register(new SceneDefinition(OtherScene, -1, w => w.CreateObject("Other")));
        // The preparation has to come before the scene is loaded, since the manager reads
        // preferences and clock in its first frame.
        before(host);
        host.LoadScene(LivesScene); // the frame that builds the scene starts the manager: the catch-up
        return host;
    }
}
