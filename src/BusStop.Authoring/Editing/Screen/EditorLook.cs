using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// The editor's look: its dark colours, the flat buttons and panels it builds with the kit (placed
/// in reference pixels from the top-left corner of their parent), and its chips' colours.
/// </summary>
public static class EditorLook
{
    public static readonly Color Backdrop = Palette.EditorBackdrop;
    public static readonly Color PanelColour = Palette.EditorPanel;
    public static readonly Color BoardBack = Palette.EditorBoardBack;
    public static readonly Color Heading = Palette.CardRim;
    public static readonly Color TextColour = Palette.EditorText;
    public static readonly Color Faint = Palette.EditorFaint;
    public static readonly Color ButtonColour = Palette.EditorButton;
    public static readonly Color Chosen = Palette.Ribbon;
    public static readonly Color ErrorColour = Palette.EditorError;
    public static readonly Color GoodColour = Palette.EditorGood;
    public static readonly Color FieldColour = Palette.EditorField;

    /// <summary>The editor's flat buttons: small rounded plates.</summary>
    public static readonly FlatLook ButtonLook = new(ButtonColour, 10);

    /// <summary>Corner radius of the editor's panels.</summary>
    public const float PanelRadius = 14;

    /// <summary>A bold heading of a panel, its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Text Title(Transform parent, string text, float x, float y, float width) =>
        UiKit.Label(parent, "Heading " + text, text, Placement.TopLeft(x, y, width, 30), 22, Heading, bold: true, align: TextAlign.Left);

    public static void Colour(Button button, Color colour) => button.GetComponent<Image>()!.color = colour;

    public static void Caption(Button button, string text) => button.GetComponentInChildren<Text>(true)!.text = text;

    /// <summary>The animal colour of a colour number, grey for a number the game does not know.</summary>
    public static Color Animal(int colour) => colour is >= 0 and < 6 ? Palette.Animal[colour] : Palette.EditorNoAnimal;

    /// <summary>Dark ink on a light chip, white on a dark one, so every chip's figure reads.</summary>
    public static Color InkOn(Color chip) => 0.299f * chip.r + 0.587f * chip.g + 0.114f * chip.b > 0.62f ? Palette.Ink : Color.white;

    public static Color AnimalRim(int colour) => colour is >= 0 and < 6 ? Palette.AnimalAccent[colour] : Color.black;
}
