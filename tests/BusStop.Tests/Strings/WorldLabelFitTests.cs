using System.Numerics;
using BusStop.Desktop.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Hosting;
using BusStop.Game.Strings;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// Words drawn in the world on a board or a pad (the tycoon's for-sale sign, the park spots'
/// names and prices) stay within it on screen in every language, at a small and a wide window: a
/// long word ("UITVERKOOP", "SPIELPLATZ") drawn at its full size runs off its board into the scene.
/// </summary>
public sealed class WorldLabelFitTests
{
    private static readonly FontMeasure Font = new();

    // Where the labels are: the scene, and the object whose width each label must keep within
    // (found from the label's object).
    private static readonly Dictionary<string, (string scene, Func<WorldLabel, Transform?> board)> Places = new()
    {
        ["tycoon for-sale sign"] = ("IdleTycoon", label => label.gameObject.name == "SignBoard" ? label.transform : null),
        ["park spots"] = ("ArcadeGame", label => label.transform.parent?.Find("Look/Disc")),
    };

    public static TheoryData<string, string, int, int> Cases() => ScreenWalk.InEveryLanguage(Places.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void World_labels_keep_within_their_board(string place, string tag, int width, int height)
    {
        var (scene, boardOf) = Places[place];
        using var host = new HeadlessHost(systemLanguage: Languages.WithTag(tag));
        var screen = new Vector2(width, height);
        host.World.ScreenSize = screen;
        host.LoadScene(scene);
        host.Step(1f);
        var camera = host.FindAll<Camera>().First(c => c.gameObject.CompareTag("MainCamera"));

        var over = new List<string>();
        var checkedCount = 0;
        foreach (var label in host.FindAll<WorldLabel>())
        {
            if (label.text.Length == 0 || boardOf(label) is not { } board) continue;
            checkedCount++;
            var half = camera.transform.right * (board.lossyScale.X / 2);
            var boardWidth = Vector2.Distance(
                camera.WorldToScreenPoint(label.transform.position - half, screen).point,
                camera.WorldToScreenPoint(label.transform.position + half, screen).point);
            var size = label.SizeOnScreen(camera, screen, ReferenceScale.Of(screen), Font.Width);
            var drawn = Font.Width(label.text, size);
            if (drawn > boardWidth + 0.5f)
                over.Add($"\"{label.text}\" on {label.transform.parent?.gameObject.name}/{label.gameObject.name} is {drawn:0} px wide on a board {boardWidth:0} px wide");
        }
        Assert.True(checkedCount > 0, $"the {place} show no labels on a board");
        Assert.True(over.Count == 0, $"{tag} {width}x{height}: world labels run past their board:\n" + string.Join("\n", over));
    }
}
