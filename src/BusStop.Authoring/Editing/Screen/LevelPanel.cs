/*
 * Lays out the level panel of the editor at fixed positions and wires each control to the document
 * being edited. Build runs once per panel: it places the text fields and mode buttons itself, then
 * has one helper each for buses, pads, board and checks. Controls whose content changes are
 * created empty and stored on the EditorScreen, which shares them with these methods. A press
 * either runs a document edit and hands its result to screen.Act with a message, or calls a screen
 * method directly.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>The right-hand panel: name and note, mode and challenge, the bus order, the queue pads, the grid builder, and the checks.</summary>
public static class LevelPanel
{
    /// <summary>
    /// Width of the section titles and the bus row. Starting at x 16 they end at 434, the same
    /// right edge as the text fields (90 + 344) and the last button of the bus row (330 + 104).
    /// </summary>
    public const float Inner = 418;

    /// <summary>
    /// Needs screen.session to be set already. Nothing here clears the panel, so a second call on
    /// the same panel would add a second set of controls.
    /// </summary>
    public static void Build(Transform panel, EditorScreen screen)
    {
        // The callbacks hold on to this document object, so a panel built for one document keeps
        // editing that one until it is built again.
        var document = screen.session!.Document;
        EditorLook.Title(panel, "LEVEL", 16, 10, 200);
        // SetName runs while the arguments are evaluated, so the edit has already been tried when
        // Act receives its result.
        screen.nameField = Field(panel, screen, "Name", 40, 40, () => document.Name, text => screen.Act(document.SetName(text), "Name changed."));
        screen.noteField = Field(panel, screen, "Note", 88, 64, () => document.Note, text => screen.Act(document.SetNote(text), "Note changed."));
        screen.modeButton = UiKit.FlatButton(panel, "Mode", "", Placement.TopLeft(16, 162, 270, 40), EditorLook.ButtonLook, 20, () => screen.Act(document.NextMode(), "Mode changed."));
        screen.challengeButton = UiKit.FlatButton(panel, "Challenge", "", Placement.TopLeft(296, 162, 138, 40), EditorLook.ButtonLook, 20, () => screen.Act(document.ToggleChallenge(), "Challenge flag changed."));
        BuildBuses(panel, screen);
        BuildPads(panel, screen);
        BuildGrid(panel, screen);
        BuildChecks(panel, screen);
    }

    /// <summary>
    /// Joins a caption, a box and a TextField component. The field shows read() while it is
    /// unfocused and calls commit only when typing ends with the text kept, so Escape never reaches
    /// the document.
    /// </summary>
    private static TextField Field(Transform panel, EditorScreen screen, string name, float y, float height, Func<string> read, Action<string> commit)
    {
        UiKit.Label(panel, name + "Label", name, Placement.TopLeft(16, y, 70, 40), 20, EditorLook.Faint, align: TextAlign.Left);
        var box = UiKit.Panel(panel, name + "Field", Placement.TopLeft(90, y, 344, height), EditorLook.FieldColour, 8);
        // Heights over 44 count as multi-line: Name at 40 gets one left-aligned line, while Note
        // at 64 wraps from the top in a text area 56 high.
        var text = UiKit.Label(box.transform, "Text", "", Placement.TopLeft(10, 4, 324, height - 8), 19, EditorLook.TextColour, align: height > 44 ? TextAlign.TopLeft : TextAlign.Left);
        text.wrap = height > 44;
        text.bestFit = text.wrap; // a long note shrinks to stay inside its box
        text.minFontSize = 12;
        var field = box.gameObject.AddComponent<TextField>();
        field.label = text;
        field.box = box;
        field.read = read;
        field.commit = commit;
        field.screen = screen;
        // Comes after the assignments because Show takes its text from read and draws through
        // label and box; run earlier, it would leave the field blank.
        field.Show();
        return field;
    }

    private static void BuildBuses(Transform panel, EditorScreen screen)
    {
        var document = screen.session!.Document;
        EditorLook.Title(panel, "BUSES  (in the order they come)", 16, 214, Inner);
        screen.busChips = Placement.TopLeft(16, 244, Inner, 90).ApplyTo(UiFactory.CreateRect(panel, "BusChips")).transform;
        // The colour is looked up at the moment of the press, not when the panel is built, so it
        // follows the current choice.
        UiKit.FlatButton(panel, "AddBus", "+ Add", Placement.TopLeft(16, 340, 90, 38), EditorLook.ButtonLook, 19, () => screen.Act(document.AddBus(screen.session.Colour), "Bus added at the end."));
        UiKit.FlatButton(panel, "BusEarlier", "←", Placement.TopLeft(112, 340, 50, 38), EditorLook.ButtonLook, 19, () => screen.MoveBus(-1));
        UiKit.FlatButton(panel, "BusLater", "→", Placement.TopLeft(168, 340, 50, 38), EditorLook.ButtonLook, 19, () => screen.MoveBus(+1));
        // Selected bus and colour are both read at the press as well.
        UiKit.FlatButton(panel, "BusColour", "Recolour", Placement.TopLeft(224, 340, 100, 38), EditorLook.ButtonLook, 19, () => screen.Act(document.SetBusColour(screen.session.SelectedBus, screen.session.Colour), "Bus recoloured."));
        UiKit.FlatButton(panel, "RemoveBus", "Remove", Placement.TopLeft(330, 340, 104, 38), EditorLook.ButtonLook, 19, () => screen.RemoveBus());
    }

    private static void BuildPads(Transform panel, EditorScreen screen)
    {
        var document = screen.session!.Document;
        EditorLook.Title(panel, "QUEUE PADS", 16, 392, Inner);
        screen.padsLabel = UiKit.Label(panel, "Pads", "", Placement.TopLeft(16, 420, 150, 40), 20, EditorLook.TextColour, align: TextAlign.Left);
        UiKit.FlatButton(panel, "PadLess", "-", Placement.TopLeft(170, 420, 50, 38), EditorLook.ButtonLook, 22, () => screen.Act(document.RemovePad(), "Last pad taken away."));
        UiKit.FlatButton(panel, "PadMore", "+", Placement.TopLeft(226, 420, 50, 38), EditorLook.ButtonLook, 22, () => screen.Act(document.AddPad(), "Pad added at the end of the queue."));
        UiKit.Label(panel, "PadHint", "order: O tool", Placement.TopLeft(290, 420, 150, 40), 18, EditorLook.Faint, align: TextAlign.Left);
    }

    private static void BuildGrid(Transform panel, EditorScreen screen)
    {
        EditorLook.Title(panel, "BOARD", 16, 470, Inner);
        screen.gridLabel = UiKit.Label(panel, "GridSize", "", Placement.TopLeft(16, 500, 116, 40), 22, EditorLook.TextColour, align: TextAlign.Left);
        // The arguments are the changes in width and height, so each button alters one dimension
        // by one.
        UiKit.FlatButton(panel, "WidthLess", "W-", Placement.TopLeft(140, 500, 68, 38), EditorLook.ButtonLook, 19, () => screen.ResizeGrid(-1, 0));
        UiKit.FlatButton(panel, "WidthMore", "W+", Placement.TopLeft(214, 500, 68, 38), EditorLook.ButtonLook, 19, () => screen.ResizeGrid(+1, 0));
        UiKit.FlatButton(panel, "HeightLess", "H-", Placement.TopLeft(290, 500, 68, 38), EditorLook.ButtonLook, 19, () => screen.ResizeGrid(0, -1));
        UiKit.FlatButton(panel, "HeightMore", "H+", Placement.TopLeft(364, 500, 68, 38), EditorLook.ButtonLook, 19, () => screen.ResizeGrid(0, +1));
        UiKit.FlatButton(panel, "MakeGrid", "Make grid (G)", Placement.TopLeft(16, 546, 205, 40), EditorLook.ButtonLook, 20, () => screen.MakeGrid());
        UiKit.FlatButton(panel, "Circle", "Cut circle (C)", Placement.TopLeft(229, 546, 205, 40), EditorLook.ButtonLook, 20, () => screen.MakeCircle());
    }

    private static void BuildChecks(Transform panel, EditorScreen screen)
    {
        EditorLook.Title(panel, "CHECKS", 16, 600, Inner);
        screen.allErrorsButton = UiKit.FlatButton(panel, "AllErrors", "Show all", Placement.TopLeft(294, 598, 140, 30), EditorLook.ButtonLook, 17, screen.ToggleAllErrors);
        screen.errors = UiKit.Label(panel, "Errors", "", Placement.Inset(16, 632, 16, 70), 18, Color.white, align: TextAlign.TopLeft);
        // A long list shrinks to the room above the solver's verdict instead of running over it.
        screen.errors.bestFit = true;
        // Shrinking starts from size 18 and stops at 12, which keeps a long list readable.
        screen.errors.minFontSize = 12;
        var alongBottom = new Placement(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), new Vector2(16, -8), new Vector2(-32, 60));
        screen.verdict = UiKit.Label(panel, "Verdict", "", alongBottom, 19, Color.white, bold: true, align: TextAlign.TopLeft);
    }
}
