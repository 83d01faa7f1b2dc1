using System.Numerics;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering;

/// <summary>Picks a shape's level of detail from how many pixels across it will be on screen.</summary>
public readonly struct DetailPicker
{
    /// <summary>Shapes smaller than this radius in pixels get the coarse mesh.</summary>
    public const float CoarseBelow = 12f;

    /// <summary>Shapes larger than this radius in pixels get the fine mesh.</summary>
    public const float FineAbove = 60f;

    private readonly Vector3 eye;
    private readonly float pixelsPerUnit;
    private readonly bool orthographic;

    public DetailPicker(Camera camera, Vector2 screenSize)
    {
        eye = camera.transform.position;
        orthographic = camera.orthographic;
        pixelsPerUnit = orthographic
            ? screenSize.Y / (2 * MathF.Max(1e-3f, camera.orthographicSize))
            : screenSize.Y / (2 * MathF.Tan(camera.fieldOfView * MathF.PI / 360f));
    }

    public int Pick(in Matrix4x4 world)
    {
        var radius = 0.5f * MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var distance = orthographic ? 1f : MathF.Max(0.1f, Vector3.Distance(world.Translation, eye));
        var pixels = radius * pixelsPerUnit / distance;
        return pixels < CoarseBelow ? 0 : pixels > FineAbove ? ShapeLibrary.Levels - 1 : 1;
    }
}
