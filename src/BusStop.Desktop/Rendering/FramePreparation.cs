using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// The renderer's own work for a frame, done before anything is handed to the GPU: what the world
/// shows (from its registrations), the camera's matrices, the mesh batches brought up to date and
/// the interface's draw list. It touches no GPU state, so it can be measured without a window.
/// </summary>
public sealed class FramePreparation : IDisposable
{
    private readonly List<UiDrawItem> interfaceItems = new();

    public SceneSnapshot Snapshot { get; } = new();
    public SceneBatches Batches { get; } = new();

    /// <summary>The camera drawn with, or null when the world has none.</summary>
    public Camera? Camera { get; private set; }
    public CameraMatrices Matrices { get; private set; }
    public ScreenNudge Nudge { get; private set; }
    public IReadOnlyList<UiDrawItem> InterfaceItems => interfaceItems;

    public void Prepare(World world, Vector2 screenSize)
    {
        Snapshot.Collect(world);
        Camera = Snapshot.MainCamera();
        if (Camera is not null)
        {
            Nudge = ScreenNudge.Of(world);
            Matrices = CameraMatrices.Of(Camera, screenSize, Nudge);
            Batches.Prepare(Snapshot, Matrices.Eye, new DetailPicker(Camera, screenSize));
        }
        world.Ui.DrawList(screenSize, interfaceItems);
    }

    public void Dispose() => Batches.Dispose();
}
