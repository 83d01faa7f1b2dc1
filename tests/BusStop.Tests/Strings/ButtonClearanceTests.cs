using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// A text keeps clear of the buttons it is not on: a card's title and the small pill on the
/// card's corner (the tycoon's "AD ↑1"), a label and the button beside it. In every language, on
/// every panel of every scene, at a small and a wide window, no text's letters touch another button.
/// </summary>
[LongClass]
public sealed class ButtonClearanceTests
{
    private static readonly FontMeasure Font = new();

    [Theory]
    [MemberData(nameof(ScreenWalk.LanguageTags), MemberType = typeof(ScreenWalk))]
    public void No_text_touches_a_button_it_is_not_on(string tag)
    {
        var touching = ScreenWalk.FaultsEverywhere(tag, Measure);
        Assert.True(touching.Count == 0, $"{tag}: texts touching a button they are not on:\n" + string.Join("\n", touching));
    }

    internal static void Measure(HeadlessHost host, string where, ISet<string> touching)
    {
        var screen = host.World.ScreenSize;
        var items = host.World.Ui.DrawList(screen).ToList();
        // Buttons that show as a shape of their own; a full-screen one (a dimmer that closes its panel) is the backdrop.
        var shown = items.Where(i => i.widget is Image && i.color.a > 0 && i.widget.gameObject.GetComponent<Button>() is not null)
            .Select(i => (button: i.widget.gameObject, rect: i.rect.Normalized()))
            .ToList();
        var buttons = shown.Where(b => b.rect.width < screen.X / 2 || b.rect.height < screen.Y / 2).ToList();
        foreach (var item in items)
        {
            if (item.widget is not Text text || text.text.Trim().Length == 0 || item.color.a <= 0) continue;
            var own = shown.FirstOrDefault(b => IsOn(text, b.button));
            foreach (var ink in Ink(text, item))
                foreach (var (button, rect) in buttons)
                {
                    // Only a button of the same card or panel counts; one in the place of the text's
                    // own button is its alternative (Back or Play next), never shown with it.
                    if (IsOn(text, button) || TopOf(button) != TopOf(text.gameObject) || own.button is not null && Overlap(own.rect, rect)) continue;
                    if (!Overlap(ink, rect)) continue;
                    touching.Add($"{where}: \"{text.text.Trim()}\" ({text.gameObject.transform.parent?.gameObject.name}/{text.gameObject.name}) touches the button {button.name}");
                }
        }
    }

    // The rows of letters as the window draws them: each line as wide as its letters, placed by the text's alignment.
    private static IEnumerable<Rect> Ink(Text text, UiDrawItem item)
    {
        var rect = item.rect.Normalized();
        var scale = MathF.Abs(item.scale.Y);
        var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, rect.width, rect.height, Font.Width);
        var top = rect.y + (rect.height - lines.Count * size) / 2;
        for (var row = 0; row < lines.Count; row++)
        {
            var line = lines[row].Trim();
            var width = Font.Width(line, size);
            var left = text.alignment switch
            {
                TextAlign.Left => rect.x,
                TextAlign.Right => rect.xMax - width,
                _ => rect.x + (rect.width - width) / 2,
            };
            yield return new Rect(left, top + row * size, width, size);
        }
    }

    // The widget's ancestor just below its canvas: its card, panel or stand-alone button.
    private static GameObject TopOf(GameObject widget)
    {
        var t = widget.transform;
        while (t.parent is { } parent && parent.gameObject.GetComponent<Canvas>() is null) t = parent;
        return t.gameObject;
    }

    private static bool IsOn(Text text, GameObject button)
    {
        for (var t = text.transform; t is not null; t = t.parent)
            if (t.gameObject == button) return true;
        return false;
    }

    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
