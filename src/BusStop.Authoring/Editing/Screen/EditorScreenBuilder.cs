using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// Builds the editor scene for a landscape window: the tool bar across the top, the tool palette
/// on the left, the board in the middle, the level's settings and its checks on the right, and
/// the status and help lines along the bottom.
/// </summary>
public static class EditorScreenBuilder
{
    /// <summary>The editor's layout space; the canvas scales it to the window like the game's own.</summary>
    public static readonly Vector2 ReferenceResolution = new(1600, 1000);

    public const float TopBar = 76;
    public const float BottomBar = 78;
    public const float LeftWidth = 236;
    public const float RightWidth = 450;

    public static void Build(World world, EditorSession session)
    {
        BuildCamera(world);
        var keeper = EditorKeeper.Ensure(world, session);
        var canvas = UiFactory.CreateCanvas(world, "Editor");
        canvas.referenceResolution = ReferenceResolution;
        var root = canvas.transform;
        UiKit.Panel(root, "Backdrop", Placement.Inset(0, 0, 0, 0), EditorLook.Backdrop, 0);
        var screen = canvas.gameObject.AddComponent<EditorScreen>();
        screen.session = session;
        screen.keeper = keeper;
        BuildTopBar(root, screen);
        BuildBoard(root, screen);
        BuildBottom(root, screen);
        ToolPalette.Build(Region(root, "Tools", 10, TopBar + 6, null, BottomBar + 4, LeftWidth), screen);
        LevelPanel.Build(Region(root, "Level", null, TopBar + 6, 10, BottomBar + 4, RightWidth), screen);
    }

    private static void BuildCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.tag = "MainCamera";
        go.AddComponent<Camera>().backgroundColor = EditorLook.Backdrop;
    }

    private static void BuildTopBar(Transform root, EditorScreen screen)
    {
        var bar = UiKit.Panel(root, "TopBar", AlongTop(0, TopBar, 0), EditorLook.PanelColour, 0).transform;
        screen.title = UiKit.Label(bar, "Title", "", Placement.TopLeft(20, 0, 900, TopBar), 28, EditorLook.TextColour, align: TextAlign.Left);
        screen.title.bold = true;
        screen.title.wrap = false;
        var topRight = new Vector2(1, 0);
        var right = new Placement(topRight, topRight, topRight, new Vector2(-10, 0), new Vector2(640, TopBar)).ApplyTo(UiFactory.CreateRect(bar, "Actions"));
        screen.undoButton = UiKit.FlatButton(right.transform, "Undo", "Undo (Ctrl+Z)", Placement.TopLeft(0, 14, 150, 48), EditorLook.ButtonLook, 22, () => screen.Undo());
        screen.redoButton = UiKit.FlatButton(right.transform, "Redo", "Redo (Ctrl+Y)", Placement.TopLeft(160, 14, 150, 48), EditorLook.ButtonLook, 22, () => screen.Redo());
        var save = UiKit.FlatButton(right.transform, "Save", "Save (Ctrl+S)", Placement.TopLeft(320, 14, 150, 48), EditorLook.ButtonLook, 22, () => screen.Save());
        EditorLook.Colour(save, Palette.ButtonGo);
        var play = UiKit.FlatButton(right.transform, "TestPlay", "Test play (F5)", Placement.TopLeft(480, 14, 160, 48), EditorLook.ButtonLook, 22, () => screen.TestPlay());
        EditorLook.Colour(play, Palette.ButtonCalm);
    }

    private static void BuildBoard(Transform root, EditorScreen screen)
    {
        var area = UiKit.Panel(root, "Board", Placement.Inset(LeftWidth + 20, TopBar + 6, RightWidth + 20, BottomBar + 4), EditorLook.BoardBack, EditorLook.PanelRadius);
        var rect = area.GetComponent<UiRect>()!;
        var board = area.gameObject.AddComponent<BoardView>();
        board.session = screen.session;
        board.area = rect;
        screen.board = board;
    }

    private static void BuildBottom(Transform root, EditorScreen screen)
    {
        var bottom = new Placement(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), Vector2.Zero, new Vector2(0, BottomBar));
        var bar = UiKit.Panel(root, "BottomBar", bottom, EditorLook.PanelColour, 0).transform;
        screen.message = StretchedLine(bar, "Message", 4, 22, EditorLook.TextColour);
        screen.help = StretchedLine(bar, "Help", 40, 18, EditorLook.Faint);
        screen.help.text = "Click a cell: use the tool · 0-5 colour · T W Q X D L P B H K N R E O tools · G grid · C circle · " +
            "Shift+arrows move level · Ctrl+Z / Ctrl+Y undo, redo · Ctrl+S save · F5 test play, Esc back";
        // One line that shrinks to the window's width rather than running off its edge.
        screen.help.wrap = false;
        screen.help.bestFit = true;
        screen.help.minFontSize = 12;
    }

    private static Text StretchedLine(Transform bar, string name, float y, float size, Color colour)
    {
        var text = UiKit.Label(bar, name, "", AlongTop(20, 34, y), size, colour, align: TextAlign.Left);
        text.wrap = false;
        return text;
    }

    // As wide as the parent less a margin each side, its top edge at y.
    private static Placement AlongTop(float margin, float height, float y) =>
        new(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(margin, y), new Vector2(-2 * margin, height));

    // A column as tall as the space between the bars, pinned to the left or the right edge.
    private static Transform Region(Transform root, string name, float? left, float top, float? right, float bottom, float width)
    {
        var atLeft = left is not null;
        var column = new Placement(new Vector2(atLeft ? 0 : 1, 0), new Vector2(atLeft ? 0 : 1, 1), new Vector2(atLeft ? 0 : 1, 0),
            new Vector2(atLeft ? left!.Value : -right!.Value, top), new Vector2(width, -top - bottom));
        return UiKit.Panel(root, name, column, EditorLook.PanelColour, EditorLook.PanelRadius).transform;
    }
}
