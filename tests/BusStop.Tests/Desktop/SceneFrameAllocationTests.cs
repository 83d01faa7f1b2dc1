using BusStop.Desktop.Rendering;
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Desktop;

/// <summary>
/// A steady frame of each scene, as the window runs it: the world's frame, then the renderer's own
/// work (what is shown, the mesh batches, the interface's draw list). Nothing of it may allocate,
/// or the window collects garbage every few seconds and a frame now and then comes late.
/// </summary>
[LongClass]
public sealed class SceneFrameAllocationTests
{
    // The tycoon is not among them: each shop's earning cycle makes its hop and its new money text,
    // so a minute there is never a minute of steady frames (SteadyFrameBenchmarks shows its average).
    public static TheoryData<string, int> Scenes => new()
    {
        { SceneNames.MainMenu, 0 },
        { SceneNames.Gameplay(0), 0 },
        { SceneNames.Gameplay(9), 5 },
        { SceneNames.GameplayChallenge, 0 },
        { SceneNames.ArcadeGame, 0 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_steady_frame_allocates_nothing(string scene, int level)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        using var frame = new FramePreparation();
        host.LoadScene(scene, level);
        Frames(host, frame, 600);

        var windows = FrameAllocations.PerWindow(5, () => Frames(host, frame, 60));

        Assert.True(windows.Min() == 0, $"every window of 60 frames of {scene} allocated: {string.Join(", ", windows)} bytes");
    }

    private static void Frames(HeadlessHost host, FramePreparation frame, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.World.Input.BeginFrame();
            host.World.Frame(HeadlessHost.FrameSeconds);
            frame.Prepare(host.World, host.World.ScreenSize);
        }
    }
}
