using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BusStop.Game.Levels;
using BusStop.Game.Solving;
using BusStop.LevelTool.Commands;
using BusStop.LevelTool.Solving;

namespace BusStop.Bench.Levels;

/// <summary>
/// The solver proving the whole shipped level set winnable without power-ups, as the level tests
/// do, beside the level tool's whole solve report for the set (the proof, the random and sensible
/// players and the fewest pads); and on the level with the costliest fewest-pads search, that
/// search beside one proof of the same level; and the level tool's solve command on the whole set
/// beside the same command on that level alone: with the levels loaded side by side and the slow
/// searches handed out first, the set is to take not much longer than its slowest level. They run
/// with the server collector, as the level tool does (its project sets it).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ServerCollectorConfig))]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LevelSolverBenchmarks
{
    private IReadOnlyList<LevelData> levels = [];
    private LevelData hardest = null!;

    [GlobalSetup]
    public void Load()
    {
        var catalog = LevelCatalog.Shared;
        levels = catalog.SceneNames().SelectMany(catalog.LoadScene).ToList();
        hardest = catalog.LoadScene("GameplayChallenge")[9];
        Console.WriteLine($"// {levels.Count} shipped levels; the costliest fewest-pads search: {hardest.SourcePath}");
    }

    /// <summary>Every shipped level solved; the result is the total length of the winning tap orders.</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("whole set")]
    public int WholeShippedSet()
    {
        var taps = 0;
        foreach (var level in levels)
        {
            taps += new LevelSolver(level).Solve()?.Count ?? throw new InvalidOperationException($"{level.SourcePath} cannot be won");
        }

        return taps;
    }

    /// <summary>What the level tool's solve command works out for every shipped level.</summary>
    [Benchmark, BenchmarkCategory("whole set")]
    public int LevelToolSolve() => levels.Sum(level => SolveReport.For(level, SolveCommand.DefaultTries).FewestPads ?? 0);

    [Benchmark(Baseline = true), BenchmarkCategory("solve command")]
    public int SolveCommandOnHardestLevel() => SolveCommand.Run([hardest.SourcePath], TextWriter.Null);

    [Benchmark, BenchmarkCategory("solve command")]
    public int SolveCommandOnWholeSet() => SolveCommand.Run([Path.GetDirectoryName(Path.GetDirectoryName(hardest.SourcePath))!], TextWriter.Null);

    [Benchmark(Baseline = true), BenchmarkCategory("hardest level")]
    public int HardestLevelProof() => new LevelSolver(hardest).Solve()!.Count;

    [Benchmark, BenchmarkCategory("hardest level")]
    public int HardestLevelFewestPads() => SolveReport.FewestPadsOf(hardest);
}

/// <summary>Every job of the class with the collector the level tool's project sets (as the runtime's own setting, which the tool's runtime config amounts to).</summary>
public sealed class ServerCollectorConfig : ManualConfig
{
    public ServerCollectorConfig() => AddJob(Job.Default.WithEnvironmentVariable("DOTNET_gcServer", "1").AsMutator());
}
