using System.Numerics;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Kit;
using BusStop.Game.Strings;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// The garage prices panel of a level: every tag's text ("Owned", a price, "Coming soon") stays on
/// its tag, clear of the tag's rounded ends, in every language at a small and a wide window. A text
/// that only fits the tag's full width runs over the rounded ends and reads as cut off.
/// </summary>
public sealed class PriceTagFitTests
{
    private static readonly FontMeasure Font = new();

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in Languages.All)
            foreach (var (w, h) in new[] { (360, 640), (1920, 1080) })
                cases.Add(language.Tag, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_tag_text_keeps_clear_of_the_rounded_ends(string tag, int width, int height)
    {
        using var host = new HeadlessHost(systemLanguage: Languages.WithTag(tag));
        host.World.ScreenSize = new Vector2(width, height);
        host.LoadScene("Gameplay0");
        host.Step(1f);
        var panel = GameManager.instance!.Store!;
        panel.SetActive(true);
        host.Step(PopIn.PanelSeconds + 0.3f);

        var items = host.World.Ui.DrawList(host.World.ScreenSize).ToList();
        var tags = items.Where(i => i.widget is Image && i.widget.gameObject.name == "PriceTag").ToDictionary(i => i.widget.gameObject, i => i.rect.Normalized());
        var over = new List<string>();
        foreach (var item in items)
        {
            if (item.widget is not Text text || text.text.Length == 0 || text.transform.parent?.gameObject is not { } owner || !tags.TryGetValue(owner, out var pill)) continue;
            var rect = item.rect.Normalized();
            var scale = MathF.Abs(item.scale.Y);
            var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, rect.width, rect.height, Font.Width);
            var half = lines.Max(line => Font.Width(line, size)) / 2;
            var centre = rect.x + rect.width / 2;
            var clear = pill.height / 4; // a quarter of the tag's height: its rounded end curves away there
            if (centre - half < pill.x + clear - 0.5f || centre + half > pill.x + pill.width - clear + 0.5f)
                over.Add($"\"{text.text}\" on {owner.transform.parent!.parent!.gameObject.name} spans {(centre - half - pill.x) / scale:0} to {(centre + half - pill.x) / scale:0} of a tag {pill.width / scale:0} wide");
        }
        Assert.True(tags.Count > 0, "the garage prices panel shows no price tags");
        Assert.True(over.Count == 0, $"{tag} {width}x{height}: tag texts run onto the rounded ends:\n" + string.Join("\n", over));
    }
}
