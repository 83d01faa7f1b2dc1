using BenchmarkDotNet.Attributes;
using BusStop.Bench.Support;
using BusStop.Desktop.Rendering;
using BusStop.Game.Hosting;

namespace BusStop.Bench.Rendering;

/// <summary>
/// What the window's renderer does for itself each frame before it hands anything to the GPU, on
/// the busiest shipped level, beside its yardstick, the same level's update frame (nothing
/// tapped): <see cref="UpdateAndRendererWork"/> runs that update frame and then the renderer's
/// whole preparation (what is shown, the camera, the mesh batches brought up to date with the
/// frame's animation, the interface's draw list), so the renderer's share is the difference;
/// <see cref="SceneAndInterfaceReads"/> is only its reading of the world (what is shown, the
/// interface's draw list) on a standing frame. Iterations are made long by repetition.
/// </summary>
[MemoryDiagnoser]
public class RendererFrameBenchmarks
{
    private readonly FramePreparation frame = new();
    private readonly SceneSnapshot snapshot = new();
    private LevelHosts game = null!;

    private HeadlessHost Host => game.Hosts[0];

    [GlobalSetup]
    public void Setup()
    {
        game = new LevelHosts(ShippedLevel.Busiest, 1);
        UpdateAndRendererWork();
        var s = frame.Snapshot;
        Console.WriteLine($"// {ShippedLevel.Busiest}: {s.Static.Count} static, {s.Moving.Count} moving, {s.Transparent.Count} see-through renderers, {s.Labels.Count} labels, {frame.InterfaceItems.Count} interface items");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
        frame.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void UpdateFrame()
    {
        Host.World.Input.BeginFrame();
        Host.World.Frame(HeadlessHost.FrameSeconds);
    }

    [Benchmark]
    public int UpdateAndRendererWork()
    {
        UpdateFrame();
        frame.Prepare(Host.World, Host.World.ScreenSize);
        return frame.Batches.Moving.Rewritten;
    }

    [Benchmark]
    public int SceneAndInterfaceReads()
    {
        snapshot.Collect(Host.World);
        return snapshot.Static.Count + Host.World.Ui.DrawList(Host.World.ScreenSize).Count();
    }
}
