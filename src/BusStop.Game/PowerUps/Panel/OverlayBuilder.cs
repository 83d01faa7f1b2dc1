using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// The guide overlays (a speech bubble and a bouncing arrow pointing at one button), the reward
/// panels shown after a claim.
/// </summary>
public static class OverlayBuilder
{
    /// <summary>
    /// Y grows downwards, so this is the middle of the parent's lower edge, and offsets from it
    /// need a negative y to rise.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>A guide pointing at the button of <paramref name="kind"/>, above the power-up bar.</summary>
    /// <param name="message">The key of the guide's words in the string tables.</param>
    public static GameObject Guide(Transform canvas, string name, PowerUpKind kind, string message)
    {
        var root = UiFactory.CreateRect(canvas, name);
        root.Stretch();
        var x = PowerUpTheme.SlotX(kind);
        var bubbleX = Math.Clamp(x, -150f, 150f);
        var bubble = UiKit.Box(root.transform, "Bubble", Placement.At(Bottom, new Vector2(bubbleX, -PowerUpTheme.BarHeight - 330), new Vector2(760, 190)), PowerUpTheme.Card, 44);
        bubble.shadow = true;
        bubble.gameObject.AddComponent<PopIn>();
        var text = UiKit.Label(bubble.transform, "Says", GameText.Phrase(message), Placement.Centre(Vector2.Zero, new Vector2(700, 170)), 44, Palette.Ink, bold: true);
        text.wrap = true;
        var arrow = UiKit.Label(root.transform, "Arrow", "\u2193", Placement.Centre(new Vector2(x, -PowerUpTheme.BarHeight - 170), new Vector2(160)), 130, PowerUpTheme.Gold, bold: true, outline: true);
        arrow.outlineWidth = 5;
        arrow.GetComponent<UiRect>()!.anchorMin = arrow.GetComponent<UiRect>()!.anchorMax = Bottom;
        arrow.gameObject.AddComponent<Bounce>();
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The power-up reward panel, one element per power-up it can show ([0] reverse, [1] extra tile, [2] fly).</summary>
    public static GameObject RewardPanel(Transform canvas, Action ok, out GameObject[] elements)
    {
        var root = UiKit.Dimmer(canvas, "PowerRewardPanel", PowerUpTheme.Dim).gameObject;
        var size = new Vector2(760, 700);
        var card = StorePanelBuilder.Card(root.transform, GameText.Phrase("YouGot"), PowerUpTheme.Plus, size);
        elements = new[] { PowerUpKind.Reverse, PowerUpKind.ExtraTile, PowerUpKind.Fly }
            .Select(kind => RewardElement(card, kind, PlusOne(kind)))
            .ToArray();
        UiKit.Button(card, "Ok", GameText.Phrase("Ok"), Placement.Centre(new Vector2(0, 220), new Vector2(360, 130)), PowerUpTheme.Plus, ok, PowerUpTheme.ButtonLook);
        root.SetActive(false);
        return root;
    }

    /// <summary>The notice that a hammer was earned; its button closes it.</summary>
    public static GameObject HammerReward(Transform canvas)
    {
        var root = UiKit.Dimmer(canvas, "hammerRwdReceived", PowerUpTheme.Dim).gameObject;
        var size = new Vector2(760, 700);
        var card = StorePanelBuilder.Card(root.transform, GameText.Phrase("YouGot"), PowerUpTheme.Plus, size);
        RewardElement(card, PowerUpKind.Hammer, PlusOne(PowerUpKind.Hammer)).SetActive(true);
        UiKit.Button(card, "Ok", GameText.Phrase("Ok"), Placement.Centre(new Vector2(0, 220), new Vector2(360, 130)), PowerUpTheme.Plus, () => root.SetActive(false), PowerUpTheme.ButtonLook);
        root.SetActive(false);
        return root;
    }

    // "Reverse  +1": the power-up's name and the one the player gets.
    private static Phrase PlusOne(PowerUpKind kind)
    {
        var title = PowerUpTheme.Title(kind);
        return Phrase.Of(() => title.Read() + "  +1");
    }

    private static GameObject RewardElement(Transform card, PowerUpKind kind, Phrase caption)
    {
        var root = UiFactory.CreateRect(card, PowerUpTheme.Name(kind) + "Reward");
        root.sizeDelta = new Vector2(700, 400);
        root.anchoredPosition = new Vector2(0, -40);
        var disc = UiKit.Circle(root.transform, "Picture", Placement.Disc(new Vector2(0, -60), 230), PowerUpTheme.Main(kind));
        disc.shadow = true;
        PowerUpIcons.Build(disc.transform, kind, 1.6f, Color.white, PowerUpTheme.Main(kind));
        UiKit.Label(root.transform, "Caption", caption, Placement.Centre(new Vector2(0, 120), new Vector2(700, 80)), 58, Palette.Ink, bold: true);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
