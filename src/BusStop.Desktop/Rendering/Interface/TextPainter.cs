using System.Numerics;
using BusStop.Desktop.Rendering.Typography;
using BusStop.Engine.UI;
using UiRect = BusStop.Engine.UI.Rect;

namespace BusStop.Desktop.Rendering.Interface;

/// <summary>Draws an interface text inside its rect: wrapped, aligned and, for titles, outlined.</summary>
public sealed class TextPainter(GameFont font)
{
    public void Draw(Text text, UiDrawItem item)
    {
        if (text.text.Length == 0 || item.color.a <= 0) return;
        var rect = item.rect.Normalized();
        var size = text.fontSize * MathF.Abs(item.scale.Y);
        if (size < 1f) return;
        var (lines, fitted) = TextLayout.Fit(text, size, text.minFontSize * MathF.Abs(item.scale.Y), rect.width, rect.height, (s, at) => font.Measure(s, at).X);
        size = fitted;
        var top = Top(text.alignment, rect, lines.Count * size);
        var outline = text.outline ? text.outlineWidth * MathF.Abs(item.scale.Y) : 0f;
        var fill = Colors.ToRaylib(item.color);
        var edge = Colors.ToRaylib(text.outlineColor, item.alpha);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = font.Measure(lines[i], size).X;
            var at = new Vector2(Left(text.alignment, rect, width), top + i * size);
            OutlinedText.Draw(font, lines[i], Snap(at), size, fill, edge, outline);
        }
    }

    private static float Top(TextAlign align, UiRect rect, float height) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.y,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.yMax - height,
        _ => rect.y + (rect.height - height) / 2,
    };

    private static float Left(TextAlign align, UiRect rect, float width) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.x,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.xMax - width,
        _ => rect.x + (rect.width - width) / 2,
    };

    // Whole pixels keep the glyph edges crisp.
    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));
}
