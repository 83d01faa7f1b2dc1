using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Game.Strings;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// Walks every scene of the build, and every panel each one can open, in every language at a small
/// portrait window and a wide full-HD one, and measures each text on screen in the game's font as
/// the window lays it out (wrapped, shrunk where its label allows): none may be wider than its box.
/// </summary>
[LongClass]
public sealed class TextFitWalkTests
{
    private static readonly FontMeasure Font = new();

    [Theory]
    [MemberData(nameof(ScreenWalk.LanguageTags), MemberType = typeof(ScreenWalk))]
    public void No_text_is_wider_than_its_box(string tag)
    {
        var wider = ScreenWalk.FaultsEverywhere(tag, Measure);
        Assert.True(wider.Count == 0, $"{tag}: texts wider than their boxes:\n" + string.Join("\n", wider));
    }

    [Fact]
    public void The_font_draws_every_letter_of_every_table()
    {
        var missing = GameText.Characters().Where(c => c >= 32 && !Font.Has(c)).Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'").ToList();
        Assert.True(missing.Count == 0, "The game's font lacks " + string.Join(", ", missing));
    }

    internal static void Measure(HeadlessHost host, string where, ISet<string> wider)
    {
        foreach (var item in host.World.Ui.DrawList(host.World.ScreenSize))
        {
            if (item.widget is not Text text || text.text.Length == 0 || item.color.a <= 0) continue;
            var rect = item.rect.Normalized();
            var scale = MathF.Abs(item.scale.Y);
            var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, rect.width, rect.height, Font.Width);
            var widest = lines.Max(line => Font.Width(line, size));
            // Half a reference pixel of slack for the rounding of glyph advances.
            if (widest > rect.width + scale * 0.5f)
                wider.Add($"{where}: \"{text.text}\" ({Path(text.gameObject)}) is {widest / scale:0} wide in a box of {rect.width / scale:0}");
        }
    }

    private static string Path(GameObject o)
    {
        var names = new List<string>();
        for (var t = o.transform; t is not null && names.Count < 4; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
