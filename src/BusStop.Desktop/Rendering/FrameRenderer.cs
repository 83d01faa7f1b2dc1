using System.Numerics;
using BusStop.Desktop.Rendering.Interface;
using BusStop.Desktop.Rendering.Typography;
using BusStop.Engine;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Draws one frame of a world after <see cref="World.Frame"/>: the background colour of the main
/// camera, the lit 3D scene, world labels and particles at their projected points, then the
/// interface on top. It only reads the objects; nothing here changes the game.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(40, 44, 52, 255);

    private readonly SceneSnapshot snapshot = new();
    private readonly SceneRenderer scene = new();
    private readonly GameFont font = new();
    private readonly LabelPainter labels;
    private readonly ParticlePainter particles = new();
    private readonly InterfacePainter ui;

    public FrameRenderer()
    {
        labels = new LabelPainter(font);
        ui = new InterfacePainter(font);
    }

    public SceneRenderer Scene => scene;
    public SceneSnapshot Snapshot => snapshot;

    /// <summary>Draws between the window's begin and end of drawing.</summary>
    public void Draw(World world, Vector2 screenSize)
    {
        snapshot.Collect(world);
        var camera = snapshot.MainCamera();
        if (camera is null) Raylib.ClearBackground(NoCamera);
        else
        {
            var nudge = ScreenNudge.Of(world);
            Raylib.ClearBackground(Colors.ToRaylib(camera.backgroundColor with { a = 1f }));
            scene.Draw(snapshot, CameraMatrices.Of(camera, screenSize, nudge), new DetailPicker(camera, screenSize));
            labels.Draw(snapshot.Labels, camera, screenSize, nudge);
            particles.Draw(snapshot.Particles, camera, screenSize, nudge);
        }
        ui.Draw(world, screenSize);
    }

    public void Dispose()
    {
        scene.Dispose();
        font.Dispose();
    }
}
