using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

/// <summary>How a label is laid into its box, measured here at 0.5 of the size per character.</summary>
public sealed class TextLayoutTests
{
    private static float Measure(string text, float size) => text.Length * size * 0.5f;

    [Theory]
    // text, wraps, best fit, box width, box height, lines, size
    [InlineData("Play", false, true, 400, 100, 1, 40f)] // fits: stays at its size
    [InlineData("Einsammeln", false, true, 100, 100, 1, 20f)] // one line shrinks to the width
    [InlineData("Einsammeln", false, false, 100, 100, 1, 40f)] // without best fit it keeps its size
    [InlineData("Play", true, true, 400, 20, 1, 19.1f)] // a wrapped one-liner too tall for its box shrinks to the height
    [InlineData("Tap\nto go on", false, false, 400, 200, 2, 40f)] // a line break makes two lines even where one would fit
    [InlineData("Tap to go on", true, false, 140, 200, 2, 40f)] // wraps between words
    [InlineData("Paletten-Doktorfisch", true, true, 200, 90, 1, 19.1f)] // a word wider than a wrapped box shrinks to it too
    [InlineData("one two three four five six", true, true, 200, 60, 2, 29.2f)] // wrapped lines shrink to the height
    [InlineData("/home/pat/.local/share/BusStop", true, false, 260, 200, 3, 40f)] // a path too long for a line breaks after its folders
    [InlineData("Folder: /home/pat/.local/share/BusStop", true, true, 260, 200, 4, 40f)] // so it does not shrink the whole text to its width
    public void A_label_breaks_and_shrinks_to_its_box(string text, bool wrap, bool bestFit, float width, float height, int lines, float size)
    {
        var label = new Text { text = text, wrap = wrap, bestFit = bestFit };
        var (laid, drawn) = TextLayout.Fit(label, 40f, 10f, width, height, Measure);
        Assert.Equal(lines, laid.Count);
        Assert.Equal(size, drawn, 0.5f);
        if (bestFit) Assert.All(laid, line => Assert.True(Measure(line, drawn) <= width + 0.01f, $"\"{line}\" is wider than {width}"));
    }
}
