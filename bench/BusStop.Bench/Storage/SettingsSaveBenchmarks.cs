using BenchmarkDotNet.Attributes;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;

namespace BusStop.Bench.Storage;

/// <summary>
/// What a due save costs the frame: the tick that hands a snapshot to the writer, beside its
/// yardstick, the explicit save that writes the file (temporary file, flush, rename, folder flush)
/// and waits for it, which is what every due tick cost while saves ran on the frame thread.
/// A store of a player some way into the game: a few dozen keys. Each tick waits for the write
/// it started before the next one (untimed), so every timed tick really hands one over; a single
/// operation per iteration, as only the first tick after a change has anything to hand over.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(5)]
[IterationCount(60)]
public class SettingsSaveBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-bench-" + Guid.NewGuid().ToString("N"));
    private PrefStore store = null!;
    private double now;
    private int counter;

    [GlobalSetup]
    public void Setup()
    {
        store = new PrefStore(Path.Combine(folder, DataFolder.SettingsFileName), new Logger());
        for (var i = 0; i < 60; i++) store.SetInt("Key " + i, i);
        store.SetString("LastTime", "6/1/2026 12:00:00 PM");
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.WaitForWriter();
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup]
    public void Change()
    {
        store.WaitForWriter();
        store.Tick(now);
        store.SetInt("Cash", ++counter);
        now += PrefStore.SaveDelaySeconds;
    }

    [Benchmark(Baseline = true)]
    public void ExplicitSave() => store.Save();

    [Benchmark]
    public void DueTick() => store.Tick(now);
}
