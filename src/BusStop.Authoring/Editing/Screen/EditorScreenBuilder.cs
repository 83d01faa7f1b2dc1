using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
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
        EditorLook.Fill(EditorLook.Panel(root, "Backdrop", EditorLook.Backdrop, 0).GetComponent<UiRect>()!, 0, 0, 0, 0);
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
        var bar = EditorLook.Panel(root, "TopBar", EditorLook.PanelColour, 0).transform;
        var rect = bar.gameObject.GetComponent<UiRect>()!;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(0, TopBar);
        screen.title = EditorLook.Label(bar, "Title", "", 20, 0, 900, TopBar, 28, EditorLook.TextColour);
        screen.title.bold = true;
        screen.title.wrap = false;
        var right = UiFactory.CreateRect(bar, "Actions");
        right.anchorMin = right.anchorMax = right.pivot = new Vector2(1, 0);
        right.sizeDelta = new Vector2(640, TopBar);
        right.anchoredPosition = new Vector2(-10, 0);
        screen.undoButton = EditorLook.Button(right.transform, "Undo", "Undo (Ctrl+Z)", 0, 14, 150, 48, () => screen.Undo());
        screen.redoButton = EditorLook.Button(right.transform, "Redo", "Redo (Ctrl+Y)", 160, 14, 150, 48, () => screen.Redo());
        var save = EditorLook.Button(right.transform, "Save", "Save (Ctrl+S)", 320, 14, 150, 48, () => screen.Save());
        EditorLook.Colour(save, Palette.ButtonGo);
        var play = EditorLook.Button(right.transform, "TestPlay", "Test play (F5)", 480, 14, 160, 48, () => screen.TestPlay());
        EditorLook.Colour(play, Palette.ButtonCalm);
    }

    private static void BuildBoard(Transform root, EditorScreen screen)
    {
        var area = EditorLook.Panel(root, "Board", EditorLook.BoardBack);
        var rect = EditorLook.Fill(area.GetComponent<UiRect>()!, LeftWidth + 20, TopBar + 6, RightWidth + 20, BottomBar + 4);
        var board = area.gameObject.AddComponent<BoardView>();
        board.session = screen.session;
        board.area = rect;
        screen.board = board;
    }

    private static void BuildBottom(Transform root, EditorScreen screen)
    {
        var bar = EditorLook.Panel(root, "BottomBar", EditorLook.PanelColour, 0).transform;
        var rect = bar.gameObject.GetComponent<UiRect>()!;
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = new Vector2(0, BottomBar);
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
        var rect = UiFactory.CreateRect(bar, name);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(20, y);
        rect.sizeDelta = new Vector2(-40, 34);
        var text = rect.gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.color = colour;
        text.alignment = TextAlign.Left;
        text.wrap = false;
        return text;
    }

    // A column as tall as the space between the bars, pinned to the left or the right edge.
    private static Transform Region(Transform root, string name, float? left, float top, float? right, float bottom, float width)
    {
        var panel = EditorLook.Panel(root, name, EditorLook.PanelColour);
        var rect = panel.GetComponent<UiRect>()!;
        var atLeft = left is not null;
        rect.anchorMin = new Vector2(atLeft ? 0 : 1, 0);
        rect.anchorMax = new Vector2(atLeft ? 0 : 1, 1);
        rect.pivot = new Vector2(atLeft ? 0 : 1, 0);
        rect.anchoredPosition = new Vector2(atLeft ? left!.Value : -right!.Value, top);
        rect.sizeDelta = new Vector2(width, -top - bottom);
        return panel.transform;
    }
}
