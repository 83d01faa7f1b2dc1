using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// A button that costs an advert wears an "AD" badge beside its label ("Skip level", "Get a
/// life"): in every language, on every panel of every scene, at a small and a wide window, the
/// label's letters stay off the badge.
/// </summary>
[LongClass]
public sealed class AdvertBadgeClearanceTests
{
    private static readonly FontMeasure Font = new();

    [Theory]
    [MemberData(nameof(ScreenWalk.LanguageTags), MemberType = typeof(ScreenWalk))]
    public void No_label_runs_under_its_advert_badge(string tag)
    {
        var covered = ScreenWalk.FaultsEverywhere(tag, Measure);
        Assert.True(covered.Count == 0, $"{tag}: labels under their advert badge:\n" + string.Join("\n", covered));
    }

    internal static void Measure(HeadlessHost host, string where, ISet<string> covered)
    {
        var items = host.World.Ui.DrawList(host.World.ScreenSize).ToList();
        var badges = items.Where(i => i.widget is Image && i.widget.gameObject.name == "AdvertBadge" && i.widget.transform.parent is not null)
            .ToDictionary(i => i.widget.transform.parent!.gameObject, i => i.rect.Normalized());
        foreach (var item in items)
        {
            if (item.widget is not Text text || text.text.Trim().Length == 0 || item.color.a <= 0) continue;
            if (text.transform.parent?.gameObject is not { } button || !badges.TryGetValue(button, out var badge)) continue;
            var rect = item.rect.Normalized();
            var scale = MathF.Abs(item.scale.Y);
            var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, rect.width, rect.height, Font.Width);
            var top = rect.y + (rect.height - lines.Count * size) / 2;
            foreach (var (line, row) in lines.Select((l, i) => (l, i)))
            {
                if (top + (row + 1) * size <= badge.y || top + row * size >= badge.yMax) continue;
                // The letters, without the spaces a text may lead with to make room for the badge.
                var centre = rect.x + rect.width / 2;
                var left = centre - Font.Width(line, size) / 2 + Font.Width(line[..(line.Length - line.TrimStart().Length)], size);
                var right = centre + Font.Width(line, size) / 2;
                if (left < badge.xMax && right > badge.x)
                    covered.Add($"{where}: \"{text.text.Trim()}\" on {button.name} starts at {(left - rect.x) / scale:0}, under the badge that ends at {(badge.xMax - rect.x) / scale:0}");
            }
        }
    }
}
