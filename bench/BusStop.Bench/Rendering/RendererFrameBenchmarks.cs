using BenchmarkDotNet.Attributes;
using BusStop.Bench.Support;
using BusStop.Desktop.Rendering;
using BusStop.Game.Hosting;

namespace BusStop.Bench.Rendering;

/// <summary>
/// What the window's renderer does for itself each frame before it hands anything to the GPU, on
/// the busiest shipped level: gather the scene's cameras, renderers, labels and particles, and lay
/// out the interface's draw list. Its yardstick is the same level's update frame (nothing tapped).
/// Both leave the game as it was, so iterations are made long by repetition.
/// </summary>
[MemoryDiagnoser]
public class RendererFrameBenchmarks
{
    private readonly SceneSnapshot snapshot = new();
    private LevelHosts game = null!;

    private HeadlessHost Host => game.Hosts[0];

    [GlobalSetup]
    public void Setup()
    {
        game = new LevelHosts(ShippedLevel.Busiest, 1);
        RendererWork();
        Console.WriteLine($"// {ShippedLevel.Busiest}: {snapshot.Static.Count} static, {snapshot.Moving.Count} moving, {snapshot.Transparent.Count} see-through renderers, {snapshot.Labels.Count} labels");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Baseline = true)]
    public void UpdateFrame()
    {
        Host.World.Input.BeginFrame();
        Host.World.Frame(HeadlessHost.FrameSeconds);
    }

    [Benchmark]
    public int RendererWork()
    {
        snapshot.Collect(Host.World);
        return snapshot.Static.Count + Host.World.Ui.DrawList(Host.World.ScreenSize).Count();
    }
}
