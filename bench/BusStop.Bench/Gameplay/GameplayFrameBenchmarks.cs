using BenchmarkDotNet.Attributes;
using BusStop.Bench.Support;
using BusStop.Game.Board;
using BusStop.Game.Hosting;

namespace BusStop.Bench.Gameplay;

/// <summary>
/// One frame of the headless gameplay scene (update only: no window, no drawing) while every
/// passenger of the level walks, beside its yardstick: a frame of the same level while nobody
/// walks. An iteration runs <see cref="FramesPerGame"/> frames in each of
/// <see cref="GamesPerIteration"/> games started beforehand (not timed); the walking frames all
/// fall within the walks.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(5)]
[IterationCount(25)]
public class GameplayFrameBenchmarks
{
    public const int FramesPerGame = 30;
    public const int GamesPerIteration = 20;
    private const int FramesPerIteration = FramesPerGame * GamesPerIteration;

    private readonly List<HeadlessHost> hosts = new();
    private WalkingLevel level = null!;
    private int games = GamesPerIteration;

    [GlobalSetup]
    public void Setup()
    {
        level = new WalkingLevel();
        games = 1;
        Warm.Up(() =>
        {
            StartWalking();
            WalkingFrame();
            StartStanding();
            IdleFrame();
            Stop();
        });
        games = GamesPerIteration;
        StartWalking();
        var walking = Walking(hosts[0]);
        WalkingFrame();
        Console.WriteLine($"// passengers walking: {walking} after the taps, {Walking(hosts[0])} after {FramesPerGame} frames");
        Stop();
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [IterationSetup(Target = nameof(IdleFrame))]
    public void StartStanding() => Start(tap: false);

    [IterationSetup(Target = nameof(WalkingFrame))]
    public void StartWalking() => Start(tap: true);

    [IterationCleanup]
    public void Stop()
    {
        foreach (var host in hosts) host.Dispose();
        hosts.Clear();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = FramesPerIteration)]
    public void IdleFrame() => Frames();

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void WalkingFrame() => Frames();

    private void Start(bool tap)
    {
        Stop();
        for (var i = 0; i < games; i++)
        {
            var host = new HeadlessHost(contentFolder: level.Folder);
            host.LoadScene(WalkingLevel.Scene);
            host.Step(1f);
            if (tap)
                foreach (var p in host.FindAll<character>().ToArray()) host.Tap(p.gameObject);
            hosts.Add(host);
        }
    }

    private void Frames()
    {
        foreach (var host in hosts)
            for (var i = 0; i < FramesPerGame; i++) host.World.Frame(HeadlessHost.FrameSeconds);
    }

    private static int Walking(HeadlessHost host) => host.FindAll<character>().Count(c => c.moving);
}
