using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>The tool buttons with their keys, and the six colour swatches of the passenger tool.</summary>
public static class ToolPalette
{
    public const float ButtonHeight = 40;
    public const float Pitch = 45;

    public static void Build(Transform panel, EditorScreen screen)
    {
        EditorLook.Title(panel, "TOOLS", 16, 10, 200);
        var y = 44f;
        foreach (var (tool, key, label) in EditorActions.Tools)
        {
            var button = EditorLook.Button(panel, "Tool " + tool, $"{key}   {label}", 12, y, 212, ButtonHeight, () => screen.ChooseTool(tool), 20);
            button.GetComponentInChildren<Text>(true)!.alignment = TextAlign.Left;
            screen.toolButtons[tool] = button;
            y += Pitch;
        }

        EditorLook.Title(panel, "COLOUR  (keys 0-5)", 16, y + 4, 210);
        for (var colour = 0; colour < 6; colour++)
        {
            var c = colour;
            var swatch = EditorLook.Button(panel, "Colour " + colour, colour.ToString(), 12 + colour % 3 * 72, y + 38 + colour / 3 * 50, 64, 42, () => screen.ChooseColour(c), 24);
            EditorLook.Colour(swatch, EditorLook.Animal(colour));
            var text = swatch.GetComponentInChildren<Text>(true)!;
            text.color = EditorLook.InkOn(EditorLook.Animal(colour));
            text.bold = true;
            screen.colourButtons[colour] = swatch;
        }
    }
}
