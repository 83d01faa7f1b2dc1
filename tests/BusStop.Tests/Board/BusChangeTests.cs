/*
 * Drives a headless level through taps and simulated time, then checks counters, positions, log
 * lines and sounds around a bus change. Most tests load a small map, send three riders of the
 * waiting bus's colour with BoardThree, and take the returned game time as zero point for the
 * change. RunTo then steps to offsets from that moment, often one frame before and one frame after
 * an expected event. BoardThree needs a bus with no riders counted yet, so a test that fills two
 * buses lets the first change finish in between.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Game.Board.Builders;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Looks;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>Boarding at the bus door, the full bus leaving, the next one arriving, the queue being called and the level being won.</summary>
public sealed class BusChangeTests
{
    /// <summary>
    /// One simulation step, used as the margin on either side of an expected moment: a check at t -
    /// Frame must still see the old state and one at t + Frame the new.
    /// </summary>
    private const float Frame = HeadlessHost.FrameSeconds;

    private static readonly string TwoBuses = FixtureLevels.TwoBuses;

    // Pandas and Elephants in the front row fill the pads Panda, Elephant, Panda, Elephant; the Tigers board first.
    private static readonly string QueueCall = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "2121.000.",
        "2.1......",
    }, new[] { 0, 1, 2 });

    private static float ParkedX => BusSet.ParkedAt.X;

    /// <summary>
    /// The queue is filled from the front row's first five, the Tigers set off for their bus, and
    /// the Panda at (0,0) is tapped with every pad taken: while the third Tiger still walks, or
    /// once the bus leaves. With Elephants queued the new bus empties three pads and the Panda is
    /// sent on once the change is over; with none, the queue stays full and the level is lost then.
    /// </summary>
    [Theory]
    [InlineData("11122.000", "2..333...", false, false)]
    [InlineData("11122.000", "2..333...", true, false)]
    [InlineData("22333.000", "2..111...", false, true)]
    [InlineData("22333.000", "2..111...", true, true)]
    public void A_tap_that_finds_the_queue_full_during_a_bus_change_waits_for_the_change_to_end(string front, string back, bool whileTheThirdWalks, bool lost)
    {
        // The last map string is row 0, so front is row 1 and back is row 0. The five front
        // passengers left of the gap take all five pads.
        using var level = PlayedLevel.Load(FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", front, back }, new[] { 0, 1, 2, 3 }));
        for (var x = 0; x < 5; x++) level.TapAndWalk(level.Passenger(x, 1));
        // Tapped without walking them in, so all three Tigers are under way at once: set off 3,
        // seated 0.
        for (var x = 6; x < 9; x++) level.Tap(level.Passenger(x, 1));
        if (whileTheThirdWalks) Assert.Equal((3, 0), (level.Game.Waiting.SetOff, level.Game.Waiting.Seated));
        else Assert.True(level.Host.RunUntil(() => level.Game.Waiting.Changing, 15f), "the Tigers' bus did not fill");

        var panda = level.Passenger(0, 0);
        level.Tap(panda);
        // A full queue alone must not lose the level here; the verdict waits until the change has
        // ended.
        Assert.False(level.Game.levelLost);
        // The waiting tap shows: a ring pulses round the panda while it waits.
        var cue = level.Host.FindFirst<Game.Board.Cells.Looks.HeldTapCue>()!;
        level.Host.Step(Frame);
        Assert.Same(panda, Assert.Single(cue.Shown).Target);

        Assert.True(level.Host.RunUntil(() => !level.Game.Waiting.ChangeUnderWay, 15f), "the bus change did not end");
        // The held tap is settled once the change is over, so a little more time passes before the
        // outcome is read.
        level.Host.Step(0.1f);
        Assert.Equal(lost, level.Game.levelLost);
        Assert.Equal(!lost, panda.selected_tile_s != null); // sent on: to a freed pad, or to its own bus
        Assert.Empty(cue.Shown);
    }

    [Fact]
    public void The_door_tile_shows_the_waiting_bus_s_colour_not_the_last_passenger_s()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var door = level.Level.BusDoorTile!;
        Assert.Equal(Palette.Highlight(0), door.im!.color);

        for (var x = 3; x <= 5; x++) level.Tap(level.Passenger(x, 1));
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 15f), "the Tigers' bus did not leave");
        // Goes well past the departure so that the door is checked with the next bus's colour in
        // force.
        level.Host.Step(1f);

        Assert.Equal(Palette.Highlight(1), door.im.color);
        // The boarded Tigers' destination rings must not stay on the door, painting it their colour.
        Assert.DoesNotContain(level.Host.World.FindObjectsOfType<MeshRenderer>(), r => r.gameObject.name == "Ring");
        // An Elephant sent to the door must leave its colour as it is, since the waiting bus is
        // the Elephants' own.
        level.Tap(level.Passenger(3, 0));
        Assert.Equal(Palette.Highlight(1), door.im.color);
    }

    [Fact]
    public void Each_boarding_shows_the_next_seat_figure_and_plays_the_doors()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var seats = level.Level.Buses[0].GetComponent<BusThings>()!.Record(0)!;
        var lines = level.LinesFromNow();

        for (var i = 0; i < 3; i++)
        {
            var tiger = level.Passenger(3 + i, 1);
            level.Tap(tiger);
            level.RunUntilBoarded(tiger);
            // Seats fill in order and stay filled: after the second boarding (i = 1) the expected
            // pattern is true, true, false.
            Assert.Equal(Enumerable.Range(0, 3).Select(s => s <= i), seats.characters.Select(s => s.activeSelf));
            Assert.All(seats.doors, d => Assert.True(d.IsPlaying));
            // Read before the half second below, because the third boarding's count of 3 goes back
            // to 0 a tenth of a second later.
            Assert.Equal(i + 1, level.Game.BusIndex);
            level.Host.Step(0.5f);
        }

        // The number after SITING counts passengers sent so far. Each Tiger boards before the next
        // is tapped, so it runs 1, 2, 3 here.
        Assert.Equal(new[] { "SITING1", "PASS", "SITING2", "PASS", "SITING3", "PASS", "NextBus" },
            lines().Where(l => l.StartsWith("SITING", StringComparison.Ordinal) || l is "PASS" or "NextBus"));
    }

    [Fact]
    public void The_count_logged_on_boarding_is_of_every_passenger_sent_to_the_bus()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var lines = level.LinesFromNow();

        for (var x = 3; x <= 5; x++) level.Tap(level.Passenger(x, 1));
        Assert.True(level.Host.RunUntil(() => level.Game.BusIndex == 3, 10f));

        // All three are sent before the first one boards, so each boarding logs 3 rather than its
        // own seat number.
        Assert.Equal(new[] { "SITING3", "SITING3", "SITING3" }, lines().Where(l => l.StartsWith("SITING", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_third_boarding_sends_the_bus_away_resets_the_counters_and_brings_the_next_bus()
    {
        // Three buses, so that the first change is neither the last nor the win. The Tigers stand
        // in row 2, the topmost passenger row.
        using var level = PlayedLevel.Load(FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "...000...", "...111...", "...222..." }, new[] { 0, 1, 2 }));
        var full = level.Level.Buses[0];
        var next = level.Level.Buses[1];
        var departed = BoardThree(level, 2);

        RunTo(level, departed + 0.1f - Frame);
        // Just before the change, no bus is counted as done, while three riders are sent and three
        // are seated.
        Assert.Equal((0, 3, 3), Counters(level));
        Assert.DoesNotContain("nice", level.Host.Audio.Played);

        RunTo(level, departed + 0.1f + Frame);
        Assert.Equal((1, 0, 0), Counters(level));
        Assert.Contains("nice", level.Host.Audio.Played);
        // The counters reset before the bus moves: at this point it still stands at the stop.
        Assert.Equal(ParkedX, full.transform.position.X, 1e-3f);

        RunTo(level, departed + 0.6f + Frame);
        Assert.True(full.activeSelf);
        Assert.True(next.activeSelf);
        Assert.True(next.GetComponent<TweenAnimation>()!.IsPlaying);
        Assert.All(next.GetComponent<BusThings>()!.Record(0)!.characters, s => Assert.False(s.activeSelf));
        Assert.True(level.Level.Buses[2].activeSelf);
        Assert.Equal(1, level.Level.Currentbus);
        // Half a second after the reset the full bus is still short of its end point, while the
        // next one is already driving in, so both are active.
        Assert.True(full.transform.position.X < BusChange.DepartX);

        RunTo(level, departed + 1.0f + Frame);
        Assert.Equal(BusChange.DepartX, full.transform.position.X, 1e-3f);
        Assert.False(level.Game.levelWon);
        level.Host.Step(1f);
        Assert.Equal(ParkedX, next.transform.position.X, 1e-3f);
    }

    [Fact]
    public void A_two_bus_level_is_won_six_tenths_of_a_second_after_the_last_boarding()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var first = BoardThree(level, 1);
        // Lets the first change finish. BoardThree waits for three seated riders, and the first
        // bus's 3 must be gone before it is used again.
        RunTo(level, first + 1.5f);
        var last = BoardThree(level, 0);

        RunTo(level, last + 0.6f - Frame);
        Assert.False(level.Game.levelWon);
        // The last bus is already counted half a second before the win, so the count reaching 2
        // does not by itself mean the level is won.
        Assert.Equal(2, level.Game.BusCount);

        RunTo(level, last + 0.6f + Frame);
        Assert.True(level.Game.levelWon);
        // The line is expected at Error level but marked as routine, so the level and the flag are
        // compared along with the text.
        Assert.Contains(new LogLine(LogLevel.Error, "LEVEL COMPLETE!", Routine: true), level.Host.Log.Lines);
        Assert.True(level.Game.levelWon);
        Assert.True(level.Game.GameComplete!.activeSelf);
    }

    [Fact]
    public void The_new_bus_calls_its_colour_from_the_queue_in_queue_order_half_a_second_apart()
    {
        using var level = PlayedLevel.Load(QueueCall);
        // Each one walks to its pad before the next is tapped, which fixes the queue order as 2,
        // 1, 2, 1.
        foreach (var (x, y) in new[] { (0, 1), (1, 1), (2, 1), (3, 1) }) level.TapAndWalk(level.Passenger(x, y));
        Assert.Equal(new[] { 2, 1, 2, 1 }, Enumerable.Range(0, 4).Select(x => level.Tile(x, 3).db_chars.Single().color));
        // Passengers are looked up by the cell they started in, even though these two now stand on
        // pads.
        var second = level.Passenger(1, 1);
        var fourth = level.Passenger(3, 1);

        var departed = BoardThree(level, 1, 5);
        var calledAt = new Dictionary<character, double>();
        Assert.True(level.Host.RunUntil(() =>
        {
            // Only the first moment each Elephant is seen moving is kept; later passes leave the
            // recorded time alone.
            foreach (var p in new[] { second, fourth })
                if (p.moving && !calledAt.ContainsKey(p)) calledAt[p] = level.Host.World.Time.time;
            return calledAt.Count == 2;
        }, 5f));

        Assert.Equal(departed + 0.9, calledAt[second], 0.06);
        Assert.Equal(0.5, calledAt[fourth] - calledAt[second], 0.03);
        Assert.All(new[] { second, fourth }, p => Assert.Same(level.Level.BusDoorTile, p.selected_tile_s));
        Assert.All(new[] { level.Passenger(0, 1), level.Passenger(2, 1) }, p => Assert.False(p.moving));
        // Called passengers count as sent as soon as they set off, before either has boarded.
        Assert.Equal(2, level.Game.CharCount);
        level.RunUntilBoarded(fourth);
        Assert.Equal(2, level.Game.BusIndex);
    }

    [Fact]
    public void A_tap_while_the_bus_changes_is_dispatched_against_the_bus_that_is_coming()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var departed = BoardThree(level, 1);
        // Falls after the counters reset at 0.1 s and before the next bus is seen driving in at
        // 0.6 s, so the tap meets a stop between buses.
        RunTo(level, departed + 0.2f);
        var elephant = level.Passenger(4, 0);

        level.Tap(elephant);

        Assert.Same(level.Level.BusDoorTile, elephant.selected_tile_s);
        // The Elephant is the first rider counted for the coming bus; the three Tigers are no
        // longer in the count.
        Assert.Equal(1, level.Game.CharCount);
        Assert.False(elephant.Onque);
    }

    [Fact]
    public void A_passenger_of_another_colour_touching_the_bus_door_disappears_without_boarding()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var elephant = level.Passenger(4, 0);
        var lines = level.LinesFromNow();

        // Put on the door directly, without a tap, so no dispatch by colour comes before the
        // contact.
        elephant.transform.position = level.Level.BusDoorTile!.transform.position;
        level.Host.Step(0.1f);

        Assert.False(elephant.gameObject.activeSelf);
        Assert.Equal((0, 0, 0), Counters(level));
        Assert.DoesNotContain(lines(), l => l == "PASS" || l.StartsWith("SITING", StringComparison.Ordinal));
        Assert.All(level.Level.Buses[0].GetComponent<BusThings>()!.Record(0)!.characters, s => Assert.False(s.activeSelf));
        // The passenger's own tile still holds it: only the figure is switched off.
        Assert.True(level.Tile(4, 0).charHere);
        Assert.Contains(elephant, level.Tile(4, 0).db_chars);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 1 })]
    [InlineData(new[] { 1, 0, 0 })]
    public void A_bus_followed_by_one_of_its_own_colour_waits_at_the_stop(int[] buses)
    {
        using var level = PlayedLevel.Load(FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "111000000" }, buses));
        level.Host.Step(1.5f);
        // Buses are indexed by colour, not by their place in the order. With 0, 0, 1 the first and
        // second bus are therefore the same object, which has to come back to the stop after
        // leaving.
        var waiting = level.Level.Buses[buses[0]];
        Assert.Equal(ParkedX, waiting.transform.position.X, 1e-3f);

        // Tigers start at column 3 and Elephants at column 0, so the first column follows the
        // first bus's colour.
        var departed = BoardThree(level, 0, buses[0] == 0 ? 3 : 0);
        RunTo(level, departed + 2.5f);

        Assert.Equal(ParkedX, level.Level.Buses[buses[1]].transform.position.X, 1e-3f);
    }

    /// <summary>Taps three passengers of a row, one after another, and returns the game time of the third boarding.</summary>
    private static double BoardThree(PlayedLevel level, int row, int firstX = 3)
    {
        // The riders are collected before the first tap, so the lookup does not depend on where
        // earlier ones have walked.
        var riders = Enumerable.Range(firstX, 3).Select(x => level.Passenger(x, row)).ToArray();
        foreach (var p in riders)
        {
            level.Tap(p);
            level.Host.Step(0.1f);
        }
        Assert.True(level.Host.RunUntil(() => level.Game.BusIndex == 3, 10f), "the bus did not fill");
        return level.Host.World.Time.time;
    }

    private static void RunTo(PlayedLevel level, double time) =>
        level.Host.RunUntil(() => level.Host.World.Time.time >= time - 1e-6, 10f);

    /// <summary>
    /// Buses done, riders sent to the current bus and riders seated in it. The last two return to 0
    /// when the first goes up.
    /// </summary>
    private static (int BusCount, int CharCount, int BusIndex) Counters(PlayedLevel level) =>
        (level.Game.BusCount, level.Game.CharCount, level.Game.BusIndex);
}
