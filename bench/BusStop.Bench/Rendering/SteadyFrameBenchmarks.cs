using BenchmarkDotNet.Attributes;
using BusStop.Desktop.Rendering;
using BusStop.Game.Hosting;
using BusStop.Game.Services;

namespace BusStop.Bench.Rendering;

/// <summary>
/// A steady frame of each scene as the window runs it, nothing tapped: the world's frame, then the
/// renderer's own work (what is shown, the camera, the mesh batches, the interface's draw list, the
/// world labels' sizes).
/// The allocated column is what the window leaves the collector every frame; it is to stay at 0 B.
/// Each scene has settled for ten seconds before it is measured; iterations are made long by
/// repetition.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private HeadlessHost host = null!;
    private FramePreparation frame = null!;

    [Params("MainMenu", "Gameplay0", "Gameplay9 level 6", "GameplayChallenge", "ArcadeGame", "IdleTycoon")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // A player who has answered the rating prompt: it would cover the level.
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        // And one who has been through the tycoon's guide, which waits for a tap.
        host.Prefs.SetInt(PrefKeys.Dialogues, 2);
        frame = new FramePreparation();
        var parts = Scene.Split(" level ");
        host.LoadScene(parts[0], parts.Length > 1 ? int.Parse(parts[1]) - 1 : 0);
        for (var i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        frame.Dispose();
        host.Dispose();
    }

    [Benchmark]
    public int Frame()
    {
        host.World.Input.BeginFrame();
        host.World.Frame(HeadlessHost.FrameSeconds);
        frame.Prepare(host.World, host.World.ScreenSize);
        SizeLabels();
        return frame.InterfaceItems.Count;
    }

    // The window sizes each world label to its width every frame, with the font's measure.
    private void SizeLabels()
    {
        if (frame.Camera is not { } camera) return;
        foreach (var label in frame.Snapshot.Labels) label.SizeOnScreen(camera, host.World.ScreenSize, 1f, Measure);
    }

    private static float Measure(string text, float size) => text.Length * size * 0.5f;
}
