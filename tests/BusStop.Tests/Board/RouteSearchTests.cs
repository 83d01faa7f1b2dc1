/*
 * Checks the real-time and static searches of the grid on small boards drawn in text, where the
 * expected route can be read off the map. A test builds a board with BoardFixture, may close links
 * through WithBlocks, runs a search for the passenger, and then compares the route the search left
 * in a tile's db_path_lowest, turned into text by RouteOf. The expected routes rest on the
 * direction numbers 0 left, 1 up, 2 right and 3 down. An empty route text means the tile was not
 * reached. Searches write their results into the board itself, so a second search in the same test
 * starts from what the first one left.
 */
using System.Numerics;
using BusStop.Game.Board;
using BusStop.Game.Levels;
using BusStop.Tests.Board.Support;

namespace BusStop.Tests.Board;

/// <summary>
/// The route searches on small drawn boards. Maps read top line = highest row; routes are
/// written "x,y x,y ..." from the first step to the target; blocks "x,y>d" close link d of
/// tile (x, y) on that side only.
/// </summary>
public sealed class RouteSearchTests
{
    /// <summary>
    /// The order starts at the direction with the largest advance and goes on cyclically. From
    /// (0,0) to (2,2), up and right both advance by 2, the lower number 1 wins, and the order is
    /// 1,2,3,0. In the detour case the order 2,3,0,1 finds right occupied and tries down before up,
    /// so the lower detour stays.
    /// </summary>
    public static TheoryData<string, string[], string, string> RealtimeCases => new()
    {
        { "target straight ahead in direction 2", new[] { ".....", "S...G", "....." }, "2,3,0,1", "1,1 2,1 3,1 4,1" },
        { "equal advances up and right prefer up", new[] { "..G", "...", "S.." }, "1,2,3,0", "0,1 0,2 1,2 2,2" },
        { "target below on the same column", new[] { "S..", "...", "G.." }, "3,0,1,2", "0,1 0,0" },
        { "of two equal detours the first in the order stays", new[] { "...", "S#G", "..." }, "2,3,0,1", "0,0 1,0 2,0 2,1" },
        { "a blocked first direction falls through to the next", new[] { "..G", "##.", "S.." }, "1,2,3,0", "1,0 2,0 2,1 2,2" },
        { "walled-in target", new[] { "...#", "S.#G" }, "2,3,0,1", "" },
    };

    [Theory]
    [MemberData(nameof(RealtimeCases))]
    public void Realtime_route_is_the_first_shortest_one_in_the_direction_order(string why, string[] map, string order, string route)
    {
        var board = BoardFixture.FromAscii(map);

        board.Grid.find_paths_realtime(board.Passenger, board.Target!);

        // Assert.True carries the case's description into the failure, which the string comparison
        // of Assert.Equal has no parameter for.
        Assert.True(order == string.Join(",", board.Grid.db_direction_order), why);
        Assert.Equal(route, RouteOf(board.Target!));
    }

    /// <summary>
    /// The static search takes no target and gives the start a route too: the shortest way out and
    /// back. With all links open that is left and back, "0,1 1,1". In the one-way case, right is
    /// closed from the start and the way down from (0,1) is closed, so the way back goes round all
    /// four tiles.
    /// </summary>
    public static TheoryData<string, string[], string, string> StaticCases => new()
    {
        { "of two equal detours the one in order 0,1,2,3 stays", new[] { "...", "S#G", "..." }, "", "0,2 1,2 2,2 2,1" },
        { "start reached back from its first neighbour", new[] { "...", ".S.", "..." }, "", "0,1 1,1" },
        { "start reached back past a one-sided block", new[] { "...", ".S.", "..." }, "0,1>2", "1,2 1,1" },
        { "start reached back through a detour over a one-way link", new[] { "..", "S." }, "0,0>2 0,1>3", "0,1 1,1 1,0 0,0" },
        { "start not reached back when every link into it is blocked", new[] { "...", ".S.", "..." }, "0,1>2 1,2>3 2,1>0 1,0>1", "" },
    };

    /// <summary>The target of a case is the tile marked 'G', else the passenger's own tile.</summary>
    [Theory]
    [MemberData(nameof(StaticCases))]
    public void Static_route_is_the_first_shortest_one_in_order_0_to_3(string why, string[] map, string blocks, string route)
    {
        var board = WithBlocks(BoardFixture.FromAscii(map), blocks);

        board.Grid.find_paths_static(board.Passenger);

        // Without a 'G' on the map the case is about the way back to the start, so the passenger's
        // own tile is read.
        Assert.True(route == RouteOf(board.Target ?? board.Passenger.tile_s!), why);
    }

    /// <summary>
    /// Only the links out of the start are closed here; its neighbours' links into it stay open.
    /// Nothing can be left from the start, so not even a way back to it may appear.
    /// </summary>
    [Fact]
    public void A_start_with_all_four_links_blocked_leaves_every_route_empty()
    {
        var board = WithBlocks(BoardFixture.FromAscii("..G", ".S.", "..."), "1,1>0 1,1>1 1,1>2 1,1>3");

        board.Grid.find_paths_static(board.Passenger);
        Assert.All(board.Grid.db_tiles, t => Assert.Empty(t.db_path_lowest));

        board.Grid.find_paths_realtime(board.Passenger, board.Target!);
        Assert.All(board.Grid.db_tiles, t => Assert.Empty(t.db_path_lowest));
    }

    [Fact]
    public void A_target_equal_to_the_start_keeps_an_empty_route_and_only_free_neighbours_are_reached()
    {
        var board = WithBlocks(BoardFixture.FromAscii("...", ".S.", "..."), "1,1>3");
        var start = board.Passenger.tile_s!;

        board.Grid.find_paths_realtime(board.Passenger, start);

        Assert.Empty(start.db_path_lowest);
        // Exactly the left, upper and right neighbours have a route: the lower one is behind the
        // closed link 3, and the corners are two steps away. Sorting the texts keeps the check
        // independent of the order of db_tiles.
        Assert.Equal(new[] { "0,1", "1,2", "2,1" }, board.Grid.db_tiles.Where(t => t.db_path_lowest.Count > 0).Select(RouteOf).Order());
    }

    /// <summary>
    /// Columns are the mode, whether the static search reaches the tile eight steps away despite
    /// the limit of 7, and whether it paints the tiles it reaches. Only max_tiles paints.
    /// </summary>
    public static TheoryData<efind_path, bool, bool> StepLimitCases => new()
    {
        { efind_path.once_per_turn, true, false },
        { efind_path.max_tiles, false, true },
        { efind_path.on_click, false, false },
        { efind_path.on_hover, false, false },
    };

    /// <summary>A corridor of ten tiles, max_tiles = 7: tile 7 is seven steps away, tile 8 eight.</summary>
    [Theory]
    [MemberData(nameof(StepLimitCases))]
    public void The_step_limit_binds_the_static_search_outside_once_per_turn_and_never_the_realtime_one(efind_path mode, bool eightStepsReached, bool paintsReachedTiles)
    {
        var board = BoardFixture.FromAscii("S.........");
        board.Grid.find_path = mode;
        board.Passenger.max_tiles = 7;
        var (seven, eight) = (board.Tile(7, 0), board.Tile(8, 0));

        board.Grid.find_paths_static(board.Passenger);

        // The limit is inclusive: seven steps are allowed in each mode, and the eighth is where
        // the modes differ.
        Assert.Equal(7, seven.db_path_lowest.Count);
        Assert.Equal(eightStepsReached ? 8 : 0, eight.db_path_lowest.Count);
        Assert.Equal(paintsReachedTiles, seven.im!.color == grid_manager.HighlightBlue);
        Assert.NotEqual(grid_manager.HighlightBlue, eight.im!.color);

        // The limit of 7 is still set, yet the real-time search must deliver all eight steps.
        board.Grid.find_paths_realtime(board.Passenger, eight);
        Assert.Equal("1,0 2,0 3,0 4,0 5,0 6,0 7,0 8,0", RouteOf(eight));
    }

    /// <summary>
    /// The block of (2,2) also covers (3,2), (2,3) and (3,3). Closing one of its links in direction
    /// 1 or 2 makes the tile unusable, while "2,3&gt;3", which points back down, leaves the route
    /// as it was. In the last case "0,3&gt;2" lies in the block of (0,2), so the route turns right
    /// at (0,1) instead.
    /// </summary>
    public static TheoryData<string, string, string> BigPassengerCases => new()
    {
        { "2,2", "", "0,1 0,2 1,2 2,2" },
        { "3,0", "", "" },
        { "0,3", "", "" },
        { "2,2", "2,2>1", "" },
        { "2,2", "2,2>2", "" },
        { "2,2", "2,3>2", "" },
        { "2,2", "3,2>1", "" },
        { "2,2", "2,3>3", "0,1 0,2 1,2 2,2" },
        { "2,2", "0,3>2", "0,1 1,1 1,2 2,2" },
    };

    /// <summary>
    /// A big passenger on (0,0) of a free 4 x 4 board: a tile on the right or upper edge cannot
    /// hold its block, nor can one whose block has a closed link inside; links leaving the block
    /// do not matter.
    /// </summary>
    [Theory]
    [MemberData(nameof(BigPassengerCases))]
    public void A_big_passenger_only_steps_onto_tiles_that_hold_its_block(string target, string blocks, string route)
    {
        var board = WithBlocks(BoardFixture.FromAscii("....", "....", "....", "B..."), blocks);
        var to = TileAt(board, target);

        board.Grid.find_paths_realtime(board.Passenger, to);
        Assert.Equal(route, RouteOf(to));

        board.Grid.find_paths_static(board.Passenger);
        // For the static search only reached or not reached is compared, not the steps.
        Assert.Equal(route.Length > 0, to.db_path_lowest.Count > 0);
    }

    /// <summary>
    /// Columns are start x, start y, target x, target y and the expected order. The fractions tell
    /// cutting from other roundings: -0.6 becomes 0, where rounding down would give -1 and put
    /// direction 3 first; 0.7 becomes 0, where rounding to nearest would put direction 2 first; 1.9
    /// becomes 1 and does so.
    /// </summary>
    public static TheoryData<float, float, float, float, string> DirectionOrderCases => new()
    {
        { 0, 0, 0, 0, "0,1,2,3" },
        { 2, 0, 0, 0, "0,1,2,3" },
        { 0, 0, 0, 2, "1,2,3,0" },
        { 0, 0, 2, 0, "2,3,0,1" },
        { 0, 2, 0, 0, "3,0,1,2" },
        { 2, 0, 0, 2, "0,1,2,3" },
        { 2, 2, 0, 0, "0,1,2,3" },
        { 0, 0, 2, 2, "1,2,3,0" },
        { 0, 2, 2, 0, "2,3,0,1" },
        { 0, 0, 0, -0.6f, "0,1,2,3" },
        { 0, 0, 0.7f, 0, "0,1,2,3" },
        { 0, 0, 1.9f, 0, "2,3,0,1" },
        { -0.9f, 0, 0, 0, "0,1,2,3" },
    };

    /// <summary>Coordinates are cut towards zero before the advances are compared; ties go to the lower direction.</summary>
    [Theory]
    [MemberData(nameof(DirectionOrderCases))]
    public void Realtime_search_writes_its_direction_order(float sx, float sy, float gx, float gy, string order)
    {
        var board = BoardFixture.FromAscii("S.");
        // Only the coordinates change; the links were made by FromAscii, and Tile looks tiles up
        // by their drawn position, so both keep working.
        board.Tile(0, 0).v2xy = new Vector2(sx, sy);
        board.Tile(1, 0).v2xy = new Vector2(gx, gy);
        // Leftover entries that the search has to remove, or the order would begin with 9,9.
        board.Grid.db_direction_order.AddRange(new[] { 9, 9 });

        board.Grid.find_paths_realtime(board.Passenger, board.Tile(1, 0));

        Assert.Equal(order, string.Join(",", board.Grid.db_direction_order));
    }

    /// <summary>
    /// Changes the given board and returns the same one, so it can wrap FromAscii. An empty text
    /// closes nothing, and the link back from the neighbour stays open.
    /// </summary>
    private static BoardFixture WithBlocks(BoardFixture board, string blocks)
    {
        foreach (var entry in blocks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('>');
            var at = TileAt(board, parts[0]);
            at.db_neighbors[int.Parse(parts[1])].blocked = true;
        }
        return board;
    }

    private static tile TileAt(BoardFixture board, string xy)
    {
        var parts = xy.Split(',');
        return board.Tile(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    private static string RouteOf(tile t) => string.Join(" ", BoardFixture.Coordinates(t.db_path_lowest).Select(c => $"{c.x},{c.y}"));
}
