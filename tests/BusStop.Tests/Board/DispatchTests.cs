/*
 * Plays whole fixture levels on a headless host to check where a tap sends a passenger: to the bus
 * door, to the first free queue pad, nowhere for want of a route, or into a lost level when the
 * queue is full. Each test loads its own level, taps passengers by tile, then reads the tiles,
 * counts and log lines left behind. Door and pad are claimed at the tap, so those asserts follow
 * it directly, while arrival, boarding and bus departure need the host run on first. In the
 * layouts 0 is a Tiger and 1 an Elephant; x counts from the left, y from the bottom row.
 */
using System.Numerics;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.PowerUps;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>Tapped passengers sent to the bus door or the queue, refused for want of a route, or losing the level on a full queue.</summary>
public sealed class DispatchTests
{
    /// <summary>
    /// The reverse tests rely on this layout having a Tiger bus first, Tigers on (3, 1) to (5, 1)
    /// and Elephants on (3, 0) and (5, 0); moving any of them breaks those tests.
    /// </summary>
    private static readonly string TwoBuses = FixtureLevels.TwoBuses;

    // Six Tigers for two Tiger buses, the Elephants below them.

    private static readonly string SixTigers = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        ".000000..",
        "...111...",
    }, new[] { 0, 1, 0 });

    // The Tiger on (4, 1) is boxed in: Elephants left, right and above, a wall below.
    private static readonly string BoxedTiger = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "....1....",
        "...101...",
        "...0.0...",
    }, new[] { 0, 1 }, extra: """, "walls": [ { "at": [4, 1], "side": "down" } ]""");

    // One queue pad. The Elephant on (4, 0) is boxed in by walls and the Tiger above it.
    private static readonly string OnePad = FixtureLevels.Level(new[]
    {
        "Q~~~~~~~D",
        "=========",
        "..10001..",
        "....1....",
    }, new[] { 0, 1 }, extra: """, "walls": [ { "at": [4, 0], "side": "left" }, { "at": [4, 0], "side": "right" } ]""");

    /// <summary>
    /// Read afresh at each use, because every test loads its own level; a static field would hold
    /// on to one manager for all of them.
    /// </summary>
    private static PowerUpManager PowerUps => PowerUpManager.Instance!;

    /// <summary>
    /// Three Tigers fill the first bus, so the fourth has to wait on a pad although its colour
    /// matches.
    /// </summary>
    [Fact]
    public void Three_of_the_waiting_colour_go_to_the_door_and_a_fourth_to_the_queue_still_counted_but_not_queued()
    {
        using var level = PlayedLevel.Load(SixTigers);
        var door = level.Level.BusDoorTile;
        var lines = level.LinesFromNow();

        for (var x = 1; x <= 3; x++)
        {
            var tiger = level.Passenger(x, 1);
            level.Tap(tiger);
            Assert.Same(door, tiger.selected_tile_s);
            Assert.Same(door, tiger.tileStarting_s);
            Assert.Equal(x, level.Game.CharCount);
            Assert.False(tiger.Onque);
        }
        Assert.DoesNotContain("NotReverse", lines());

        // The count still rises from 3 to 4 here while Onque stays false. Passengers of another
        // colour get the opposite: marked as queued and left out of the count.
        var fourth = level.Passenger(4, 1);
        level.Tap(fourth);

        Assert.Equal(4, level.Game.CharCount);
        Assert.Same(level.Tile(0, 3), fourth.selected_tile_s);
        Assert.Same(level.Tile(0, 3), fourth.tileStarting_s);
        Assert.True(level.Tile(0, 3).charHere);
        Assert.False(level.Tile(4, 1).charHere);
        Assert.False(fourth.Onque);
        Assert.Equal(new[] { "NotReverse" }, lines().Where(l => l == "NotReverse"));

        // The departure takes the count from 4 to 0, the fourth Tiger's share included. The next
        // bus is for Elephants, so no waiting Tiger is called and counted anew.
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 10f));
        Assert.Equal(0, level.Game.CharCount);
        Assert.Equal(0, level.Game.BusIndex);
    }

    [Fact]
    public void Passengers_of_another_colour_take_the_first_free_queue_pads_in_order_and_are_marked_queued()
    {
        using var level = PlayedLevel.Load(SixTigers);

        // The order matters: (4, 0) has Elephants on both sides and a Tiger above, so it gets a
        // route only once (3, 0) has left.
        var first = level.Passenger(3, 0);
        level.Tap(first);
        var second = level.Passenger(4, 0);
        level.Tap(second);

        Assert.Same(level.Tile(0, 3), first.selected_tile_s);
        Assert.Same(level.Tile(1, 3), second.selected_tile_s);
        Assert.True(first.Onque);
        Assert.True(second.Onque);
        Assert.Equal(0, level.Game.CharCount);
        Assert.Same(level.Tile(2, 3), level.Game.WaitQueue());

        // The pads were claimed at the tap, but the passenger's place in the pad's list and its
        // layer are checked only after the walk.
        level.RunUntilStill(second);
        Assert.Equal(new[] { second }, level.Tile(1, 3).db_chars);
        Assert.Equal(Layers.Default, second.gameObject.layer);
    }

    /// <summary>
    /// The tile below the Tiger is empty, so the wall alone closes that side; without it the Tiger
    /// would have a way out.
    /// </summary>
    [Fact]
    public void A_passenger_without_a_route_refuses_and_nothing_on_the_board_changes()
    {
        using var level = PlayedLevel.Load(BoxedTiger);
        var tiger = level.Passenger(4, 1);
        // ToList takes the flags now. A lazy query would be read after the tap and compare the
        // board with itself.
        var occupancy = level.Grid.db_tiles.Select(t => t.charHere).ToList();
        var lines = level.LinesFromNow();

        level.Tap(tiger);

        Assert.Equal(new[] { tiger.gameObject.name, "no valid tile selected" }, lines());
        Assert.Equal(0, level.Game.CharCount);
        Assert.Same(level.Tile(4, 1), tiger.tileStarting_s);
        Assert.Equal(occupancy, level.Grid.db_tiles.Select(t => t.charHere));
        Assert.Equal(new[] { tiger }, level.Tile(4, 1).db_chars);
        Assert.False(tiger.moving);
        Assert.True(tiger.AngryReaction!.activeSelf);
        Assert.False(tiger.HappyReaction!.activeSelf);
        Assert.Equal(Layers.Character, tiger.gameObject.layer);
    }

    [Fact]
    public void A_refused_passenger_can_go_once_its_way_is_free()
    {
        using var level = PlayedLevel.Load(BoxedTiger);
        var tiger = level.Passenger(4, 1);
        level.Tap(tiger);
        // The Elephant above goes to the queue, as the first bus is for Tigers. That opens (4, 2)
        // and adds nothing to the count, so the 1 below is the Tiger's own.
        level.TapAndWalk(level.Passenger(4, 2));

        level.Tap(tiger);

        Assert.True(tiger.moving);
        Assert.Equal(1, level.Game.CharCount);
        Assert.True(tiger.HappyReaction!.activeSelf);
        level.RunUntilBoarded(tiger);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(0, 0, 0)]
    public void Haptics_answer_refusals_and_departures_only_while_vibration_is_on(int vibration, int refusals, int pops)
    {
        using var level = PlayedLevel.Load(BoxedTiger, prepare: h => h.Prefs.SetInt("Vibration", vibration));

        level.Tap(level.Passenger(4, 1));
        Assert.Equal((refusals, 0), (level.Haptics.Refusals, level.Haptics.Pops));

        // This Tiger has a free tile on its left and departs. The counters add up over the test,
        // so the second check also shows that a departure gives no refusal.
        level.Tap(level.Passenger(3, 0));
        Assert.Equal((refusals, pops), (level.Haptics.Refusals, level.Haptics.Pops));
    }

    /// <summary>
    /// The Elephant on (6, 1) has free tiles around it, the one on (4, 0) is shut in. Both lose the
    /// level, and neither logs the missing route, so the full queue is decided first.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(4, 0)]
    public void A_tap_on_another_colour_with_every_queue_pad_taken_loses_at_once_route_or_not(int x, int y)
    {
        using var level = PlayedLevel.Load(OnePad);
        // This Elephant claims the only pad at the tap, so there is no need to wait for its walk.
        level.Tap(level.Passenger(2, 1));
        var elephant = level.Passenger(x, y);
        var lines = level.LinesFromNow();

        level.Tap(elephant);

        Assert.True(level.Game.levelLost);
        Assert.Contains(new LogLine(LogLevel.Error, "LEVEL FAILED!", Routine: true), level.Host.Log.Lines);
        Assert.DoesNotContain("no valid tile selected", lines());
        Assert.True(level.Game.levelLost);
        Assert.True(level.Game.GameFailed!.activeSelf);
        Assert.True(raycastTouch.instance!.InputCheck);
        Assert.False(elephant.moving);
        Assert.Same(level.Tile(x, y), elephant.tileStarting_s);
    }

    /// <summary>
    /// The pad is taken just as in the losing case, but a passenger bound for the door needs none.
    /// </summary>
    [Fact]
    public void A_full_queue_does_not_stop_a_passenger_of_the_waiting_colour_going_to_the_bus()
    {
        using var level = PlayedLevel.Load(OnePad);
        level.Tap(level.Passenger(2, 1));
        var tiger = level.Passenger(3, 1);

        level.Tap(tiger);

        Assert.False(level.Game.levelLost);
        Assert.True(tiger.moving);
        Assert.Same(level.Level.BusDoorTile, tiger.selected_tile_s);
    }

    [Fact]
    public void A_second_tap_on_a_passenger_walking_to_the_queue_changes_nothing()
    {
        using var level = PlayedLevel.Load(SixTigers);
        var elephant = level.Passenger(3, 0);
        level.Tap(elephant);
        level.Host.Step(0.2f);
        var before = elephant.transform.position;
        // Opened after the first tap, whose own dispatch logs "NotReverse"; only a second dispatch
        // could add the line here.
        var lines = level.LinesFromNow();

        level.Tap(elephant);

        AssertWalkedOn(before, elephant);
        Assert.DoesNotContain("NotReverse", lines());
        Assert.Same(level.Tile(0, 3), elephant.tileStarting_s);
        // A second dispatch would have claimed (1, 3) too, so that pad must still be the next free
        // one.
        Assert.Same(level.Tile(1, 3), level.Game.WaitQueue());
        level.RunUntilStill(elephant);
        Assert.Equal(new[] { level.Tile(0, 3) }, level.Grid.db_tiles.Where(t => t.db_chars.Contains(elephant)));
    }

    [Fact]
    public void A_second_tap_on_a_passenger_walking_to_the_door_boards_it_once()
    {
        using var level = PlayedLevel.Load(SixTigers);
        var tiger = level.Passenger(3, 1);
        level.Tap(tiger);
        level.Host.Step(0.2f);
        var before = tiger.transform.position;

        level.Tap(tiger);

        // One step is at most 20 / 60, about 0.333, so two frames allow about 0.667 plus a small
        // rounding margin.
        AssertWalkedOn(before, tiger);
        Assert.Equal(1, level.Game.CharCount);
        level.RunUntilBoarded(tiger);
        // The extra half second gives a second boarding time to show up in BusIndex or as another
        // "PASS" line.
        level.Host.Step(0.5f);
        Assert.Equal(1, level.Game.BusIndex);
        Assert.Single(level.LogLines, l => l == "PASS");
        Assert.DoesNotContain(level.Grid.db_tiles, t => t.db_chars.Contains(tiger));
    }

    [Fact]
    public void A_reverse_brings_a_queued_passenger_back_to_its_starting_tile_and_frees_its_pad()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var elephant = level.Passenger(3, 0);
        level.TapAndWalk(elephant);
        var pad = level.Tile(0, 3);
        var lines = level.LinesFromNow();

        // The flag is set once the Elephant stands on its pad, and the next dispatch uses it up:
        // CheckNMove sends the passenger back and clears it.
        PowerUps.GoReverse = true;
        level.Game.CheckNMove(elephant);
        level.Host.Step(0.6f);

        Assert.Contains("Reverse", lines());
        Assert.False(PowerUps.GoReverse);
        Assert.False(pad.charHere);
        Assert.True(level.Tile(3, 0).charHere);
        Assert.Same(level.Tile(3, 0), elephant.tileStarting_s);
        Assert.Null(elephant.selected_tile_s);
        Assert.Equal(Layers.Character, elephant.gameObject.layer);
        Assert.False(elephant.body_looking);
        Assert.True(Vector3.Distance(level.Tile(3, 0).transform.position, elephant.transform.position) < 1e-4f);
        Assert.Equal(0, level.Game.CharCount);
        // Reversing clears the pad's charHere but leaves the passenger in its db_chars, so that
        // list cannot tell whether a pad is free.
        Assert.Contains(elephant, pad.db_chars);
    }

    [Fact]
    public void The_queue_call_takes_the_last_passenger_listed_on_a_pad_a_reversed_one_left()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        var reversed = level.Passenger(3, 0);
        level.TapAndWalk(reversed);
        PowerUps.GoReverse = true;
        level.Game.CheckNMove(reversed);
        level.Host.Step(0.6f);
        var later = level.Passenger(5, 0);
        level.TapAndWalk(later);
        Assert.Equal(new[] { reversed, later }, level.Tile(0, 3).db_chars);

        // Three Tigers fill the first bus, and the Elephant bus then calls the queue. The pad
        // lists the reversed Elephant first and the later one last; taking the first would move a
        // passenger already back on the board.
        foreach (var x in new[] { 3, 4, 5 }) level.Tap(level.Passenger(x, 1));
        Assert.True(level.Host.RunUntil(() => later.moving, 10f), "the later passenger was not called");

        Assert.Same(level.Level.BusDoorTile, later.selected_tile_s);
        Assert.False(reversed.moving);
        Assert.Same(level.Tile(3, 0), reversed.tileStarting_s);
    }

    [Fact]
    public void During_a_reverse_a_passenger_of_the_waiting_colour_still_goes_to_the_bus_and_the_reverse_waits_for_the_next_dispatch()
    {
        using var level = PlayedLevel.Load(TwoBuses);
        PowerUps.GoReverse = true;
        var tiger = level.Passenger(3, 1);

        // The waiting colour is handled ahead of the reverse, so the Tiger leaves and the flag
        // stays set.
        level.Game.CheckNMove(tiger);

        Assert.Same(level.Level.BusDoorTile, tiger.selected_tile_s);
        Assert.True(tiger.moving);
        Assert.True(PowerUps.GoReverse);

        var elephant = level.Passenger(5, 0);
        // This Elephant never left its starting tile, so the reverse is spent on it without a
        // walk. Without the flag it would have gone to a pad and logged "NotReverse".
        level.Tap(elephant);
        Assert.False(PowerUps.GoReverse);
        Assert.False(elephant.moving);
        Assert.Contains("Reverse", level.LogLines);
        Assert.DoesNotContain("NotReverse", level.LogLines);
    }

    /// <summary>The tap took two frames: a walker moves at most two steps in them, and never jumps.</summary>
    private static void AssertWalkedOn(Vector3 before, character walker) =>
        Assert.True(Vector3.Distance(before, walker.transform.position) <= 2 * 20f / 60f + 1e-4f,
            $"{walker.gameObject.name} jumped from {before} to {walker.transform.position}");
}
