using System.Diagnostics;
using System.Numerics;
using BusStop.Desktop.Rendering.Interface;
using BusStop.Desktop.Rendering.Typography;
using BusStop.Engine;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Draws one frame of a world after <see cref="World.Frame"/>: the background colour of the main
/// camera, the lit 3D scene, world labels and particles at their projected points, then the
/// interface on top. It only reads the objects; nothing here changes the game. Its own work
/// (<see cref="FramePreparation"/>) is done first and timed apart from the drawing.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(40, 44, 52, 255);

    private readonly FramePreparation frame = new();
    private readonly SceneRenderer scene;
    private readonly GameFont font = new();
    private readonly LabelPainter labels;
    private readonly ParticlePainter particles = new();
    private readonly InterfacePainter ui;

    /// <param name="lighting">Per pixel or per vertex (<see cref="GraphicsRenderer.Choose"/>); not <see cref="Lighting.Auto"/>.</param>
    public FrameRenderer(Lighting lighting)
    {
        scene = new SceneRenderer(lighting);
        labels = new LabelPainter(font);
        ui = new InterfacePainter(font);
    }

    public FramePreparation Frame => frame;
    public SceneSnapshot Snapshot => frame.Snapshot;

    /// <summary>Seconds the last frame's preparation took (the renderer's own work, before any drawing).</summary>
    public double PreparationSeconds { get; private set; }

    /// <summary>Draws between the window's begin and end of drawing.</summary>
    public void Draw(World world, Vector2 screenSize)
    {
        var started = Stopwatch.GetTimestamp();
        frame.Prepare(world, screenSize);
        PreparationSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (frame.Camera is not { } camera) Raylib.ClearBackground(NoCamera);
        else
        {
            Raylib.ClearBackground(Colors.ToRaylib(camera.backgroundColor with { a = 1f }));
            scene.Draw(frame.Batches, frame.Matrices);
            labels.Draw(frame.Snapshot.Labels, camera, screenSize, frame.Nudge);
            particles.Draw(frame.Snapshot.Particles, camera, screenSize, frame.Nudge);
        }
        ui.Draw(frame.InterfaceItems);
    }

    public void Dispose()
    {
        frame.Dispose();
        scene.Dispose();
        font.Dispose();
    }
}
