using System.Numerics;
using Raylib_cs;

namespace BusStop.Desktop.Rendering.Typography;

/// <summary>Text with an outline, drawn as the text in the outline colour at offsets round it, then the text on top.</summary>
public static class OutlinedText
{
    private static readonly Vector2[] Directions = Enumerable.Range(0, 12)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6))).ToArray();

    public static void Draw(GameFont font, string text, Vector2 topLeft, float size, Color color, Color outline, float width)
    {
        if (width > 0.2f && outline.A > 0)
        {
            // Thin outlines need fewer copies; past a pixel or two the gaps between eight would show.
            var step = width < 1.5f ? 3 : 1;
            for (var i = 0; i < Directions.Length; i += step)
                font.Draw(text, topLeft + Directions[i] * width, size, outline);
        }
        font.Draw(text, topLeft, size, color);
    }
}
