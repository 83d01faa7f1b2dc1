using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;
using BusStop.Game.Meta.Tycoon;

namespace BusStop.Game.Scenes;

/// <summary>
/// The tycoon guide's screen, for the main menu and the tycoon alike: the dimmed background, the
/// station master at the bottom left and his speech bubble, which continues the guide when tapped.
/// </summary>
public static class GuidePanel
{
    private static readonly Color Uniform = Palette.GuideUniform;
    private static readonly Color Skin = Palette.Skin;
    private static readonly Color Moustache = Palette.Walnut;

    /// <summary>
    /// Where the station master (from the bottom left or the bottom centre) and his bubble (from the
    /// bottom centre) stand. In the menu they sit over its lower half; in the tycoon at the bottom
    /// right, clear of the Ticket Booth on the left that the guide talks about.
    /// The "tap to continue" line sits at the bubble's lower right, as wide as the bubble allows
    /// clear of its rounded corner.
    /// </summary>
    private readonly record struct Layout(float CharacterAnchorX, Vector2 Character, Vector2 Bubble, Vector2 BubbleSize, Vector2 Tail, Vector2 Text, Vector2 TextSize, Vector2 Hint, float HintWidth);

    private static readonly Layout MenuLayout = new(0f, new Vector2(200, -230), new Vector2(90, -700), new Vector2(860, 330), new Vector2(-300, 330), new Vector2(0, 140), new Vector2(780, 230), new Vector2(170, 292), 460);
    private static readonly Layout TycoonLayout = new(0.5f, new Vector2(340, -230), new Vector2(240, -690), new Vector2(580, 420), new Vector2(110, 420), new Vector2(0, 180), new Vector2(510, 300), new Vector2(35, 385), 450);

    public static TutorialDialogues Build(World world, bool mainMenu, string firstLine, int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(world, "TutorialDialogues", sortingOrder);
        var guide = canvas.gameObject.AddComponent<TutorialDialogues>();
        guide.IsMainMenu = mainMenu;
        var bg = UiKit.Dimmer(canvas.transform, "BG", Palette.Shade);
        guide.BG = bg.gameObject;
        var layout = mainMenu ? MenuLayout : TycoonLayout;
        guide.Character = Character(canvas.transform, layout);
        guide.DialogueBox = Bubble(canvas.transform, guide, firstLine, layout);
        guide.BG.SetActive(false);
        guide.Character.SetActive(false);
        guide.DialogueBox.SetActive(false);
        return guide;
    }

    private static GameObject Bubble(Transform canvas, TutorialDialogues guide, string firstLine, Layout layout)
    {
        var button = UiFactory.CreateButton(canvas, "DialogueBox", "", new Vector2(0.5f, 1f), layout.Bubble, layout.BubbleSize, guide.Continue);
        button.transition = ButtonTransition.None;
        var image = button.GetComponent<Image>()!;
        image.color = Palette.Card;
        image.cornerRadius = 60;
        image.outlineColor = Palette.CardRim;
        image.outlineWidth = 8;
        var tail = UiKit.Box(button.transform, "Tail", Placement.Top(layout.Tail, new Vector2(70, 70)), Palette.Card, 12);
        guide.Dialogue = UiKit.Label(button.transform, "Dialogue", GameText.Phrase(firstLine), Placement.Top(layout.Text, layout.TextSize), 46, Palette.Ink);
        guide.Dialogue.bestFit = true;
        var hint = UiKit.Label(button.transform, "TapHint", GameText.Phrase("TapToContinue"), Placement.Top(layout.Hint, new Vector2(layout.HintWidth, 40)), 30, Palette.Muted);
        hint.bold = true;
        hint.wrap = false;
        hint.bestFit = true;
        button.gameObject.AddComponent<PopIn>();
        return button.gameObject;
    }

    // A cheerful station master drawn of rounded shapes: uniform, face, cap with a gold badge.
    private static GameObject Character(Transform canvas, Layout layout)
    {
        var root = UiFactory.CreateRect(canvas, "Character");
        root.anchorMin = root.anchorMax = new Vector2(layout.CharacterAnchorX, 1);
        root.sizeDelta = new Vector2(360, 460);
        root.anchoredPosition = layout.Character;
        var t = root.transform;
        Part(t, "Body", new Vector2(0, 360), new Vector2(320, 260), Uniform, 110);
        Part(t, "Collar", new Vector2(0, 250), new Vector2(120, 60), Palette.White, 24);
        Part(t, "Tie", new Vector2(0, 300), new Vector2(36, 90), Palette.Lost, 12);
        Part(t, "Head", new Vector2(0, 150), new Vector2(220, 220), Skin, 110);
        foreach (var x in new[] { -42f, 42f })
            Part(t, "Eye", new Vector2(x, 140), new Vector2(28, 34), Palette.Ink, 14);
        Part(t, "Moustache", new Vector2(0, 196), new Vector2(120, 34), Moustache, 17);
        Part(t, "Smile", new Vector2(0, 226), new Vector2(56, 16), Palette.GuideSmile, 8);
        Part(t, "Cap", new Vector2(0, 56), new Vector2(236, 92), Uniform, 40);
        Part(t, "Visor", new Vector2(0, 100), new Vector2(250, 26), Palette.Ink, 13);
        Part(t, "Badge", new Vector2(0, 56), new Vector2(46, 46), Palette.Coin, 23);
        return root.gameObject;
    }

    /// <summary>
    /// The position is the part's centre, measured from the top centre of the parent with y growing
    /// downwards.
    /// </summary>
    private static void Part(Transform parent, string name, Vector2 at, Vector2 size, Color colour, float radius)
    {
        var part = UiKit.Box(parent, name, Placement.Top(at, size), colour, radius);
    }
}
