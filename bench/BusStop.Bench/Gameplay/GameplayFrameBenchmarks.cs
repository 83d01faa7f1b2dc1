using BenchmarkDotNet.Attributes;
using BusStop.Game.Board;
using BusStop.Game.Hosting;

namespace BusStop.Bench.Gameplay;

/// <summary>
/// One frame of the headless gameplay scene (update only: no window, no drawing) while every
/// passenger of the level walks. Each iteration starts the level afresh and taps every passenger;
/// the frames measured all fall within the walks.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class GameplayFrameBenchmarks
{
    public const int FramesPerIteration = 30;

    private WalkingLevel level = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = new WalkingLevel();
        StartWalking();
        var walking = Walking();
        Frames();
        Console.WriteLine($"// passengers walking: {walking} after the taps, {Walking()} after {FramesPerIteration} frames");
        host.Dispose();
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [IterationSetup]
    public void StartWalking()
    {
        host = new HeadlessHost(contentFolder: level.Folder);
        host.LoadScene(WalkingLevel.Scene);
        host.Step(1f);
        foreach (var p in host.FindAll<character>().ToArray()) host.Tap(p.gameObject);
    }

    [IterationCleanup]
    public void StopWalking() => host.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame() => Frames();

    private void Frames()
    {
        for (var i = 0; i < FramesPerIteration; i++) host.World.Frame(HeadlessHost.FrameSeconds);
    }

    private int Walking() => host.FindAll<character>().Count(c => c.moving);
}
