/*
 * Checks the price of a hint at two depths. The first tests feed wins and losses straight to
 * HintPrice over an in-memory PrefStore and ask IsFree; the later ones play a small board in the
 * headless game, where LevelFail and LevelComplete change the same count and the hint button's
 * PriceMark, the advert and the sent events show the outcome. The count is kept in the
 * preferences, so each case starts from a store or a host of its own.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Hints;
using BusStop.Game.Progression;
using BusStop.Tests.Board;
using BusStop.Tests.Support;

namespace BusStop.Tests.Hints;

/// <summary>A hint is free once the level being played was lost twice in a row, else it costs one watched rewarded advert.</summary>
public sealed class HintPriceTests
{
    /// <summary>
    /// One string with its rows parted by '|', which the tests split into the three rows that
    /// FixtureLevels.Level takes.
    /// </summary>
    private const string Board = "QQQQQX~~D|=========|000111...";

    // Outcomes in order: L3 = level 3 lost, W = a win; then whether a hint on level 3 is free.
    [Theory]
    [InlineData("", false)]
    [InlineData("L3", false)]
    [InlineData("L3 L3", true)]
    [InlineData("L3 L3 L3", true)]
    [InlineData("L3 L4 L3", false)]
    [InlineData("L4 L4", false)]
    [InlineData("L3 L3 W", false)]
    [InlineData("L3 W L3", false)]
    [InlineData("L3 W L3 L3", true)]
    public void Free_after_two_losses_of_the_same_level_in_a_row(string outcomes, bool free)
    {
        var prefs = PrefStore.InMemory(new Logger());
        // Dropping empty entries makes "" a history with no outcomes; otherwise one empty outcome
        // would reach the slice below and throw.
        foreach (var outcome in outcomes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (outcome == "W") HintPrice.RecordWin(prefs);
            else HintPrice.RecordLoss(prefs, int.Parse(outcome[1..], System.Globalization.CultureInfo.InvariantCulture));
        }

        // The question is about level 3 in each row: "L4 L4" is a run of two for another level,
        // and "L3 L4 L3" ends in a run of only one.
        Assert.Equal(free, HintPrice.IsFree(prefs, 3));
    }

    [Fact]
    public void A_challenge_level_and_the_normal_level_of_the_same_number_are_counted_apart()
    {
        var prefs = PrefStore.InMemory(new Logger());
        HintPrice.RecordLoss(prefs, level: 2);
        // A challenge level n is counted as -1 - n, here -3, which keeps even challenge level 0
        // (-1) clear of the normal numbers. One loss each must not add up to two.
        HintPrice.RecordLoss(prefs, level: -1 - 2);

        Assert.False(HintPrice.IsFree(prefs, 2));
        Assert.False(HintPrice.IsFree(prefs, -1 - 2));
    }

    [Fact]
    public void Losing_the_level_in_the_game_twice_makes_its_hint_free_and_winning_ends_that()
    {
        using var played = PlayedLevel.Load(FixtureLevels.Level(Board.Split('|'), [0, 1]));
        var host = played.Host;
        var prefs = host.Prefs;

        Assert.True(AdvertMarkShown());
        played.Game.LevelFail();
        // Read before Restart, so the loss has to be recorded by LevelFail itself. The button's
        // mark is read only after the restart and a second of frames.
        Assert.False(HintPrice.IsFree(prefs, 0));
        played.Game.Restart();
        host.Step(1f);
        Assert.True(AdvertMarkShown());
        played.Game.LevelFail();
        Assert.True(HintPrice.IsFree(prefs, 0));
        played.Game.Restart();
        host.Step(1f);
        Assert.False(AdvertMarkShown());
        played.Game.LevelComplete();
        Assert.False(HintPrice.IsFree(prefs, 0));

        // Looks up LevelHint.instance at each call, so after a restart it reads the hint that is
        // current then.
        static bool AdvertMarkShown() => LevelHint.instance!.PriceMark!.activeSelf;
    }

    [Fact]
    public void A_paid_hint_answers_only_once_its_advert_was_watched_and_reports_its_placement()
    {
        using var played = PlayedLevel.Load(FixtureLevels.Level(Board.Split('|'), [0, 1]));
        var host = played.Host;
        host.StartServices();
        var hint = LevelHint.instance!;

        hint.Ask();
        Assert.NotNull(host.Adverts.Showing);
        host.CloseAdvert();
        // Time for the next advert to load, and also for a hint wrongly started by the closed
        // advert to show itself before the phase is checked.
        host.Step((float)host.Adverts.Settings.LoadDelaySeconds + 0.5f);
        Assert.Equal(HintPhase.Idle, hint.Phase);

        hint.Ask();
        host.WatchAdvert();
        Assert.NotNull(HintPlay.WaitForAnswer(host, "the hint paid by a watched advert"));

        var sent = SentEvents.Second(host);
        Assert.Contains(sent, l => l.StartsWith("custom RewardedAd", StringComparison.Ordinal) && l.Contains("Placement=Hint", StringComparison.Ordinal));
        // The hint was asked for twice but answered once, so exactly one event may carry the
        // advert price.
        Assert.Single(sent, l => l.StartsWith("custom Hint", StringComparison.Ordinal) && l.Contains("Price=Advert", StringComparison.Ordinal));
    }

    [Fact]
    public void A_free_hint_shows_no_advert()
    {
        using var played = PlayedLevel.Load(FixtureLevels.Level(Board.Split('|'), [0, 1]), HintPlay.MakeFree);
        var host = played.Host;
        // The services run as in the paid test, where asking does open an advert, so the absence
        // of one here comes from the price.
        host.StartServices();

        var marked = HintPlay.Ask(host, "free hint");

        Assert.Null(host.Adverts.Showing);
        Assert.NotNull(marked);
        Assert.Equal(0, marked!.color);
        Assert.Contains(SentEvents.Second(host), l => l.StartsWith("custom Hint", StringComparison.Ordinal) && l.Contains("Price=Free", StringComparison.Ordinal));
    }
}
