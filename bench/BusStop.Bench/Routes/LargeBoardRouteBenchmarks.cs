using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BusStop.Game.Board;

namespace BusStop.Bench.Routes;

/// <summary>
/// The game's route searches on an open 96 x 96 board, corner to corner, beside the plain
/// breadth-first search over the tiles (the baseline of each group) and the one over arrays
/// built once (the floor). The depth-first reference is left out: on a board this open its
/// static search relaxes routes without end.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LargeBoardRouteBenchmarks
{
    private BenchBoard board = null!;

    private grid_manager Grid => board.Fixture.Grid;
    private character Passenger => board.Fixture.Passenger;

    [GlobalSetup]
    public void Setup() => board = BenchBoard.Named("open 96");

    [Benchmark(Baseline = true), BenchmarkCategory("realtime")]
    public int BreadthFirstRealtime() => BreadthFirst();

    [Benchmark, BenchmarkCategory("realtime")]
    public int BreadthFirstArraysRealtime() => board.Arrays.Run(Passenger.tile_s!, Passenger.big);

    [Benchmark, BenchmarkCategory("realtime")]
    public int GameRealtime()
    {
        Grid.find_paths_realtime(Passenger, board.Target);
        return board.Target.db_path_lowest.Count;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("static")]
    public int BreadthFirstStatic() => BreadthFirst();

    [Benchmark, BenchmarkCategory("static")]
    public int BreadthFirstArraysStatic() => board.Arrays.Run(Passenger.tile_s!, Passenger.big);

    [Benchmark, BenchmarkCategory("static")]
    public int GameStatic()
    {
        Grid.find_paths_static(Passenger);
        return board.Target.db_path_lowest.Count;
    }

    private int BreadthFirst() => board.Yardstick.Run(Grid.db_tiles, Passenger.tile_s!, Passenger.big);
}
