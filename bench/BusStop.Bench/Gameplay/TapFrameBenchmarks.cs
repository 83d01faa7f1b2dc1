using BenchmarkDotNet.Attributes;
using BusStop.Bench.Support;
using BusStop.Game.Hosting;

namespace BusStop.Bench.Gameplay;

/// <summary>
/// The frame in which a tap lands on the busiest shipped level: the pointer press, the interface
/// asked first, the camera ray, the route search and the passenger sent off (the first tap of the
/// solver's winning order). Its yardstick is a frame of the same level in which nothing is tapped.
/// An iteration runs the frame once in each of <see cref="GamesPerIteration"/> games settled at
/// the level beforehand (not timed).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(5)]
[IterationCount(25)]
public class TapFrameBenchmarks
{
    public const int GamesPerIteration = 8;

    private LevelHosts games = null!;
    private int count = GamesPerIteration;

    [GlobalSetup]
    public void Setup()
    {
        count = 1;
        Warm.Up(() =>
        {
            Settle();
            TapFrame();
            Settle();
            IdleFrame();
            Release();
        });
        count = GamesPerIteration;
    }

    [IterationSetup]
    public void Settle()
    {
        games?.Dispose();
        games = new LevelHosts(ShippedLevel.Busiest, count);
    }

    [IterationCleanup]
    public void Release() => games.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = GamesPerIteration)]
    public void IdleFrame()
    {
        foreach (var host in games.Hosts)
        {
            host.World.Input.BeginFrame();
            host.World.Frame(HeadlessHost.FrameSeconds);
        }
    }

    [Benchmark(OperationsPerInvoke = GamesPerIteration)]
    public void TapFrame()
    {
        for (var i = 0; i < games.Hosts.Count; i++)
        {
            var world = games.Hosts[i].World;
            world.Input.BeginFrame();
            world.Input.PressPointer(games.TapPoints[i]);
            world.Frame(HeadlessHost.FrameSeconds);
        }
    }
}
