/*
 * Converts colours channel by channel, with an optional fade multiplied into alpha.
 */
using EngineColor = BusStop.Engine.Rendering.Color;

namespace BusStop.Desktop.Rendering;

/// <summary>Engine colours (floats 0..1) as the window library's bytes.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(EngineColor c, float alpha = 1f) =>
        new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));

    /// <summary>
    /// Clamps before the cast, so 1.2 (306) gives 255 instead of wrapping to 50.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
