namespace BusStop.Desktop.Rendering.Typography;

/// <summary>Breaks a text into lines: at its line breaks, and (when wrapping) between words to fit a width.</summary>
public static class TextLayout
{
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

    private static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<string> into)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(candidate) > maxWidth)
            {
                into.Add(line);
                line = word; // a single word wider than the rect stays whole rather than being cut
            }
            else line = candidate;
        }
        into.Add(line);
    }
}
