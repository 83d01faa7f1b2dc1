using BenchmarkDotNet.Attributes;
using BusStop.Bench.Support;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Services;
using BusStop.Game.Solving;

namespace BusStop.Bench.Levels;

/// <summary>
/// The hint's first answer on the busiest shipped level, as the worker thread works it out: the
/// live board read from a settled headless game and the search for the next winning tap from it.
/// Its yardstick is the solver's proof of the same level from its file. The hint must answer
/// within two frames of the game's 90 a second (22 ms).
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private HeadlessHost host = null!;
    private LevelData level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = ShippedLevel.Busiest.Data;
        host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        host.LoadScene(ShippedLevel.Busiest.Scene, ShippedLevel.Busiest.Index);
        host.Step(0.5f);
        Console.WriteLine($"// {ShippedLevel.Busiest}: the first hinted tap is {FirstHintAnswer().Tap}");
    }

    [GlobalCleanup]
    public void Release() => host.Dispose();

    [Benchmark(Baseline = true)]
    public int ProofFromTheFile() => new LevelSolver(level).Solve()!.Count;

    [Benchmark]
    public HintAnswer FirstHintAnswer()
    {
        var live = BoardSnapshot.Read(GameManager.instance!, LevelThings.Instance!) ?? throw new InvalidOperationException("no live board");
        return HintSearch.NextTap(live);
    }
}
