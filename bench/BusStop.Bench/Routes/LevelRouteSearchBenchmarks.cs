/*
 * Setup loads the boards once, and each benchmark then walks the same route list, so within a
 * category the figures differ by the search that is run. The game and reference searches leave
 * their result in the door tile's db_path_lowest, and its length is added up straight after each
 * search because the routes of one level share that door. The breadth-first methods add up tiles
 * reached instead, so their return values cannot be compared with the others. The sums are
 * returned so that the measured work has a used result.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace BusStop.Bench.Routes;

/// <summary>
/// One operation routes every passenger of every shipped level to its level's bus door: the
/// game's searches beside the reference, the plain breadth-first search over the tiles (the
/// baseline of each group) and the breadth-first search over arrays built once (the floor).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LevelRouteSearchBenchmarks
{
    /// <summary>
    /// One instance serves boards of any size: Run renumbers the tiles each time, and its buffers
    /// grow only when a board is larger than those before it.
    /// </summary>
    private readonly TileBreadthFirst yardstick = new();
    private ShippedLevelBoards levels = null!;

    [GlobalSetup]
    public void Setup()
    {
        levels = ShippedLevelBoards.Load();
        Console.WriteLine($"// shipped levels: {levels.Levels}, passengers: {levels.Routes.Count}");
        foreach (var skip in levels.Skipped) Console.WriteLine($"// skipped {skip}");
        if (levels.Routes.Count == 0) Console.WriteLine("// no shipped level could be loaded: these figures measure an empty loop");
    }

    [Benchmark(Baseline = true), BenchmarkCategory("realtime")]
    public int BreadthFirstRealtime() => BreadthFirst();

    [Benchmark, BenchmarkCategory("realtime")]
    public int BreadthFirstArraysRealtime() => BreadthFirstArrays();

    [Benchmark, BenchmarkCategory("realtime")]
    public int GameRealtime()
    {
        var steps = 0;
        foreach (var r in levels.Routes)
        {
            // Passengers of one level share a grid, so char_s is pointed at the passenger about to
            // be routed; the static searches run without this step.
            r.Grid.char_s = r.Passenger;
            r.Grid.find_paths_realtime(r.Passenger, r.Door);
            steps += r.Door.db_path_lowest.Count;
        }
        return steps;
    }

    [Benchmark, BenchmarkCategory("realtime")]
    public int ReferenceRealtime()
    {
        var steps = 0;
        foreach (var r in levels.Routes)
        {
            // The reference was built over this same grid, so the passenger is set on the grid
            // here too.
            r.Grid.char_s = r.Passenger;
            r.Reference.find_paths_realtime(r.Passenger, r.Door);
            steps += r.Door.db_path_lowest.Count;
        }
        return steps;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("static")]
    public int BreadthFirstStatic() => BreadthFirst();

    [Benchmark, BenchmarkCategory("static")]
    public int BreadthFirstArraysStatic() => BreadthFirstArrays();

    [Benchmark, BenchmarkCategory("static")]
    public int GameStatic()
    {
        var steps = 0;
        foreach (var r in levels.Routes)
        {
            // The static search takes no target, so the door is just the one tile whose route is
            // read afterwards.
            r.Grid.find_paths_static(r.Passenger);
            steps += r.Door.db_path_lowest.Count;
        }
        return steps;
    }

    [Benchmark, BenchmarkCategory("static")]
    public int ReferenceStatic()
    {
        var steps = 0;
        foreach (var r in levels.Routes)
        {
            r.Reference.find_paths_static(r.Passenger);
            steps += r.Door.db_path_lowest.Count;
        }
        return steps;
    }

    private int BreadthFirst()
    {
        var reached = 0;
        // The start tile counts as reached, so a passenger with no way out still adds 1.
        foreach (var r in levels.Routes) reached += yardstick.Run(r.Grid.db_tiles, r.Passenger.tile_s!, r.Passenger.big);
        return reached;
    }

    private int BreadthFirstArrays()
    {
        var reached = 0;
        foreach (var r in levels.Routes) reached += r.Arrays.Run(r.Passenger.tile_s!, r.Passenger.big);
        return reached;
    }
}
