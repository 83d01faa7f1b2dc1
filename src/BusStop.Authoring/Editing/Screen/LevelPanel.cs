using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>The right-hand panel: name and note, mode and challenge, the bus order, the queue pads, the grid builder, and the checks.</summary>
public static class LevelPanel
{
    public const float Inner = 418;

    public static void Build(Transform panel, EditorScreen screen)
    {
        var document = screen.session!.Document;
        EditorLook.Title(panel, "LEVEL", 16, 10, 200);
        screen.nameField = Field(panel, screen, "Name", 40, 40, () => document.Name, text => screen.Act(document.SetName(text), "Name changed."));
        screen.noteField = Field(panel, screen, "Note", 88, 64, () => document.Note, text => screen.Act(document.SetNote(text), "Note changed."));
        screen.modeButton = EditorLook.Button(panel, "Mode", "", 16, 162, 270, 40, () => screen.Act(document.NextMode(), "Mode changed."), 20);
        screen.challengeButton = EditorLook.Button(panel, "Challenge", "", 296, 162, 138, 40, () => screen.Act(document.ToggleChallenge(), "Challenge flag changed."), 20);
        BuildBuses(panel, screen);
        BuildPads(panel, screen);
        BuildGrid(panel, screen);
        BuildChecks(panel, screen);
    }

    private static TextField Field(Transform panel, EditorScreen screen, string name, float y, float height, Func<string> read, Action<string> commit)
    {
        EditorLook.Label(panel, name + "Label", name, 16, y, 70, 40, 20, EditorLook.Faint);
        var box = EditorLook.Panel(panel, name + "Field", EditorLook.FieldColour, 8);
        EditorLook.Place(box.GetComponent<UiRect>()!, 90, y, 344, height);
        var text = EditorLook.Label(box.transform, "Text", "", 10, 4, 324, height - 8, 19, EditorLook.TextColour, height > 44 ? TextAlign.TopLeft : TextAlign.Left);
        text.wrap = height > 44;
        text.bestFit = text.wrap; // a long note shrinks to stay inside its box
        text.minFontSize = 12;
        var field = box.gameObject.AddComponent<TextField>();
        field.label = text;
        field.box = box;
        field.read = read;
        field.commit = commit;
        field.screen = screen;
        field.Show();
        return field;
    }

    private static void BuildBuses(Transform panel, EditorScreen screen)
    {
        var document = screen.session!.Document;
        EditorLook.Title(panel, "BUSES  (in the order they come)", 16, 214, Inner);
        screen.busChips = EditorLook.Place(UiFactory.CreateRect(panel, "BusChips"), 16, 244, Inner, 90).transform;
        EditorLook.Button(panel, "AddBus", "+ Add", 16, 340, 90, 38, () => screen.Act(document.AddBus(screen.session.Colour), "Bus added at the end."), 19);
        EditorLook.Button(panel, "BusEarlier", "←", 112, 340, 50, 38, () => screen.MoveBus(-1), 19);
        EditorLook.Button(panel, "BusLater", "→", 168, 340, 50, 38, () => screen.MoveBus(+1), 19);
        EditorLook.Button(panel, "BusColour", "Recolour", 224, 340, 100, 38, () => screen.Act(document.SetBusColour(screen.session.SelectedBus, screen.session.Colour), "Bus recoloured."), 19);
        EditorLook.Button(panel, "RemoveBus", "Remove", 330, 340, 104, 38, () => screen.RemoveBus(), 19);
    }

    private static void BuildPads(Transform panel, EditorScreen screen)
    {
        var document = screen.session!.Document;
        EditorLook.Title(panel, "QUEUE PADS", 16, 392, Inner);
        screen.padsLabel = EditorLook.Label(panel, "Pads", "", 16, 420, 150, 40, 20, EditorLook.TextColour);
        EditorLook.Button(panel, "PadLess", "-", 170, 420, 50, 38, () => screen.Act(document.RemovePad(), "Last pad taken away."), 22);
        EditorLook.Button(panel, "PadMore", "+", 226, 420, 50, 38, () => screen.Act(document.AddPad(), "Pad added at the end of the queue."), 22);
        EditorLook.Label(panel, "PadHint", "order: O tool", 290, 420, 150, 40, 18, EditorLook.Faint);
    }

    private static void BuildGrid(Transform panel, EditorScreen screen)
    {
        EditorLook.Title(panel, "BOARD", 16, 470, Inner);
        screen.gridLabel = EditorLook.Label(panel, "GridSize", "", 16, 500, 116, 40, 22, EditorLook.TextColour);
        EditorLook.Button(panel, "WidthLess", "W-", 140, 500, 68, 38, () => screen.ResizeGrid(-1, 0), 19);
        EditorLook.Button(panel, "WidthMore", "W+", 214, 500, 68, 38, () => screen.ResizeGrid(+1, 0), 19);
        EditorLook.Button(panel, "HeightLess", "H-", 290, 500, 68, 38, () => screen.ResizeGrid(0, -1), 19);
        EditorLook.Button(panel, "HeightMore", "H+", 364, 500, 68, 38, () => screen.ResizeGrid(0, +1), 19);
        EditorLook.Button(panel, "MakeGrid", "Make grid (G)", 16, 546, 205, 40, () => screen.MakeGrid(), 20);
        EditorLook.Button(panel, "Circle", "Cut circle (C)", 229, 546, 205, 40, () => screen.MakeCircle(), 20);
    }

    private static void BuildChecks(Transform panel, EditorScreen screen)
    {
        EditorLook.Title(panel, "CHECKS", 16, 600, Inner);
        var errors = UiFactory.CreateRect(panel, "Errors");
        EditorLook.Fill(errors, 16, 632, 16, 70);
        screen.errors = errors.gameObject.AddComponent<Text>();
        screen.errors.fontSize = 18;
        screen.errors.alignment = TextAlign.TopLeft;
        var verdict = UiFactory.CreateRect(panel, "Verdict");
        verdict.anchorMin = new Vector2(0, 1);
        verdict.anchorMax = Vector2.One;
        verdict.pivot = new Vector2(0, 1);
        verdict.anchoredPosition = new Vector2(16, -8);
        verdict.sizeDelta = new Vector2(-32, 60);
        screen.verdict = verdict.gameObject.AddComponent<Text>();
        screen.verdict.fontSize = 19;
        screen.verdict.bold = true;
        screen.verdict.alignment = TextAlign.TopLeft;
    }
}
