using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.PowerUps.Panel;

namespace BusStop.Game.Scenes;

/// <summary>
/// Frames the level being played: looks down at the board from above and in front, far enough
/// back that the board, the walkway and the bus stop fit the screen whatever its shape. The
/// camera's orthographic size (the level's camera size) is the least half height it shows.
/// </summary>
public sealed class CameraRig : Component
{
    public float pitchDegrees = 56f;

    /// <summary>Screen fraction kept free at the top for the level's header.</summary>
    public float topMargin = 0.1f;

    /// <summary>
    /// Interface height, in reference pixels of the level's canvas, kept free at the bottom for the
    /// power-up bar. On a portrait screen it is a small fraction; on a wide one (the editor's test
    /// play) a large one, where the bar would otherwise cover the board's front rows.
    /// </summary>
    public float bottomReserve = PowerUpTheme.BarHeight + 130f;

    private Camera? cam;
    private LevelThings? framed;
    private (Vector3 min, Vector3 max) bounds;

    protected override void Awake() => cam = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (cam is null || GameManager.instance?.LevelToLoad is not { Grid: { } grid } level) return;
        if (!ReferenceEquals(level, framed)) { bounds = Measure(grid); framed = level; }
        if (level.ChangeCameraSetting) return;
        Frame();
    }

    private float BottomMargin(Vector2 screen) =>
        Math.Clamp(bottomReserve * Canvas.ScaleFactor(screen, Canvas.DefaultReferenceResolution) / MathF.Max(1, screen.Y), 0f, 0.4f);

    private static (Vector3, Vector3) Measure(grid_manager grid)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var t in grid.db_tiles)
        {
            min = Vector3.Min(min, t.transform.position);
            max = Vector3.Max(max, t.transform.position);
        }
        // Room for the road and the whole waiting bus above the top row, and a little margin around
        // the board. The next bus may wait half off the side: it drives in from there anyway.
        var stop = grid.transform.parent?.position ?? Vector3.Zero;
        min = Vector3.Min(min, min with { Z = stop.Z - 5f });
        max = Vector3.Max(max, stop + new Vector3(3f, 0, 0));
        return (min - new Vector3(0.6f, 0, 0.6f), max + new Vector3(0.6f, 0, 1.2f));
    }

    private void Frame()
    {
        var (min, max) = bounds;
        var width = max.X - min.X;
        var pitch = pitchDegrees * MathF.PI / 180f;
        var depth = (max.Z - min.Z) * MathF.Sin(pitch) + 2.5f;
        var screen = world.ScreenSize;
        var aspect = screen.X / MathF.Max(1, screen.Y);
        var bottomMargin = BottomMargin(screen);
        var usable = 1f - topMargin - bottomMargin;
        var halfHeight = MathF.Max(MathF.Max(depth / 2 / usable, width / 2 / aspect / (1f - topMargin)), cam!.orthographicSize * 0.5f / usable);
        Place(halfHeight, pitch, bottomMargin);
        // The estimate leaves out the perspective, which draws the front rows larger: where the
        // board fills the height (a wide window, a deep board), its front edge could come down
        // under the power-up bar. Widen the view until that edge stays above the bar.
        var limit = screen.Y * (1f - bottomMargin);
        for (var i = 0; i < FitPasses; i++)
        {
            var front = cam.WorldToScreenPoint(new Vector3((min.X + max.X) / 2, 0, max.Z), screen).point.Y;
            if (front <= limit) break;
            halfHeight *= 1f + 2f * (front - limit) / MathF.Max(1, screen.Y);
            Place(halfHeight, pitch, bottomMargin);
        }
    }

    private const int FitPasses = 4;

    private void Place(float halfHeight, float pitch, float bottomMargin)
    {
        var (min, max) = bounds;
        var centre = (min + max) / 2;
        var tan = MathF.Tan(cam!.fieldOfView * MathF.PI / 360f);
        var distance = halfHeight / tan;
        var forward = Vector3.Normalize(new Vector3(0, -MathF.Sin(pitch), -MathF.Cos(pitch)));
        // Shift the view so the header band stays over sky and the power-up bar over the ground below the board.
        var lift = new Vector3(0, 0, -halfHeight * (topMargin - bottomMargin) / MathF.Sin(pitch) * 0.5f);
        transform.position = centre + lift - forward * distance;
        transform.rotation = Transform.LookRotation(forward);
    }
}
