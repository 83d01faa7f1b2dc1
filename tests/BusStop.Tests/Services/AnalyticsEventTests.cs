/*
 * Plays levels or calls EventLogs directly, then compares the rows that the first, second and
 * attribution services logged, read back through SentEvents. Stored prepares a level with its
 * number and started services, while Progression and Levels keep only the rows about level
 * progress. Some tests leave the services unstarted on purpose, because that changes which of them
 * receive an event.
 */
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.PowerUps;
using BusStop.Tests.Progression;
using BusStop.Tests.Support;

namespace BusStop.Tests.Services;

/// <summary>
/// The event table from real play: what each service receives when a level starts, is won, is
/// lost and when a power-up is used, read back from the services' log files; and the milestone
/// of every fifth power-up use.
/// </summary>
public sealed class AnalyticsEventTests
{
    [Fact]
    public void Starting_and_winning_level_five_reports_it_to_every_service_by_its_number_before_the_win()
    {
        // The stored number counts from 0, so 4 is reported as level 5. The first service gets a
        // second, lower-case row with the stored number itself.
        using var level = LevelScreen.Load(prepare: Stored(4));
        LevelScreen.Win(level);

        Assert.Equal(["progression Started Level 5", "progression Completed Level 5"], Progression(SentEvents.Second(level.Host)));
        Assert.Equal(["Level_5_Started", "level_4_started", "Level_5_Completed", "level_4_complete"], Levels(SentEvents.First(level.Host)));
        Assert.Equal(["Level_5_Started af_level=5", "Level_5_Completed af_level=5"], Levels(SentEvents.Attribution(level.Host)));
    }

    [Fact]
    public void Losing_a_level_reports_the_failure_to_every_service()
    {
        using var level = LevelScreen.LoadAndLose(Stored(2));

        // The rows of the level's start come first, so only the end of each list is compared.
        Assert.Equal("progression Failed Level 3", Progression(SentEvents.Second(level.Host)).Last());
        Assert.Equal(["Level_3_Failed", "level_2_failed"], Levels(SentEvents.First(level.Host)).TakeLast(2));
        Assert.Equal("Level_3_Failed af_level=3", Levels(SentEvents.Attribution(level.Host)).Last());
        Assert.Contains(level.Host.Log.Lines, l => l.Text == "Level_3_Failed");
    }

    [Fact]
    public void Before_the_first_service_is_set_up_its_events_are_lost_and_the_others_still_get_theirs()
    {
        // Stores the number without starting the services, unlike Stored; this is what leaves the
        // first one not set up.
        using var level = LevelScreen.Load(prepare: h => h.Prefs.SetInt("LevelNumber", 4));
        LevelScreen.Win(level);

        Assert.Empty(SentEvents.First(level.Host));
        Assert.Contains("progression Completed Level 5", SentEvents.Second(level.Host));
        Assert.Contains("Level_5_Completed af_level=5", SentEvents.Attribution(level.Host));
    }

    [Fact]
    public void A_power_up_used_on_the_board_is_reported_with_the_level_and_counted()
    {
        // One stored fly power-up gives the button something to spend, and n: 15 is reported as
        // Level=16.
        using var level = PowerUpLevels.Load(PowerUpLevels.TigersThenElephants, n: 15, stored: [("FlyPowerUp", 1)]);
        level.Press(PowerUpLevels.Manager.FlyButton);

        Assert.Contains("custom PowerUpUse Level=16 Placement=FlyPowerUp", SentEvents.Second(level.Host));
        Assert.Equal(1, level.Host.Prefs.GetInt("PowerUpUsed", 0));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void Every_fifth_power_up_use_sends_its_milestone_to_the_first_service_and_the_attribution_service(int use, bool milestone)
    {
        using var host = new HeadlessHost();
        host.StartServices();
        // Stores one use less, so the single call below brings the count to the tested number: 4
        // stored becomes 5 and sends the milestone, 5 becomes 6 and sends none.
        host.Prefs.SetInt("PowerUpUsed", use - 1);

        EventLogs.CustomEvent(host.World, "PowerUpUse", new Dictionary<string, string> { ["Level"] = "3", ["Placement"] = "ExtraTile" }, isPowerupAd: true);

        // The first service has the count only in the event name, the attribution service also as
        // a parameter. Without a milestone neither may have a row.
        var expected = milestone ? new[] { $"first: PowerUpUsedCount_{use}", $"attribution: PowerUpUsedCount_{use} PowerUpCount={use}" } : [];
        Assert.Equal(expected, SentEvents.Containing(host, "PowerUpUsedCount_"));
        Assert.Equal(use, host.Prefs.GetInt("PowerUpUsed"));
    }

    [Fact]
    public void A_custom_event_without_the_power_up_mark_counts_nothing()
    {
        using var host = new HeadlessHost();
        EventLogs.CustomEvent(host.World, "InterAd", null, isPowerupAd: false);

        Assert.Equal(["custom InterAd"], SentEvents.Second(host));
        // The key must not even exist, which is stricter than a count of 0.
        Assert.False(host.Prefs.HasKey("PowerUpUsed"));
    }

    [Fact]
    public void The_messaging_token_is_acknowledged_without_being_written_to_the_log()
    {
        using var host = new HeadlessHost();
        host.StartServices();

        Assert.Contains(host.Log.Lines, l => l.Text == "Received a push registration token.");
        // Searches inside the lines, so the text would also be found within a longer message.
        Assert.DoesNotContain(host.Log.Lines, l => l.Text.Contains("local-", StringComparison.Ordinal));
        host.FirstAnalytics.Receive(new BusStop.Engine.Platform.Analytics.PushMessage("studio", "hello"));
        Assert.Contains(host.Log.Lines, l => l.Text == "Received a new message from: studio");
    }

    /// <summary>
    /// The numbers are stored before the services start, and all of it runs as the prepare step of
    /// the level load.
    /// </summary>
    private static Action<HeadlessHost> Stored(int levelNumber) => h =>
    {
        h.Prefs.SetInt("LevelNumber", levelNumber);
        h.Prefs.SetInt("UnlockedLevels", levelNumber);
        h.StartServices();
    };

    private static List<string> Progression(List<string> rows) => rows.Where(r => r.StartsWith("progression", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Case is ignored because the first service gets both "Level_5_Started" and "level_4_started";
    /// a case-sensitive match would drop the second form.
    /// </summary>
    private static List<string> Levels(List<string> rows) => rows.Where(r => r.StartsWith("Level_", StringComparison.OrdinalIgnoreCase)).ToList();
}
