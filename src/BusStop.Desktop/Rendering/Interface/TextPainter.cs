using System.Numerics;
using System.Runtime.CompilerServices;
using BusStop.Desktop.Rendering.Typography;
using BusStop.Engine.UI;
using UiRect = BusStop.Engine.UI.Rect;

namespace BusStop.Desktop.Rendering.Interface;

/// <summary>
/// Draws an interface text inside its rect: wrapped, aligned and, for titles, outlined. A text's
/// lines are laid out again only when its words, its rect or its size change, so a frame of
/// unchanged texts makes no garbage.
/// </summary>
public sealed class TextPainter(GameFont font)
{
    private readonly ConditionalWeakTable<Text, LaidOut> laidOut = new();
    private readonly Func<string, float, float> width = (line, size) => font.Measure(line, size).X;

    public void Draw(Text text, UiDrawItem item)
    {
        if (text.text.Length == 0 || item.color.a <= 0) return;
        var rect = item.rect.Normalized();
        var size = text.fontSize * MathF.Abs(item.scale.Y);
        if (size < 1f) return;
        var laid = Layout(text, rect, size, text.minFontSize * MathF.Abs(item.scale.Y));
        var top = Top(text.alignment, rect, laid.Lines.Count * laid.Size);
        var outline = text.outline ? text.outlineWidth * MathF.Abs(item.scale.Y) : 0f;
        var fill = Colors.ToRaylib(item.color);
        var edge = Colors.ToRaylib(text.outlineColor, item.alpha);
        for (var i = 0; i < laid.Lines.Count; i++)
        {
            var at = new Vector2(Left(text.alignment, rect, laid.Widths[i]), top + i * laid.Size);
            OutlinedText.Draw(font, laid.Lines[i], Snap(at), laid.Size, fill, edge, outline);
        }
    }

    private LaidOut Layout(Text text, UiRect rect, float size, float least)
    {
        var asked = new LayoutQuestion(text.text, text.wrap, text.bestFit, rect.width, rect.height, size, least);
        if (!laidOut.TryGetValue(text, out var laid))
        {
            laid = new LaidOut();
            laidOut.Add(text, laid);
        }
        else if (laid.Question == asked) return laid;
        LayOutAnew(laid, text, rect, size, least, asked);
        return laid;
    }

    // A text that changes (a shop's amount) is laid out again into its own lists; one line, as an
    // amount is, without any garbage.
    private void LayOutAnew(LaidOut laid, Text text, UiRect rect, float size, float least, LayoutQuestion asked)
    {
        laid.Question = asked;
        laid.Lines.Clear();
        if (TextLayout.FitsOneLine(text, size, least, rect.width, rect.height, width, out var oneLine))
        {
            laid.Lines.Add(text.text);
            laid.Size = oneLine;
        }
        else
        {
            var (lines, fitted) = TextLayout.Fit(text, size, least, rect.width, rect.height, width);
            laid.Lines.AddRange(lines);
            laid.Size = fitted;
        }
        if (laid.Widths.Length < laid.Lines.Count) laid.Widths = new float[laid.Lines.Count];
        for (var i = 0; i < laid.Lines.Count; i++) laid.Widths[i] = width(laid.Lines[i], laid.Size);
    }

    /// <summary>Everything a text's layout depends on: the same question gets the same lines.</summary>
    private readonly record struct LayoutQuestion(string Words, bool Wrap, bool BestFit, float Width, float Height, float Size, float Least);

    /// <summary>A text's lines at the size they are drawn, with each line's width; kept per text and laid out again in place.</summary>
    private sealed class LaidOut
    {
        public LayoutQuestion Question;
        public readonly List<string> Lines = new();
        public float Size;
        public float[] Widths = [];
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
