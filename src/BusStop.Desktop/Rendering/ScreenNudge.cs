using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Platform;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// The haptics stand-in's shake (pixels) and pulse (extra zoom) at this moment, applied alike to
/// the 3D scene and to what is drawn at projected points, so labels stay on their objects.
/// </summary>
public readonly record struct ScreenNudge(Vector2 Offset, float Zoom)
{
    public static ScreenNudge Of(World world) =>
        world.Services.Get<IHaptics>() is ScreenHaptics haptics ? new ScreenNudge(haptics.Offset(), haptics.Pulse()) : default;

    public Vector2 Apply(Vector2 point, Vector2 screenSize)
    {
        var centre = screenSize / 2;
        return centre + (point - centre) * (1 + Zoom) + Offset;
    }
}
