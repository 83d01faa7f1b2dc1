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
        var lines = TextLayout.Lines(text.text, text.wrap, rect.width, s => font.Measure(s, size).X);
        if (text.bestFit) (lines, size) = Fit(text, lines, size, text.minFontSize * MathF.Abs(item.scale.Y), rect);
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

    // One line shrinks until it is as wide as the rect (glyph widths grow with the size, so one
    // measurement tells the size); wrapped text shrinks step by step until its lines fit the height.
    private (List<string>, float) Fit(Text text, List<string> lines, float size, float least, UiRect rect)
    {
        if (!text.wrap)
        {
            var widest = lines.Max(line => font.Measure(line, size).X);
            return (lines, widest <= rect.width || widest <= 0 ? size : MathF.Max(least, size * rect.width / widest));
        }
        while (lines.Count * size > rect.height && size > least)
        {
            size = MathF.Max(least, size * 0.9f);
            var at = size;
            lines = TextLayout.Lines(text.text, true, rect.width, s => font.Measure(s, at).X);
        }
        return (lines, size);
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
