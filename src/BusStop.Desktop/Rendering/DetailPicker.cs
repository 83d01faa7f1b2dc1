using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering;

/// <summary>Tells how big a shape will be on screen, for picking its level of detail.</summary>
public readonly struct DetailPicker
{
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

    /// <summary>About how many pixels a unit-box shape with this world matrix reaches from its centre.</summary>
    public float PixelRadius(in Matrix4x4 world)
    {
        var radius = 0.5f * MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var distance = orthographic ? 1f : MathF.Max(0.1f, Vector3.Distance(world.Translation, eye));
        return radius * pixelsPerUnit / distance;
    }
}
