/*
 * Turns key presses and button clicks into edits of the session's LevelDocument and mirrors the
 * result in the widgets that the scene builder assigns. Commands report through session.Message;
 * they do not touch the labels, because Refresh rewrites those from the session at the end of each
 * Update. The document's Revision ties the parts together: it decides when to check again, when to
 * rebuild the bus chips and whether a solver verdict still fits the level. The chosen tool,
 * colour, bus and grid size live in the session, while this component keeps just the focused field
 * and display state.
 */
using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// The editor's controller. Each frame it takes in a finished solver verdict, checks the edit with
/// the game's validator when it has changed (and hands a sound level to the solver), runs the key
/// commands, and brings the panels and the status lines up to date. Buttons and the board call
/// its commands; every command reports in the status line.
/// </summary>
public sealed class EditorScreen : Component
{
    /// <summary>Problems listed in the panel; the rest are counted until "Show all" lists them.</summary>
    public const int ListedErrors = 3;

    /// <summary>
    /// Must be set before a command is called: Update waits quietly while it is null, but the
    /// commands use it without a check.
    /// </summary>
    public EditorSession? session;
    public EditorKeeper? keeper;
    public BoardView? board;
    public Text? title;
    public Text? message;
    public Text? help;
    public Text? errors;
    public Text? verdict;
    public Button? allErrorsButton;
    public Text? padsLabel;
    public Text? gridLabel;
    public TextField? nameField;
    public TextField? noteField;
    public Button? modeButton;
    public Button? challengeButton;
    public Button? undoButton;
    public Button? redoButton;
    /// <summary>
    /// Parent of the bus chips alone: ShowBuses destroys all its children whenever it rebuilds
    /// them.
    /// </summary>
    public Transform? busChips;
    public readonly Dictionary<EditorTool, Button> toolButtons = [];
    /// <summary>
    /// Indexed by colour number, 0 to 5, the same numbers the digit keys choose.
    /// </summary>
    public readonly Button[] colourButtons = new Button[6];

    private TextField? focused;
    private bool allErrors;
    /// <summary>
    /// The revision last checked for the solver; -1 stands for none yet.
    /// </summary>
    private int checkedRevision = -1;
    /// <summary>
    /// The selection is part of the key because choosing another bus leaves the document's revision
    /// alone, yet the outline has to move.
    /// </summary>
    private (int Revision, int Selected) shownBuses = (-1, -1);

    private LevelDocument Document => session!.Document;

    /// <summary>
    /// Ends the field typed in before, keeping its text, so that one field at a time takes the
    /// keys. Asking for the field that already has focus does not restart its typing.
    /// </summary>
    public void Focus(TextField field)
    {
        if (focused != field)
        {
            focused?.End(keep: true);
            focused = field;
            field.BeginTyping();
        }
    }

    public void ChooseTool(EditorTool tool)
    {
        session!.Tool = tool;
        session.Message = EditorActions.Help(tool);
    }

    /// <summary>
    /// Also switches to the Passenger tool, so the next click on the board uses the colour at once.
    /// </summary>
    public void ChooseColour(int colour)
    {
        session!.Colour = colour;
        session.Tool = EditorTool.Passenger;
        session.Message = $"Colour {colour} ({Palette.AnimalName(colour)}): click board tiles to place, passengers to recolour, tunnels to queue.";
    }

    /// <summary>Reports an edit made by a button: what it did, or why it did nothing.</summary>
    public void Act(bool done, string what) => session!.Message = done ? what : Document.Refusal ?? "Nothing changed.";

    public void Undo() => Act(Document.Undo(), "Undone.");

    public void Redo() => Act(Document.Redo(), "Redone.");

    public void Save() => session!.Save();

    public void TestPlay() => keeper?.StartTestPlay();

    public void MoveBus(int by)
    {
        var s = session!;
        if (Document.MoveBus(s.SelectedBus, by))
        {
            // The selection follows the bus, so pressing the button again moves the same one.
            s.SelectedBus += by;
        }

        Act(Document.Refusal is null, "Bus moved.");
    }

    public void RemoveBus()
    {
        var s = session!;
        Act(Document.RemoveBus(s.SelectedBus), "Bus removed.");
        // Removing the last of three buses leaves a count of 2, so selection 2 becomes 1. With no
        // bus left, the inner Max keeps the upper bound at 0, since Math.Clamp throws when it
        // falls below the lower one.
        s.SelectedBus = Math.Clamp(s.SelectedBus, 0, Math.Max(0, Document.Buses.Count - 1));
    }

    /// <summary>
    /// Changes just the size asked for; the board stays as it is until MakeGrid. The height limit
    /// leaves room for the bus stop's rows.
    /// </summary>
    public void ResizeGrid(int dx, int dy)
    {
        var s = session!;
        s.GridWidth = Math.Clamp(s.GridWidth + dx, 1, LevelDocument.MaxWidth);
        s.GridHeight = Math.Clamp(s.GridHeight + dy, 1, LevelDocument.MaxHeight - LevelDocument.StopRows);
        s.Message = $"Grid size {s.GridWidth} × {s.GridHeight}: press Make grid to build it.";
    }

    public void MakeGrid() => Reshaped(Document.MakeGrid(session!.GridWidth, session.GridHeight), $"Built a {session.GridWidth} × {session.GridHeight} board under the bus stop.");

    /// <summary>
    /// Arguments are evaluated left to right, so Report is read after MakeCircle has run.
    /// </summary>
    public void MakeCircle() => Reshaped(Document.MakeCircle(), Document.Report ?? "Cut the board down to a circle.");

    /// <summary>Lists every problem, or back to the first <see cref="ListedErrors"/>.</summary>
    public void ToggleAllErrors() => allErrors = !allErrors;

    /// <summary>
    /// Shared by grid, circle and shift: the board view is refitted only when the document really
    /// changed.
    /// </summary>
    private void Reshaped(bool done, string what)
    {
        Act(done, what);
        if (done)
        {
            board?.Refit();
        }
    }

    protected override void Update()
    {
        // The arrow keys are the editor's own (Shift moves the level), not the focus ring's.
        world.Ui.Focus.ClaimSteps();
        if (session is null)
        {
            return;
        }

        session.Solver.Poll();
        CheckWhenChanged();
        // While a field has focus the key commands are skipped, or typing a "t" in a name would
        // pick the Tile tool.
        if (focused is { Focused: true })
        {
            TypeIntoField();
        }
        else
        {
            focused = null;
            RunKeys();
        }

        Refresh();
    }

    private void CheckWhenChanged()
    {
        if (Document.Revision == checkedRevision)
        {
            return;
        }

        checkedRevision = Document.Revision;
        if (session!.Check.Level is { } level)
        {
            // The revision travels with the request so that VerdictLine can tell whether an answer
            // belongs to the level now shown.
            session.Solver.Request(level, checkedRevision);
        }
        else
        {
            session.Solver.CancelWaiting();
        }
    }

    private void TypeIntoField()
    {
        var input = world.Input;
        var field = focused!;
        // A press outside the field, on nothing at all included, ends typing and keeps the text.
        if (input.PointerDown && world.Ui.Hit(input.PointerPosition)?.gameObject != field.gameObject)
        {
            field.End(keep: true);
            return;
        }

        var selectAll = input.GetKey(Key.LeftControl) && input.GetKeyDown(Key.A);
        field.Type(input.TypedText, input.GetKeyDown(Key.Backspace), input.GetKeyDown(Key.Enter), input.GetKeyDown(Key.Escape), selectAll);
    }

    /// <summary>
    /// Ctrl is tested first, then Shift, and each returns, so Ctrl+C does not cut the board to a
    /// circle.
    /// </summary>
    private void RunKeys()
    {
        var input = world.Input;
        if (input.GetKey(Key.LeftControl))
        {
            RunControlKeys(input);
            return;
        }

        if (input.GetKey(Key.LeftShift))
        {
            RunShiftKeys(input);
            return;
        }

        for (var colour = 0; colour < 6; colour++)
        {
            // Relies on the digit keys having consecutive values: D0 + 3 must be the key for
            // colour 3.
            if (input.GetKeyDown(Key.D0 + colour))
            {
                ChooseColour(colour);
            }
        }

        // A key given to a tool must not be a digit from 0 to 5, G, C or F5, or one press would
        // run both commands.
        foreach (var (tool, key, _) in EditorActions.Tools.Where(t => input.GetKeyDown(t.Key)))
        {
            ChooseTool(tool);
        }

        if (input.GetKeyDown(Key.G)) MakeGrid();
        if (input.GetKeyDown(Key.C)) MakeCircle();
        if (input.GetKeyDown(Key.F5)) TestPlay();
    }

    private void RunControlKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Z)) Undo();
        if (input.GetKeyDown(Key.Y)) Redo();
        if (input.GetKeyDown(Key.S)) Save();
    }

    private void RunShiftKeys(InputState input)
    {
        (Key Key, int Dx, int Dy)[] moves = [(Key.Left, -1, 0), (Key.Right, 1, 0), (Key.Up, 0, 1), (Key.Down, 0, -1)];
        foreach (var (key, dx, dy) in moves.Where(m => input.GetKeyDown(m.Key)))
        {
            Reshaped(Document.Shift(dx, dy), $"Moved the level by ({dx}, {dy}).");
        }
    }

    private void Refresh()
    {
        var s = session!;
        if (title != null) title.text = $"LEVEL EDITOR  ·  {Path.GetFileName(s.Path)}{(s.HasUnsavedChanges ? "  ·  unsaved changes" : "  ·  saved")}";
        if (message != null) message.text = s.Message;
        if (padsLabel != null) padsLabel.text = $"{Document.Queue.Count} pad{(Document.Queue.Count == 1 ? "" : "s")}";
        if (gridLabel != null) gridLabel.text = $"{s.GridWidth} × {s.GridHeight}";
        if (modeButton != null) EditorLook.Caption(modeButton, "Mode: " + Document.Mode);
        if (challengeButton != null) EditorLook.Caption(challengeButton, Document.Challenge ? "Challenge ✓" : "Challenge: no");
        if (undoButton != null) undoButton.interactable = Document.CanUndo;
        if (redoButton != null) redoButton.interactable = Document.CanRedo;
        if (focused is null)
        {
            nameField?.Show();
            noteField?.Show();
        }

        ShowChoices();
        ShowChecks();
        ShowBuses();
    }

    private void ShowChoices()
    {
        foreach (var (tool, button) in toolButtons)
        {
            EditorLook.Colour(button, tool == session!.Tool ? EditorLook.Chosen : EditorLook.ButtonColour);
        }

        for (var colour = 0; colour < colourButtons.Length; colour++)
        {
            if (colourButtons[colour]?.GetComponent<Image>() is { } image)
            {
                image.outlineWidth = colour == session!.Colour ? 5 : 0;
                image.outlineColor = EditorLook.Chosen;
            }
        }
    }

    private void ShowChecks()
    {
        var check = session!.Check;
        if (errors != null)
        {
            var lines = check.Lines().ToList();
            // With five problems and the short list, hidden is 2: three lines are shown, then "…
            // and 2 more".
            var hidden = allErrors ? 0 : Math.Max(0, lines.Count - ListedErrors);
            var listed = lines.Take(lines.Count - hidden).Select(l => "• " + l);
            var more = hidden > 0 ? [$"… and {hidden} more (Show all)"] : Array.Empty<string>();
            errors.text = lines.Count == 0 ? "The game's validator finds no problem: the level loads." : string.Join("\n", listed.Concat(more));
            errors.color = lines.Count == 0 ? EditorLook.GoodColour : EditorLook.ErrorColour;
            ShowAllErrorsButton(lines.Count);
        }

        if (verdict != null)
        {
            (verdict.text, verdict.color) = VerdictLine(check);
        }
    }

    private void ShowAllErrorsButton(int problems)
    {
        if (allErrorsButton is null)
        {
            return;
        }

        allErrorsButton.gameObject.SetActive(problems > ListedErrors);
        EditorLook.Caption(allErrorsButton, allErrors ? "Show fewer" : $"Show all {problems}");
    }

    private (string, Engine.Rendering.Color) VerdictLine(LevelCheck check)
    {
        var solver = session!.Solver;
        if (!check.Loads)
        {
            return ("Solver: waiting for a level that loads.", EditorLook.Faint);
        }

        // A verdict for revision 7 is not shown once the check is at 8; the line says searching
        // until the matching one arrives.
        if (solver.LatestRevision != check.Revision || solver.Latest is not { } latest)
        {
            return ("Solver: searching…", EditorLook.Faint);
        }

        return ("Solver: " + latest.Describe(), latest.Solvable ? EditorLook.GoodColour : EditorLook.ErrorColour);
    }

    private void ShowBuses()
    {
        var s = session!;
        if (busChips is null || shownBuses == (Document.Revision, s.SelectedBus))
        {
            return;
        }

        shownBuses = (Document.Revision, s.SelectedBus);
        foreach (var child in busChips.Children.ToList())
        {
            world.DestroyImmediate(child.gameObject);
        }

        for (var i = 0; i < Document.Buses.Count; i++)
        {
            // A copy for the click handler: the loop has a single i, which would have run past the
            // last bus by the time of a click.
            var index = i;
            var colour = Document.Buses[i];
            // Ten chips to a row: bus 12 lands at x = 2 × 41 = 82, y = 1 × 46 = 46.
            var chip = UiKit.FlatButton(busChips, "Bus " + i, colour.ToString(), Placement.TopLeft(i % 10 * 41, i / 10 * 46, 37, 40), EditorLook.ButtonLook, 20, () => SelectBus(index));
            EditorLook.Colour(chip, EditorLook.Animal(colour));
            var image = chip.GetComponent<Image>()!;
            image.outlineWidth = i == s.SelectedBus ? 4 : 0;
            image.outlineColor = EditorLook.Chosen;
            chip.GetComponentInChildren<Text>(true)!.color = EditorLook.AnimalRim(colour);
        }
    }

    /// <summary>
    /// The index counts from 0 while the message counts from 1. The changed selection makes the
    /// next ShowBuses redraw the chips.
    /// </summary>
    private void SelectBus(int index)
    {
        session!.SelectedBus = index;
        session.Message = $"Bus {index + 1} ({Palette.AnimalName(Document.Buses[index])}) chosen: move it, recolour it with the chosen colour, or remove it.";
    }
}
