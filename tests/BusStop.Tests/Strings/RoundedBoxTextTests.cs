using System.Numerics;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Kit;
using BusStop.Game.Strings;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// The texts that fill a rounded tag or tile (the garage prices' tags, the main menu's side
/// buttons' captions) keep clear of its rounded edge, in every language at a small and a wide
/// window. A text that only fits the box's full width runs over the rounded ends and the outline
/// and reads as cut off, though it is no wider than its box.
/// </summary>
public sealed class RoundedBoxTextTests
{
    private static readonly FontMeasure Font = new();

    // Where the boxes are: the scene, whether the level's garage prices panel is opened, and the
    // boxes' names.
    private static readonly (string scene, bool prices, string[] boxes)[] Places =
    [
        ("Gameplay0", true, ["PriceTag"]),
        ("MainMenu", false, ["GarageButton", "LevelsButton", "ChallengeButton", "TycoonButton", "ParkButton", "SpinnerButton", "FreeCoinButton"]),
    ];

    public static TheoryData<string, string, int, int> Cases()
    {
        var cases = new TheoryData<string, string, int, int>();
        foreach (var (scene, _, _) in Places)
            foreach (var language in Languages.All)
                foreach (var (w, h) in new[] { (360, 640), (1920, 1080) })
                    cases.Add(scene, language.Tag, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Texts_keep_clear_of_the_rounded_edge_of_their_box(string scene, string tag, int width, int height)
    {
        var (_, prices, names) = Places.Single(p => p.scene == scene);
        using var host = new HeadlessHost(systemLanguage: Languages.WithTag(tag));
        host.World.ScreenSize = new Vector2(width, height);
        host.Prefs.SetInt("UnlockedLevels", 20); // every side button of the menu shows
        host.LoadScene(scene);
        host.Step(1f);
        if (prices)
        {
            GameManager.instance!.Store!.SetActive(true);
            host.Step(PopIn.PanelSeconds + 0.3f);
        }

        var items = host.World.Ui.DrawList(host.World.ScreenSize).ToList();
        var boxes = items.Where(i => i.widget is Image && names.Contains(i.widget.gameObject.name)).ToDictionary(i => i.widget.gameObject, i => (rect: i.rect.Normalized(), look: (Image)i.widget, scale: MathF.Abs(i.scale.Y)));
        var over = new List<string>();
        foreach (var item in items)
        {
            if (item.widget is not Text text || text.text.Length == 0 || text.transform.parent?.gameObject is not { } owner || !boxes.TryGetValue(owner, out var box)) continue;
            var rect = item.rect.Normalized();
            var scale = MathF.Abs(item.scale.Y);
            var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, rect.width, rect.height, Font.Width);
            var half = lines.Max(line => Font.Width(line, size)) / 2;
            var centre = rect.x + rect.width / 2;
            // The outline, and a quarter of the corner's radius where the rounding curves away.
            var clear = (box.look.outlineWidth + box.look.cornerRadius / 4) * box.scale;
            if (centre - half < box.rect.x + clear - 0.5f || centre + half > box.rect.xMax - clear + 0.5f)
                over.Add($"\"{text.text}\" on {owner.name} ({owner.transform.parent!.gameObject.name}) spans {(centre - half - box.rect.x) / scale:0} to {(centre + half - box.rect.x) / scale:0} of a box {box.rect.width / scale:0} wide that keeps {clear / scale:0} clear at each end");
        }
        Assert.True(boxes.Count > 0, $"{scene} shows none of {string.Join(", ", names)}");
        Assert.True(over.Count == 0, $"{tag} {width}x{height}: texts run onto the rounded edge of their box:\n" + string.Join("\n", over));
    }
}
