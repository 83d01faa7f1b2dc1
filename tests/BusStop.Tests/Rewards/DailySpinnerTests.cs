/*
 * Runs the daily spinner inside a real menu with a clock the tests control. A press stores the
 * moment in "DailySpinner" and sets the wheel turning; the prize is chosen by then and paid when
 * the wheel stops, or at the next start if the game closed first. A timer tick compares the stored
 * moment with the clock and either offers the free spin or shows the countdown beside the advert
 * spin. Most checks compare the player's balances before and after, so a prize paid twice or to
 * the wrong key shows up.
 */
using BusStop.Engine.Input;
using BusStop.Engine.Diagnostics;
using BusStop.Game.Rewards;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Rewards;

/// <summary>The daily spinner in the main menu: the first spin, the day's wait, the advert path and the prizes.</summary>
public sealed class DailySpinnerTests
{
    /// <summary>
    /// These are the keys a prize can land on. Comparing the whole set, not just the expected key,
    /// also catches a payment that went astray.
    /// </summary>
    private static readonly string[] CountKeys = { "ReversePowerUp", "FlyPowerUp", "HammerPower", "ExtraTilePowerUp", "Cash" };

    private static MenuHost Menu(int levelNumber, Action<Game.Hosting.HeadlessHost>? stored = null) =>
        MenuHost.Start(h =>
        {
            // The first-time key is removed so that the first free spin is still open. The
            // caller's own settings run last and can put the key back, as the tests about later
            // days do.
            h.Prefs.SetInt("UnlockedLevels", levelNumber);
            h.Prefs.DeleteKey("DailySpinnerFirstTime");
            stored?.Invoke(h);
        });

    /// <summary>
    /// Looked up afresh at each use, because a test may start several menus one after another and
    /// the static instance has to be the one from the current menu.
    /// </summary>
    private static DailySpinner Spinner => DailySpinner.instance!;

    private static Dictionary<string, int> Counts(MenuHost menu) => CountKeys.ToDictionary(k => k, k => menu.Host.Prefs.GetInt(k, 0));

    /// <summary>
    /// The stored unlock must be above 5: 5 offers nothing and 6 opens the panel with the free
    /// spin, not the advert one.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_first_spin_is_offered_on_entering_the_menu_past_level_5(int levelNumber, bool offered)
    {
        using var menu = Menu(levelNumber);
        menu.Host.Step(0.2f);

        Assert.Equal(offered, Spinner.Spinner!.activeSelf);
        Assert.Equal(offered, Spinner.freeSpin!.activeSelf);
        Assert.False(Spinner.rwdSpin!.activeSelf);
    }

    // Before, the first arrow key put the ring on the calendar in the panel's corner.
    [Fact]
    public void On_the_keys_the_ring_lands_on_the_free_spin_and_the_confirm_turns_the_wheel()
    {
        using var menu = Menu(6);
        menu.Host.Step(0.5f);

        menu.Host.PressKey(Key.Down);
        Assert.Same(Spinner.freeSpin, menu.Host.World.Ui.Focus.Current?.gameObject);
        menu.Host.PressKey(Key.Enter);
        menu.Host.Step(0.3f);
        Assert.True(Spinner.pickerWheel!.IsSpinning);
    }

    [Fact]
    public void The_first_spin_is_free_grants_one_prize_and_starts_the_day_from_the_press()
    {
        using var menu = Menu(6);
        menu.Host.Step(0.2f);
        var before = Counts(menu);
        // Taken before the click, because the day's wait counts from the press and not from when
        // the wheel stops.
        var pressedAt = menu.Host.Clock.UtcNow;

        menu.Click(Spinner.freeSpin!);
        menu.Host.Step(0.5f);
        Assert.True(Spinner.pickerWheel!.IsSpinning);
        Assert.False(Spinner.freeSpin!.activeSelf || Spinner.rwdSpin!.activeSelf);
        // With the wheel turning, both spin buttons are hidden and direct calls to the two spin
        // methods must leave the stored moment alone; otherwise a repeated press would restart the
        // day.
        var storedWhileTurning = menu.Host.Prefs.GetString("DailySpinner");
        Spinner.LoadMatchCandy();
        Spinner.PlayMatchThree();
        Assert.Equal(storedWhileTurning, menu.Host.Prefs.GetString("DailySpinner"));

        Assert.True(menu.Host.RunUntil(() => !Spinner.pickerWheel.IsSpinning, 10));
        menu.Host.Step(0.1f);

        var after = Counts(menu);
        var chosen = Spinner.pickerWheel.LastChosen;
        var changed = CountKeys.Where(k => after[k] != before[k]).ToList();
        // Exactly one balance may change, and it must be the one belonging to the segment the
        // wheel stopped on.
        Assert.Equal(new[] { ExpectedKey(chosen) }, changed);
        Assert.Equal(1, menu.Host.Prefs.GetInt("DailySpinnerFirstTime"));
        AssertJustAfter(pressedAt, StoredMoment.Read(menu.Host.Prefs.GetString("DailySpinner")));
        Assert.StartsWith("-", menu.Host.Prefs.GetString("DailySpinner")); // the local-clock mark is the sign bit
        Assert.True(Spinner.rwdSpin!.activeSelf);
        Assert.False(Spinner.freeSpin!.activeSelf);
        // Only hours and minutes are compared, since the seconds depend on how long the wheel
        // turned.
        Assert.StartsWith("NEXT REWARD IN:23:59:", Spinner.spinnerText!.text);
    }

    [Fact]
    public void A_game_closed_while_the_wheel_turns_pays_the_prize_once_at_the_next_start()
    {
        // The preferences have to outlive the host here, so they go to a folder on disk. The
        // random name keeps parallel or repeated runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "busstop-spin-" + Guid.NewGuid().ToString("N"));
        try
        {
            Dictionary<string, int> before;
            int chosen;
            using (var closed = MenuHost.StartIn(folder, h => { h.Prefs.SetInt("UnlockedLevels", 6); h.Prefs.DeleteKey("DailySpinnerFirstTime"); }))
            {
                closed.Host.Step(0.2f);
                before = Counts(closed);
                closed.Click(Spinner.freeSpin!);
                closed.Host.Step(0.5f);
                Assert.True(Spinner.pickerWheel!.IsSpinning);
                // The winning segment is already known while the wheel turns, which is what lets a
                // later start pay the same prize. Leaving this block disposes the menu in
                // mid-spin.
                chosen = Spinner.pickerWheel.LastChosen;
            }

            Dictionary<string, int> paid;
            using (var back = MenuHost.StartIn(folder))
            {
                back.Host.Step(0.5f);
                paid = Counts(back);
                Assert.False(back.Host.Prefs.HasKey("DailySpinnerOwed"));
            }
            var expected = new Dictionary<string, int>(before);
            // Segments 0 to 3 add one power-up. Cash segments take their amount from CashPrizes,
            // counted from the first cash segment, so segment 5 adds 100.
            expected[ExpectedKey(chosen)] += chosen >= DailySpinner.FirstCashSegment ? DailySpinner.CashPrizes[chosen - DailySpinner.FirstCashSegment] : 1;
            Assert.Equal(expected, paid);

            // A third start over the same folder must leave the balances as they are, proving that
            // the debt was cleared when it was paid.
            using var again = MenuHost.StartIn(folder);
            again.Host.Step(0.5f);
            Assert.Equal(paid, Counts(again));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_panel_closed_while_the_wheel_turns_pays_the_prize_when_the_wheel_stops()
    {
        using var menu = Menu(6);
        menu.Host.Step(0.2f);
        var before = Counts(menu);
        menu.Click(Spinner.freeSpin!);
        menu.Host.Step(0.5f);

        Spinner.DisableSpinner();
        // The wait covers the whole turn plus half a second, so the wheel has stopped although its
        // panel is closed.
        menu.Host.Step(Spinner.pickerWheel!.spinDuration + 0.5f);

        var changed = CountKeys.Where(k => Counts(menu)[k] != before[k]).ToList();
        Assert.Equal(new[] { ExpectedKey(Spinner.pickerWheel.LastChosen) }, changed);
        Assert.False(menu.Host.Prefs.HasKey("DailySpinnerOwed"));
        // Paying with the panel closed must not log a warning or an error either.
        Assert.DoesNotContain(menu.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Allows 0.2 seconds for the click to be handled. A stored value that could not be read is
    /// null and fails the test at Value.
    /// </summary>
    private static void AssertJustAfter(DateTime moment, DateTime? stored) =>
        Assert.InRange(stored!.Value, moment, moment + TimeSpan.FromSeconds(0.2));

    /// <summary>
    /// Meant for a segment the wheel really chose: anything outside 0 to 3 counts as cash here,
    /// even numbers that Grant would ignore.
    /// </summary>
    private static string ExpectedKey(int segment) => segment switch
    {
        0 => "ReversePowerUp",
        1 => "FlyPowerUp",
        2 => "HammerPower",
        3 => "ExtraTilePowerUp",
        _ => "Cash",
    };

    /// <summary>
    /// The countdown runs from 23:59:59, so 21149 seconds leave 86399 - 21149 = 65250, shown as
    /// 18:7:30 without padding. It stops at 0:0:0, and at exactly 24 hours the spin is not yet due;
    /// one second more is needed.
    /// </summary>
    public static TheoryData<string, double, bool, string> Waits() => new()
    {
        // what is stored, seconds since, free spin due, countdown shown
        { "moment", 21149, false, "NEXT REWARD IN:18:7:30" },
        { "moment", 24 * 3600, false, "NEXT REWARD IN:0:0:0" },
        { "moment", 24 * 3600 + 1, true, "NEXT REWARD IN:0:0:0" },
        { "moment", -2 * 3600, false, "NEXT REWARD IN:23:59:59" },   // a clock set back restarts the day
        { "text", 0, false, "NEXT REWARD IN:23:59:59" },             // unreadable: the day restarts
        { "int", 0, false, "NEXT REWARD IN:23:59:59" },              // wrong type: the day restarts
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_free_spin_is_due_only_after_more_than_a_whole_day(string stored, double secondsSince, bool due, string shown)
    {
        using var menu = Menu(12, h => h.Prefs.SetInt("DailySpinnerFirstTime", 1));
        // The menu is already running when the stored value is replaced below, so the tick called
        // by hand is the one that first reads it.
        menu.Host.Step(0.5f);
        var prefs = menu.Host.Prefs;
        var moment = menu.Host.Clock.UtcNow - TimeSpan.FromSeconds(secondsSince);
        if (stored == "moment") prefs.SetString("DailySpinner", StoredMoment.Write(moment, local: true));
        else if (stored == "text") prefs.SetString("DailySpinner", "next tuesday");
        else prefs.SetInt("DailySpinner", 7);
        var before = Counts(menu);

        // This tick measures the wait; the next one, a second later, acts on it.
        Spinner.MatchThreeTimer();
        Assert.Equal(shown, Spinner.spinnerText!.text);
        var storedNow = prefs.GetString("DailySpinner");
        // The day restarts when the value is unreadable or lies in the future. Just those cases
        // rewrite the key to the present moment and log a warning that names it.
        var restarted = stored != "moment" || secondsSince < 0;
        if (restarted) Assert.Equal(StoredMoment.Write(menu.Host.Clock.UtcNow, local: true), storedNow);
        Assert.Equal(restarted, menu.Host.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("\"DailySpinner\"")));
        menu.Host.Step(1f);

        Assert.Equal(due, Spinner.isSpinAvailable);
        Assert.Equal(due, Spinner.freeSpin!.activeSelf);
        Assert.Equal(!due, Spinner.rwdSpin!.activeSelf);
        // A due spin opens the panel by itself. When it is not due the panel stays closed,
        // although the advert button inside it is switched on.
        Assert.Equal(due, Spinner.Spinner!.activeSelf);
        if (due) Assert.Equal("", Spinner.spinnerText.text);
        Assert.Equal(before, Counts(menu));
    }

    [Fact]
    public void A_due_free_spin_spins_once_and_the_day_starts_again_at_the_press()
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("UnlockedLevels", 12);
            h.Prefs.SetInt("DailySpinnerFirstTime", 1);
            h.Prefs.SetString("DailySpinner", StoredMoment.Write(h.Clock.UtcNow - TimeSpan.FromHours(30), local: true));
        });
        // One and a half seconds leave room for the tick that measures the 30 hours and the one
        // after it that offers the spin.
        menu.Host.Step(1.5f);
        // Moves the press three minutes away from the moment the spin was offered. If the new day
        // counted from the offer, the countdown below would start with 23:56 instead of 23:59.
        menu.Host.Clock.Advance(TimeSpan.FromMinutes(3));

        var pressedAt = menu.Host.Clock.UtcNow;
        menu.Click(Spinner.freeSpin!);
        AssertJustAfter(pressedAt, StoredMoment.Read(menu.Host.Prefs.GetString("DailySpinner")));
        Assert.True(menu.Host.RunUntil(() => Spinner.rwdSpin!.activeSelf, 10));

        Assert.False(Spinner.isSpinAvailable);
        menu.Host.Step(1.5f);
        Assert.StartsWith("NEXT REWARD IN:23:59:", Spinner.spinnerText!.text);
        Assert.False(Spinner.freeSpin!.activeSelf);
    }

    [Fact]
    public void Without_an_advert_the_advert_spin_says_so_and_changes_nothing()
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("UnlockedLevels", 12);
            h.Prefs.SetInt("DailySpinnerFirstTime", 1);
            h.Prefs.SetString("DailySpinner", StoredMoment.Write(h.Clock.UtcNow - TimeSpan.FromHours(2), local: true));
        });
        menu.Click(menu.Find("SpinnerButton"));
        menu.Host.Step(0.5f);
        var stored = menu.Host.Prefs.GetString("DailySpinner");

        // The advert services were not started in this menu, so the press can only bring up the
        // notice. The day must not restart for a spin that never happened.
        menu.Click(Spinner.rwdSpin!);
        menu.Host.Step(0.5f);

        Assert.True(Spinner.notAvailablePanel!.activeSelf);
        Assert.False(Spinner.pickerWheel!.IsSpinning);
        Assert.Equal(stored, menu.Host.Prefs.GetString("DailySpinner"));
        // Two hours in, 86399 - 7200 leaves 21:59:59. The last digit is left open for the second
        // or so the test itself uses.
        Assert.StartsWith("NEXT REWARD IN:21:59:5", Spinner.spinnerText!.text);
    }

    /// <summary>
    /// Columns are segment, key paid and amount. 7 and -1 lie on either side of the valid segments
    /// and must pay nothing and open no popup.
    /// </summary>
    public static TheoryData<int, string?, int> Prizes() => new()
    {
        { 0, "ReversePowerUp", 1 },
        { 1, "FlyPowerUp", 1 },
        { 2, "HammerPower", 1 },
        { 3, "ExtraTilePowerUp", 1 },
        { 4, "Cash", 50 },
        { 5, "Cash", 100 },
        { 6, "Cash", 150 },
        { 7, null, 0 },
        { -1, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void Each_segment_grants_its_prize_with_its_popup(int segment, string? key, int amount)
    {
        using var menu = Menu(12, h => h.Prefs.SetInt("Cash", 400));
        var before = Counts(menu);

        // Grant is called directly, without turning the wheel, so each segment can be tested on
        // its own.
        Spinner.Grant(segment);
        menu.Host.Step(0.1f);

        foreach (var k in CountKeys) Assert.Equal(before[k] + (k == key ? amount : 0), menu.Host.Prefs.GetInt(k, 0));
        var popups = new[] { Spinner.reversePowerReceived, Spinner.flyPowerReceived, Spinner.hammerPowerReceived, Spinner.extraTilePowerReceived, Spinner.cashReceived };
        Assert.Equal(key is null ? 0 : 1, popups.Count(p => p!.activeSelf));
        if (key != "Cash") return;
        Assert.Equal(amount.ToString(), Spinner.receivedCashText!.text);
        Assert.Equal((400 + amount).ToString(), menu.Menu.CashText!.text);
        // The number of coins that fly is derived from the amount by CoinsFor, so it is compared
        // with that method and not with a fixed count.
        Assert.Equal(DailySpinner.CoinsFor(amount), menu.Host.FindAll<BusStop.Engine.UI.Image>().Count(i => i.gameObject.name == "FlyingCoin"));
    }

    [Fact]
    public void The_new_mark_shows_for_the_first_day_of_the_first_run_only()
    {
        // The first run is closed by this block before the later one starts, as both menus would
        // otherwise share the static instance.
        using (var first = Menu(12))
        {
            var startedAt = first.Host.Clock.UtcNow;
            first.Host.Step(0.2f);
            Assert.True(first.Find("NewMark").activeSelf);
            Assert.Equal(1, first.Host.Prefs.GetInt("SpinnerUsed"));
            var timer = StoredMoment.Read(first.Host.Prefs.GetString("Timer"));
            AssertJustAfter(startedAt, timer);
            Assert.True(long.Parse(first.Host.Prefs.GetString("Timer")) > 1L << 62, "marked as read from the universal clock");

            // A full day on the clock is enough to take the mark away within the same run.
            first.Host.Clock.Advance(TimeSpan.FromHours(24));
            first.Host.Step(0.1f);
            Assert.False(first.Find("NewMark").activeSelf);
        }

        // Setting "SpinnerUsed" in advance stands for a second run: the first run wrote that key,
        // and its presence keeps the mark hidden.
        using var later = Menu(12, h => h.Prefs.SetInt("SpinnerUsed", 1));
        later.Host.Step(0.2f);
        Assert.False(later.Find("NewMark").activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_spin_advert_spins_and_starts_the_day_again_and_one_closed_early_changes_nothing(bool watched)
    {
        using var menu = Menu(12, h =>
        {
            h.Prefs.SetInt("DailySpinnerFirstTime", 1);
            h.Prefs.SetString("DailySpinner", StoredMoment.Write(h.Clock.UtcNow - TimeSpan.FromHours(2), local: true));
        });
        // Starting the services makes an advert available, so the press now shows one. With the
        // last spin two hours old, the free spin is not on offer.
        menu.Host.StartServices();
        menu.Click(menu.Find("SpinnerButton"));
        menu.Host.Step(0.5f);
        var stored = menu.Host.Prefs.GetString("DailySpinner");

        menu.Click(Spinner.rwdSpin!);
        Assert.NotNull(menu.Host.Adverts.Showing);
        var watchedFrom = menu.Host.Clock.UtcNow;
        if (watched) menu.Host.WatchAdvert();
        else menu.Host.CloseAdvert();
        menu.Host.Step(0.5f);

        Assert.False(Spinner.notAvailablePanel!.activeSelf);
        Assert.Equal(watched, Spinner.pickerWheel!.IsSpinning);
        // The moment must fall between the start of the advert and the clock after the step.
        // Closing early has to leave the old moment in place, so the wait is not lengthened.
        if (watched) Assert.InRange(StoredMoment.Read(menu.Host.Prefs.GetString("DailySpinner"))!.Value, watchedFrom, menu.Host.Clock.UtcNow);
        else Assert.Equal(stored, menu.Host.Prefs.GetString("DailySpinner"));
    }

    [Fact]
    public void The_calendar_opened_from_the_spinner_lies_over_it_and_its_ok_closes_it()
    {
        using var menu = Menu(6);
        menu.Host.Step(0.2f);
        var calendar = menu.Find("DailyCalendar");

        menu.Click(menu.Find("CalendarButton"));
        Assert.True(calendar.activeSelf);
        // Close is reached from the calendar's own transform, so the click cannot go to a button
        // of the same name in another panel.
        menu.Click(calendar.transform.Find("Card/Close")!.gameObject);

        Assert.False(calendar.activeSelf);
        Assert.True(Spinner.Spinner!.activeSelf, "the spinner stays open under it");
    }

    [Theory]
    [InlineData(0, true)]    // the spin taken an hour ago, today
    [InlineData(8 * 24, false)] // taken last week: no tick in this one
    public void The_calendar_shows_the_day_of_the_month_and_ticks_the_day_whose_spin_was_taken(int hoursAgo, bool ticked)
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("UnlockedLevels", 12);
            // An extra minute is taken off, so 0 hours means a spin one minute ago. Eight days
            // back falls in an earlier week whatever today is.
            h.Prefs.SetString("DailySpinner", StoredMoment.Write(h.Clock.UtcNow - TimeSpan.FromHours(hoursAgo) - TimeSpan.FromMinutes(1), local: true));
        });
        var now = menu.Host.Clock.Now;
        menu.Click(menu.Find("SpinnerButton"));
        menu.Host.Step(0.5f);
        Assert.Equal(now.Day.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuHost.Text(menu.Find("CalendarButton").transform.Find("Page/Day")!.gameObject));

        menu.Click(menu.Find("CalendarButton"));
        menu.Host.Step(0.5f);

        // The calendar's row begins on Monday while DayOfWeek begins on Sunday: Monday gives (1 +
        // 6) % 7 = 0 and Sunday gives (0 + 6) % 7 = 6.
        var today = ((int)now.DayOfWeek + 6) % 7;
        var week = menu.Find("DailyCalendar").GetComponentInChildren<CalendarWeek>()!;
        // All seven marks are compared, so a tick on any day other than today fails too.
        Assert.Equal(Enumerable.Range(0, 7).Select(d => ticked && d == today), week.claimed.Select(t => t.activeSelf));
    }
}
