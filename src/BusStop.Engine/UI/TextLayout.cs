namespace BusStop.Engine.UI;

/// <summary>
/// How a label's text is laid into its rect: broken into lines (at its line breaks and, when it
/// wraps, between words and after the folders of a path too long for a line) and, for a best-fit
/// label, shrunk until it fits. The window draws with it and the checks that every text fits its
/// box measure with it, so both agree.
/// </summary>
public static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/>, each measured by <paramref name="measure"/> at the size it is drawn.</summary>
    public static List<string> Lines(string text, bool wrap, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth) lines.Add(paragraph);
            else Wrap(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    /// <summary>
    /// The lines of <paramref name="label"/> and the size to draw them at inside a rect of
    /// <paramref name="width"/> by <paramref name="height"/>. <paramref name="measure"/> gives a
    /// string's width at a size; sizes are in the same pixels as the rect.
    /// </summary>
    public static (List<string> lines, float size) Fit(Text label, float size, float least, float width, float height, Func<string, float, float> measure)
    {
        if (FitsOneLine(label, size, least, width, height, measure, out var oneLine)) return ([label.text], oneLine);
        var lines = Lines(label.text, label.wrap, width, s => measure(s, size));
        if (!label.bestFit || lines.Count == 0) return (lines, size);
        // One line shrinks until it is as wide as the rect (glyph widths grow with the size, so one
        // measurement tells the size); wrapped text shrinks step by step until its lines fit the
        // height, and a word longer than the rect is wide (a long name) until it fits the width.
        if (!label.wrap) return (lines, MathF.Max(least, WithinWidth(lines, size, width, measure)));
        while (size > least && (lines.Count * size > height || lines.Max(line => measure(line, size)) > width))
        {
            size = MathF.Max(least, size * 0.9f);
            var at = size;
            lines = Lines(label.text, true, width, s => measure(s, at));
        }
        return (lines, size);
    }

    /// <summary>
    /// Whether <paramref name="label"/> is laid out as its own text on one line (no line break, and
    /// no wrap needed at the size it ends at), and that size. It measures without making a list,
    /// so a changing amount is laid out again without garbage.
    /// </summary>
    public static bool FitsOneLine(Text label, float size, float least, float width, float height, Func<string, float, float> measure, out float fitted)
    {
        var text = label.text;
        fitted = size;
        if (text.Contains('\n')) return false;
        if (!label.bestFit) return !label.wrap || measure(text, size) <= width;
        if (!label.wrap)
        {
            fitted = MathF.Max(least, WithinWidth(text, size, width, measure));
            return true;
        }
        // A wrapping best-fit line that already fits stays at its size; one too tall or too wide shrinks step by step.
        return measure(text, size) <= width && (size <= least || size <= height);
    }

    /// <summary>
    /// The size at which the widest of <paramref name="lines"/> is no wider than <paramref name="width"/>:
    /// <paramref name="size"/> when they already fit, else shrunk in proportion (glyph widths grow
    /// with the size, so one measurement tells it).
    /// </summary>
    public static float WithinWidth(IReadOnlyList<string> lines, float size, float width, Func<string, float, float> measure)
    {
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++) widest = MathF.Max(widest, measure(lines[i], size));
        return Shrunk(size, width, widest);
    }

    /// <summary>As the other <see cref="WithinWidth(IReadOnlyList{string}, float, float, Func{string, float, float})"/>, for one line: a world label asks it every frame, so it makes no list.</summary>
    public static float WithinWidth(string line, float size, float width, Func<string, float, float> measure) =>
        Shrunk(size, width, measure(line, size));

    private static float Shrunk(float size, float width, float widest) => widest <= width || widest <= 0 ? size : size * width / widest;

    private static readonly char[] FolderSeparators = ['/', '\\'];

    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> into)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                into.Add(line);
                line = word;
            }
            else line = candidate;
            line = BreakAfterFolders(line, maxWidth, measure, into);
        }
        into.Add(line);
    }

    // A folder path wider than the rect (the privacy page names the player's data folder, whose
    // length the game cannot know) breaks after its separators, each line taking as many folders as
    // fit. A single word without separators wider than the rect (a long name) stays whole rather
    // than being cut, and a best-fit label shrinks to it.
    private static string BreakAfterFolders(string line, float maxWidth, Func<string, float> measure, List<string> into)
    {
        while (measure(line) > maxWidth && LongestFittingStart(line, maxWidth, measure) is > 0 and var cut)
        {
            into.Add(line[..cut]);
            line = line[cut..];
        }
        return line;
    }

    // The length of the longest start of the line that ends just after a separator and fits; 0 when none does.
    private static int LongestFittingStart(string line, float maxWidth, Func<string, float> measure)
    {
        var longest = 0;
        for (var at = line.IndexOfAny(FolderSeparators); at >= 0 && at < line.Length - 1; at = line.IndexOfAny(FolderSeparators, at + 1))
        {
            if (measure(line[..(at + 1)]) > maxWidth) break;
            longest = at + 1;
        }
        return longest;
    }
}
