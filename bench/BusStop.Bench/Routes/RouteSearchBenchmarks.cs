/*
 * BenchmarkDotNet runs Setup once for each board name, and the benchmarks then repeat one search
 * on that board without rebuilding it. The game and reference searches both leave their route on
 * the same target tile, where its length is read, while the breadth-first searches return the
 * number of tiles reached. Each search therefore has to cope with what the run before it left on
 * the tiles.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BusStop.Game.Board;
using BusStop.Tests.Board.Reference;

namespace BusStop.Bench.Routes;

/// <summary>
/// The game's route searches on 12 x 12 boards, corner to corner, beside the depth-first
/// reference, the plain breadth-first search over the tiles (the baseline of each group) and the
/// breadth-first search over arrays built once (the floor).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RouteSearchBenchmarks
{
    private BenchBoard board = null!;
    private ReferenceSearch reference = null!;

    /// <summary>
    /// Each value must be a name that BenchBoard.Named knows, since any other makes Setup throw an
    /// ArgumentException.
    /// </summary>
    [Params("open", "leaky serpentine")]
    public string Board { get; set; } = "open";

    private grid_manager Grid => board.Fixture.Grid;
    private character Passenger => board.Fixture.Passenger;

    [GlobalSetup]
    public void Setup()
    {
        board = BenchBoard.Named(Board);
        // Grid reads through the board field, so the board has to be assigned first.
        reference = new ReferenceSearch(Grid);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("realtime")]
    public int BreadthFirstRealtime() => BreadthFirst();

    [Benchmark, BenchmarkCategory("realtime")]
    public int BreadthFirstArraysRealtime() => BreadthFirstArrays();

    [Benchmark, BenchmarkCategory("realtime")]
    public int GameRealtime()
    {
        Grid.find_paths_realtime(Passenger, board.Target);
        return board.Target.db_path_lowest.Count;
    }

    [Benchmark, BenchmarkCategory("realtime")]
    public int ReferenceRealtime()
    {
        reference.find_paths_realtime(Passenger, board.Target);
        return board.Target.db_path_lowest.Count;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("static")]
    public int BreadthFirstStatic() => BreadthFirst();

    [Benchmark, BenchmarkCategory("static")]
    public int BreadthFirstArraysStatic() => BreadthFirstArrays();

    [Benchmark, BenchmarkCategory("static")]
    public int GameStatic()
    {
        Grid.find_paths_static(Passenger);
        return board.Target.db_path_lowest.Count;
    }

    [Benchmark, BenchmarkCategory("static")]
    public int ReferenceStatic()
    {
        reference.find_paths_static(Passenger);
        return board.Target.db_path_lowest.Count;
    }

    /// <summary>
    /// The result counts tiles, start included, so a 12 x 12 board gives at most 144.
    /// </summary>
    private int BreadthFirst() => board.Yardstick.Run(Grid.db_tiles, Passenger.tile_s!, Passenger.big);

    /// <summary>
    /// Reads the arrays made with the board; only the links' blocked flags are looked up live.
    /// </summary>
    private int BreadthFirstArrays() => board.Arrays.Run(Passenger.tile_s!, Passenger.big);
}
