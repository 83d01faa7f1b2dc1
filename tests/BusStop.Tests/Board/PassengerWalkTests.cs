/*
 * Plays a small ASCII level in the headless host, sends one elephant off and checks its walk frame
 * by frame. A test either taps the passenger or calls CheckNMove directly; both fill
 * db_path_lowest_char, which serves as the expected route. The host is then stepped until moving
 * turns false, while position, facing or tile lists are compared with that route. A PlayedLevel
 * belongs to a single test and is disposed at its end, so no board state carries over.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>A dispatched passenger walking its route: speed, waypoints, turning, the tiles' passenger lists and the end of the walk.</summary>
public sealed class PassengerWalkTests
{
    /// <summary>
    /// The 60 is written out, so this equals one frame's walk only while HeadlessHost.FrameSeconds
    /// is a sixtieth of a second.
    /// </summary>
    private const float StepPerFrame = 20f / 60f;
    /// <summary>
    /// In radians: 6 times one half gives 3 rad per second, about 0.05 rad in a frame of a sixtieth
    /// of a second.
    /// </summary>
    private const float MaxTurnPerFrame = 6f * HeadlessHost.FrameSeconds * 0.5f;

    // The Elephant on (3, 0) walks six steps to the first queue pad (0, 3): left along the bottom row, then up.
    private static readonly string[] TwoRows =
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    };

    // Elephants stacked in the first column: (0, 2) is one step below the first pad, (0, 1) is boxed in above.
    private static readonly string[] Column =
    {
        "QQQQQX~~D",
        "1========",
        "1..000...",
        "1........",
    };

    [Fact]
    public void A_walker_moves_a_third_of_a_unit_per_frame_and_stops_exactly_on_every_waypoint()
    {
        using var level = PlayedLevel.Load(FixtureLevels.Level(TwoRows, new[] { 0, 1 }));
        var elephant = level.Passenger(3, 0);
        level.Game.CheckNMove(elephant);
        // Positions are copied before the first step, so the expected waypoints stay fixed
        // whatever the walk does to the passenger's list.
        var route = elephant.db_path_lowest_char.Select(t => Flat(t.transform.position)).ToList();
        Assert.Equal(6, route.Count);

        var previous = Flat(elephant.transform.position);
        var next = 0;
        var reached = new List<int>();
        // The 100-frame cap ends the loop if the walker never stops; the moving check after the
        // loop then fails instead of the test hanging.
        for (var frame = 0; elephant.moving && frame < 100; frame++)
        {
            level.Host.Step(HeadlessHost.FrameSeconds);
            var at = Flat(elephant.transform.position);
            var step = Vector2.Distance(previous, at);
            Assert.True(next < route.Count, $"frame {frame}: walked on after the last waypoint");
            Assert.True(OnSegment(previous, route[next], at), $"frame {frame}: {at} is off the way from {previous} to {route[next]}");
            // A frame that lands on a waypoint may be shorter than a full step, because the walker
            // stops there and does not carry the remainder on. With 0.2 units left it moves 0.2,
            // which passes here but would fail the exact check used between waypoints.
            if (Vector2.Distance(at, route[next]) < 1e-5f)
            {
                Assert.True(step <= StepPerFrame + 1e-4f, $"frame {frame}: a step of {step}");
                reached.Add(next++);
            }
            else Assert.True(MathF.Abs(step - StepPerFrame) < 1e-4f, $"frame {frame}: a step of {step} short of a waypoint");
            previous = at;
        }
        Assert.Equal(Enumerable.Range(0, 6), reached);
        Assert.False(elephant.moving);
    }

    [Fact]
    public void Each_waypoint_moves_the_walker_to_the_next_tile_list_and_the_walk_ends_listed_only_on_its_destination()
    {
        using var level = PlayedLevel.Load(FixtureLevels.Level(TwoRows, new[] { 0, 1 }));
        var elephant = level.Passenger(3, 0);
        level.Game.CheckNMove(elephant);
        var route = elephant.db_path_lowest_char.ToList();

        var visited = new List<tile> { level.Tile(3, 0) };
        Assert.True(level.Host.RunUntil(() =>
        {
            // Assert.Single runs at every poll, so the walk fails as soon as the passenger is
            // listed on two tiles or on none, not just at the end.
            var listing = Assert.Single(level.Grid.db_tiles, t => t.db_chars.Contains(elephant));
            // Only changes are recorded, so several frames on one tile give one entry and the
            // result compares directly with the start tile plus the six route tiles.
            if (listing != visited[^1]) visited.Add(listing);
            return !elephant.moving;
        }, 5f));

        Assert.Equal(new[] { level.Tile(3, 0) }.Concat(route), visited);
        Assert.Equal(new[] { level.Tile(0, 3) }, level.Grid.db_tiles.Where(t => t.db_chars.Contains(elephant)));
        Assert.Same(level.Tile(0, 3), elephant.tile_s);
    }

    [Fact]
    public void At_the_end_of_a_walk_the_passenger_rests_on_layer_Default_with_its_marker_hidden()
    {
        using var level = PlayedLevel.Load(FixtureLevels.Level(TwoRows, new[] { 0, 1 }));
        var elephant = level.Passenger(3, 0);
        var marker = elephant.db_moves[4];

        level.Tap(elephant);
        // These four checks must come before RunUntilStill: they pin the state during the walk,
        // and the marker, layer and Run flag are expected to be reversed after it.
        Assert.True(marker.gameObject.activeSelf);
        Assert.Equal(level.Tile(0, 3).transform.position, marker.position);
        Assert.Equal(Layers.Character, elephant.gameObject.layer);
        Assert.True(elephant.animator!.GetBool("Run"));
        level.RunUntilStill(elephant);

        Assert.Equal(Layers.Default, elephant.gameObject.layer);
        Assert.False(marker.gameObject.activeSelf);
        Assert.False(elephant.animator.GetBool("Run"));
        Assert.False(elephant.moving_tiles);
        Assert.True(elephant.body_looking);
        Assert.Equal(Quaternion.Identity, elephant.transform.GetChild(0).localRotation);
        Assert.True(Vector3.Distance(level.Tile(0, 3).transform.position, elephant.transform.position) < 1e-5f);
    }

    [Fact]
    public void The_body_turns_towards_its_waypoint_by_at_most_half_the_rotate_speed_per_second_and_keeps_its_facing_after_the_walk()
    {
        using var level = PlayedLevel.Load(FixtureLevels.Level(TwoRows, new[] { 0, 1 }));
        var elephant = level.Passenger(3, 0);
        var body = elephant.tr_body!;
        level.Game.CheckNMove(elephant);

        var turns = new List<float>();
        var facing = Flat(body.forward);
        while (elephant.moving)
        {
            level.Host.Step(HeadlessHost.FrameSeconds);
            var now = Flat(body.forward);
            turns.Add(Angle(facing, now));
            facing = now;
        }

        Assert.All(turns, t => Assert.True(t <= MaxTurnPerFrame + 1e-4f, $"turned {t} rad in a frame"));
        // The first waypoint lies far enough to the side that the first frame uses the whole
        // allowance. This also proves that the body turns at all, which the upper bound alone
        // would not.
        Assert.Equal(MaxTurnPerFrame, turns[0], 1e-4f);
        var atArrival = body.forward;
        // A whole second without walking gives any leftover turning time to show.
        level.Host.Step(1f);
        Assert.True(Vector3.Distance(atArrival, body.forward) < 1e-5f, "the body turned after the walk");
    }

    /// <summary>
    /// From (0, 2) the pad is one step up, so the link from (1, 2) to (2, 2) must stay blocked.
    /// From (0, 1) the elephant above forces right, up, up, left: four steps, after which the link
    /// from (1, 1) to (2, 1) must be open again. Neither route uses its sentinel link, so blocking
    /// it does not change the step count.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 1, 2, true)]
    [InlineData(0, 1, 4, 1, 1, false)]
    public void Only_a_walk_of_more_than_one_step_refreshes_the_links_around_the_tile_the_passenger_started_on(
        int x, int y, int steps, int freeX, int freeY, bool sentinelKept)
    {
        using var level = PlayedLevel.Load(FixtureLevels.Level(Column, new[] { 0, 1 }));
        var elephant = level.Passenger(x, y);
        // A free neighbour of the start tile with a link to a free tile wrongly blocked: a refresh opens it.
        var sentinel = level.Tile(freeX, freeY).db_neighbors[2];
        // Set before the tap, so that a refresh at any point from the tap to the end of the walk
        // is seen.
        sentinel.blocked = true;

        level.Tap(elephant);
        Assert.Equal(steps, elephant.db_path_lowest_char.Count);
        level.RunUntilStill(elephant);

        Assert.Same(level.Tile(0, 3), elephant.tile_s);
        Assert.Equal(sentinelKept, sentinel.blocked);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>True when <paramref name="p"/> lies on the way from <paramref name="from"/> to <paramref name="to"/>, the end included.</summary>
    private static bool OnSegment(Vector2 from, Vector2 to, Vector2 p)
    {
        // Projects p onto the way: t is 0 at the start and 1 at the end, so a step backwards or
        // past the end fails, and the distance check catches sideways drift. If from equals to,
        // the division gives NaN and the result is false.
        var way = to - from;
        var t = Vector2.Dot(p - from, way) / way.LengthSquared();
        return t is >= 0f and <= 1f + 1e-5f && Vector2.Distance(from + way * t, p) < 1e-4f;
    }

    /// <summary>
    /// Unsigned angle in radians, from 0 to pi. The clamp is needed because rounding can push the
    /// dot product of two unit vectors just past 1, where Acos returns NaN.
    /// </summary>
    private static float Angle(Vector2 a, Vector2 b) =>
        MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f));
}
