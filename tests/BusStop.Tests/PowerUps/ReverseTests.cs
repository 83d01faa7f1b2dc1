/*
 * Plays the reverse power-up against passengers in the queue, on the way to it, at the bus and
 * from a tunnel. A test loads a level with a stored number of reverses, normally taps a passenger
 * so that it is remembered as the last one, lets the clock run, and then reverses through the
 * button or by calling Manager.Reverse. What counts afterwards is where the passenger stands,
 * whether its pad is free and its home tile taken, and whether one reverse was used.
 */
using System.Numerics;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Tests.Board;
using BusStop.Tests.Support;
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>The reverse button: the passenger tapped last goes back from the queue to where it began.</summary>
public sealed class ReverseTests
{
    private static PlayedLevel WithReverses(int owned, string? map = null) =>
        Load(map ?? TigersThenElephants, stored: new[] { ("ReversePowerUp", owned) });

    [Fact]
    public void A_reverse_brings_the_queued_passenger_back_frees_its_pad_and_uses_one()
    {
        using var level = WithReverses(2);
        var elephant = level.Passenger(3, 0);
        level.TapAndWalk(elephant);
        level.Host.Step(1f);
        var lines = level.LinesFromNow();

        level.Press(Manager.ReverseBtn);
        level.Host.Step(0.6f);

        Assert.True(Vector3.Distance(level.Tile(3, 0).transform.position, elephant.transform.position) < 1e-4f);
        Assert.Same(level.Tile(3, 0), elephant.tileStarting_s);
        Assert.False(level.Tile(0, 3).charHere);
        // WaitQueue hands out the freed pad again, so the next passenger queues on the first
        // place.
        Assert.Same(level.Tile(0, 3), level.Game.WaitQueue());
        Assert.False(Manager.GoReverse);
        Assert.Equal((1, "x1"), (level.Host.Prefs.GetInt("ReversePowerUp", -1), Reverse));
        Assert.Contains("custom PowerUpUse Level=16 Placement=ReversePowerUp", SentEvents.Second(level.Host));
        Assert.True(Manager.ReverseBtn!.interactable && Manager.FlyButton!.interactable);
        Assert.Null(raycastTouch.instance!.LastInputCharacter);
    }

    [Fact]
    public void The_last_reverse_shows_the_plus_marker_and_the_next_press_opens_the_store()
    {
        using var level = WithReverses(1);
        level.TapAndWalk(level.Passenger(3, 0));
        level.Host.Step(1f);

        level.Press(Manager.ReverseBtn);
        Assert.Equal("empty", Reverse);
        Assert.True(Manager.CheckCounter);
        level.Host.Step(1f);
        level.TapAndWalk(level.Passenger(5, 0));
        level.Host.Step(1f);

        level.Press(Manager.ReverseBtn);

        Assert.True(Manager.Store!.activeSelf);
        Assert.Equal(0, level.Host.Prefs.GetInt("ReversePowerUp", -1));
        // The second Elephant stands on the pad the first one gave back, and opening the store
        // leaves it there.
        Assert.Same(level.Tile(0, 3), level.Passenger(5, 0).tileStarting_s);
    }

    public static TheoryData<string> NobodyToSendBack() => new() { "no tap yet", "sent to the bus", "called from the queue to the bus" };

    /// <summary>
    /// The first case matches neither condition and so leaves the level untouched. In the last one
    /// the Elephant queues first; three Tigers then fill their bus, and the wait ends when the
    /// Elephant is sent to the bus door.
    /// </summary>
    [Theory]
    [MemberData(nameof(NobodyToSendBack))]
    public void Without_a_queued_passenger_tapped_last_nothing_is_used(string situation)
    {
        using var level = WithReverses(2);
        if (situation == "sent to the bus") level.Tap(level.Passenger(3, 1));
        if (situation == "called from the queue to the bus")
        {
            level.TapAndWalk(level.Passenger(3, 0));
            foreach (var x in new[] { 3, 4, 5 }) level.Tap(level.Passenger(x, 1));
            Assert.True(level.Host.RunUntil(() => level.Passenger(3, 0).selected_tile_s == level.Level.BusDoorTile, 10f));
        }
        var charCount = level.Game.CharCount;

        // The direct call does not depend on whether the button can be pressed, so Reverse itself
        // has to refuse.
        Manager.Reverse();

        Assert.Equal(2, level.Host.Prefs.GetInt("ReversePowerUp", -1));
        Assert.False(Manager.GoReverse);
        Assert.Equal(charCount, level.Game.CharCount);
    }

    [Fact]
    public void A_passenger_reversed_on_its_way_to_the_queue_stops_there_and_its_tile_is_closed_to_routes_again()
    {
        using var level = WithReverses(2);
        var elephant = level.Passenger(3, 0);
        level.Tap(elephant);
        Assert.True(elephant.moving);

        Manager.Reverse();
        level.Host.Step(1.5f);

        Assert.False(elephant.moving);
        Assert.True(Vector3.Distance(level.Tile(3, 0).transform.position, elephant.transform.position) < 1e-4f);
        Assert.True(level.Tile(3, 0).charHere);
        Assert.False(level.Tile(0, 3).charHere);
        // Leaving opened the tile to its neighbours, so coming back has to close the links from
        // the left and from above again.
        Assert.True(level.Tile(2, 0).db_neighbors[Directions.Right].blocked, "a free neighbour may route into the occupied tile");
        Assert.True(level.Tile(3, 1).db_neighbors[Directions.Down].blocked);
    }

    [Fact]
    public void A_passenger_reversed_into_its_tunnel_makes_the_tunnel_take_back_the_one_shown_after_it()
    {
        var tunnelled = FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "000......", "........." }, new[] { 0, 1 },
            extra: """, "tunnels": [ { "at": [5, 0], "side": "up", "colors": [1, 1, 1] } ]""");
        using var level = WithReverses(2, tunnelled);
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        // Count indexes the passenger the tunnel shows at present. It moves on once the first has
        // left, and the reverse must move it back, which hides the second.
        var first = tunnel.characters[tunnel.Count];
        level.TapAndWalk(first);
        Assert.True(level.Host.RunUntil(() => tunnel.characters[tunnel.Count].gameObject.activeSelf, 2f));
        var second = tunnel.characters[tunnel.Count];
        level.Host.Step(1f);

        level.Press(Manager.ReverseBtn);
        level.Host.Step(0.6f);

        Assert.False(second.gameObject.activeSelf);
        Assert.Same(first, tunnel.characters[tunnel.Count]);
        Assert.Same(level.Tile(5, 1), first.tileStarting_s);
        Assert.True(level.Tile(5, 1).charHere);
    }
}
