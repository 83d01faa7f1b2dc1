using System.Numerics;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Screen pixels per reference pixel of a 1080 x 1920 screen, matching width and height equally
/// (the same rule as a default canvas), for sizes given in reference pixels outside the interface.
/// </summary>
public static class ReferenceScale
{
    public static readonly Vector2 Reference = new(1080, 1920);

    public static float Of(Vector2 screenSize)
    {
        var screen = Vector2.Max(screenSize, Vector2.One);
        return MathF.Sqrt(screen.X / Reference.X * (screen.Y / Reference.Y));
    }
}
