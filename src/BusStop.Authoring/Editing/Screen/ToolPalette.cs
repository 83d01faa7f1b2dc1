/*
 * Builds a column of tool buttons from EditorActions.Tools and, below it, two rows of colour
 * swatches. Each button is stored on the editor screen under its tool or colour number, and a
 * press reports that same value back to the screen.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>The tool buttons with their keys, and the six colour swatches of the passenger tool.</summary>
public static class ToolPalette
{
    public const float ButtonHeight = 40;
    public const float Pitch = 45;
    private const float LabelInset = 12;

    public static void Build(Transform panel, EditorScreen screen)
    {
        EditorLook.Title(panel, "TOOLS", 16, 10, 200);
        var y = 44f;
        foreach (var (tool, key, label) in EditorActions.Tools)
        {
            var button = UiKit.FlatButton(panel, "Tool " + tool, $"{key}   {label}", Placement.TopLeft(12, y, 212, ButtonHeight), EditorLook.ButtonLook, 20, () => screen.ChooseTool(tool));
            var text = button.GetComponentInChildren<Text>(true)!;
            text.alignment = TextAlign.Left;
            // A left-aligned label keeps off the button's rounded edge.
            var rect = text.gameObject.GetComponent<UiRect>()!;
            // Takes 2 × 12 = 24 off the width, which is 12 a side while the label is centred on
            // its button.
            rect.sizeDelta -= new System.Numerics.Vector2(2 * LabelInset, 0);
            screen.toolButtons[tool] = button;
            y += Pitch;
        }

        EditorLook.Title(panel, "COLOUR  (keys 0-5)", 16, y + 4, 210);
        for (var colour = 0; colour < 6; colour++)
        {
            // The loop variable is shared by all turns, so without this copy every swatch would
            // choose 6.
            var c = colour;
            // Three to a row: colour 4 lands in column 1, row 1, at x 12 + 72 = 84 and y + 88.
            var swatch = UiKit.FlatButton(panel, "Colour " + colour, colour.ToString(), Placement.TopLeft(12 + colour % 3 * 72, y + 38 + colour / 3 * 50, 64, 42), EditorLook.ButtonLook, 24, () => screen.ChooseColour(c));
            EditorLook.Colour(swatch, EditorLook.Animal(colour));
            var text = swatch.GetComponentInChildren<Text>(true)!;
            text.color = EditorLook.InkOn(EditorLook.Animal(colour));
            text.bold = true;
            screen.colourButtons[colour] = swatch;
        }
    }
}
