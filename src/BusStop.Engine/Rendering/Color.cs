/*
 * Holds a colour as an immutable value, so changing or blending one yields a new colour.
 */
namespace BusStop.Engine.Rendering;

/// <summary>A colour of four floats (red, green, blue, alpha), each 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color red = new(1, 0, 0, 1);
    public static readonly Color blue = new(0, 0, 1, 1);
    /// <summary>
    /// White with no alpha, so fading from white to it does not darken.
    /// </summary>
    public static readonly Color clear = new(1, 1, 1, 0);

    /// <summary>
    /// Reads 0xRRGGBB and ignores higher bits: 0x1A73E8 gives 26/255, 115/255 and 232/255.
    /// </summary>
    public static Color FromRgb(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>
    /// t is not clamped: values outside 0 to 1 overshoot the two colours.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    public override string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
