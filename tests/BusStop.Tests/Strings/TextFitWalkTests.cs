using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Game.Kit;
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
    private static readonly Vector2[] Screens = [new(360, 640), new(1920, 1080)];

    public static TheoryData<string> Tags() => new(Languages.All.Select(l => l.Tag));

    [Theory]
    [MemberData(nameof(Tags))]
    public void No_text_is_wider_than_its_box(string tag)
    {
        var language = Languages.WithTag(tag)!;
        var wider = new SortedSet<string>();
        foreach (var screen in Screens)
            foreach (var scene in SceneNames())
                Walk(language, scene, screen, wider);
        Assert.True(wider.Count == 0, $"{tag}: texts wider than their boxes:\n" + string.Join("\n", wider));
    }

    [Fact]
    public void The_font_draws_every_letter_of_every_table()
    {
        var missing = GameText.Characters().Where(c => c >= 32 && !Font.Has(c)).Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'").ToList();
        Assert.True(missing.Count == 0, "The game's font lacks " + string.Join(", ", missing));
    }

    private static IEnumerable<string> SceneNames()
    {
        using var host = new HeadlessHost();
        return GameSetup.SceneNamesInBuild(host.World).ToList();
    }

    private static void Walk(Language language, string scene, Vector2 screen, ISet<string> wider)
    {
        using var host = new HeadlessHost(systemLanguage: language);
        host.World.ScreenSize = screen;
        host.Prefs.SetInt("DailySpinnerFirstTime", 1);
        host.LoadScene(scene);
        host.Step(1f);
        var where = $"{scene} {screen.X}x{screen.Y}";
        Measure(host, where, wider);
        foreach (var panel in host.FindAll<PopIn>(includeInactive: true).Where(p => p.panel && !p.gameObject.activeInHierarchy).Select(p => p.gameObject).ToList())
        {
            if (panel.transform.parent is { } parent && !parent.gameObject.activeInHierarchy) continue;
            panel.SetActive(true);
            host.Step(PopIn.PanelSeconds + 0.3f);
            Measure(host, $"{where} panel {panel.name}", wider);
            panel.SetActive(false);
        }
    }

    private static void Measure(HeadlessHost host, string where, ISet<string> wider)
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
