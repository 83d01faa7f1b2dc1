using System.Numerics;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Screen pixels per reference pixel of a 1080 x 1920 screen for sizes given in reference pixels
/// outside the interface (world labels, particles). They ride on the world, so they follow the
/// world's scale: the cameras keep the view's height in a wide window and its width in a narrow
/// one, and the smaller of the two ratios is that scale. Matching both equally, as the canvas
/// does, drew them half as large again in a landscape window, over one another.
/// </summary>
public static class ReferenceScale
{
    public static readonly Vector2 Reference = new(1080, 1920);

    public static float Of(Vector2 screenSize)
    {
        var screen = Vector2.Max(screenSize, Vector2.One);
        return MathF.Min(screen.X / Reference.X, screen.Y / Reference.Y);
    }
}
