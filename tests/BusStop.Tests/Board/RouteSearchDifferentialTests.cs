using BusStop.Engine.Rendering;
using BusStop.Game.Board;
using BusStop.Tests.Board.Reference;
using BusStop.Tests.Board.Support;

namespace BusStop.Tests.Board;

/// <summary>
/// The game's breadth-first searches against the depth-first reference on thousands of random
/// boards: any difference in a route (its tiles or their order), in the painted tiles or in the
/// direction order fails with the board that shows it. Every search starts from the stale routes
/// an earlier search could have left.
/// </summary>
public sealed class RouteSearchDifferentialTests
{
    private const int Seed = 61_2024;
    private const int Boards = 3000;
    private const int TargetsPerBoard = 3;

    // Painting only ever writes opaque blue; a colour no search writes shows which tiles were painted.
    private static readonly Color Unpainted = new(0.5f, 0.5f, 0.5f, 0.5f);

    [Fact]
    public void Static_search_gives_every_tile_the_reference_route_and_paint()
    {
        var rng = new Random(Seed);
        for (var i = 0; i < Boards; i++)
        {
            var board = RandomBoards.Build(rng);
            var game = RunStatic(board, rng, () => board.Grid.find_paths_static(board.Passenger));
            var reference = RunStatic(board, rng, () => new ReferenceSearch(board.Grid).find_paths_static(board.Passenger));
            if (game != reference) Assert.Fail(Mismatch("static", i, board, target: null, reference, game));
        }
    }

    [Fact]
    public void Realtime_search_gives_the_target_the_reference_route()
    {
        var rng = new Random(Seed + 1);
        for (var i = 0; i < Boards; i++)
        {
            var board = RandomBoards.Build(rng);
            for (var k = 0; k < TargetsPerBoard; k++)
            {
                var target = RandomBoards.PickTarget(board, rng);
                var game = RunRealtime(board, rng, target, () => board.Grid.find_paths_realtime(board.Passenger, target));
                var reference = RunRealtime(board, rng, target, () => new ReferenceSearch(board.Grid).find_paths_realtime(board.Passenger, target));
                if (game != reference) Assert.Fail(Mismatch("real-time", i, board, target, reference, game));
            }
        }
    }

    private static string RunStatic(BoardFixture board, Random rng, Action search)
    {
        LeaveStaleRoutes(board, rng);
        foreach (var t in board.Grid.db_tiles) t.im!.color = Unpainted;
        search();
        return string.Join(" ", board.Grid.db_tiles.Select(t => $"{t}=[{Route(t)}]{(t.im!.color == Unpainted ? "" : "*")}"));
    }

    private static string RunRealtime(BoardFixture board, Random rng, tile target, Action search)
    {
        LeaveStaleRoutes(board, rng);
        board.Grid.db_direction_order.Clear();
        search();
        return $"order {string.Join(",", board.Grid.db_direction_order)} route [{Route(target)}]";
    }

    /// <summary>Routes as an earlier search on another passenger might have left them: a search must empty or replace every one.</summary>
    private static void LeaveStaleRoutes(BoardFixture board, Random rng)
    {
        var tiles = board.Grid.db_tiles;
        foreach (var t in tiles)
        {
            t.db_path_lowest.Clear();
            if (rng.NextDouble() < 0.5)
                for (var k = rng.Next(1, 8); k > 0; k--) t.db_path_lowest.Add(tiles[rng.Next(tiles.Count)]);
        }
    }

    private static string Route(tile t) => string.Join(" ", BoardFixture.Coordinates(t.db_path_lowest));

    private static string Mismatch(string search, int index, BoardFixture board, tile? target, string reference, string game) =>
        $"""
        {search} search differs on board {index}: passenger at {board.Passenger.tile_s} (big {board.Passenger.big}), target {target?.ToString() ?? "none"},
        mode {board.Grid.find_path}, max_tiles {board.Passenger.max_tiles}
        board: {board.Describe()}
        reference: {reference}
        game:      {game}
        """;
}
