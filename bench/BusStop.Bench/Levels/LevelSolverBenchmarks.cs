using BenchmarkDotNet.Attributes;
using BusStop.Game.Levels;
using BusStop.Authoring.Solving;

namespace BusStop.Bench.Levels;

/// <summary>
/// The solver proving the whole shipped level set winnable without power-ups, as the level tests
/// and the level tool's solve command do, and the slowest single level on its own.
/// </summary>
[MemoryDiagnoser]
public class LevelSolverBenchmarks
{
    private IReadOnlyList<LevelData> levels = [];
    private LevelData slowest = null!;

    [GlobalSetup]
    public void Load()
    {
        var catalog = LevelCatalog.Shared;
        levels = catalog.SceneNames().SelectMany(catalog.LoadScene).ToList();
        slowest = levels.MaxBy(SearchSize)!;
        Console.WriteLine($"// {levels.Count} shipped levels; the largest search: {slowest.SourcePath} ({SearchSize(slowest)} states)");
    }

    /// <summary>Every shipped level solved; the result is the total length of the winning tap orders.</summary>
    [Benchmark]
    public int WholeShippedSet()
    {
        var taps = 0;
        foreach (var level in levels)
        {
            taps += new LevelSolver(level).Solve()?.Count ?? throw new InvalidOperationException($"{level.SourcePath} cannot be won");
        }

        return taps;
    }

    [Benchmark]
    public int LargestSearch() => new LevelSolver(slowest).Solve()!.Count;

    private static int SearchSize(LevelData level)
    {
        var solver = new LevelSolver(level);
        solver.Solve();
        return solver.StatesSeen;
    }
}
