using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// The editor's widgets and colours: flat panels, small rounded buttons and plain labels, placed
/// in reference pixels from the top-left corner of their parent.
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

    /// <summary>Pins a rect to its parent's top-left corner at (<paramref name="x"/>, <paramref name="y"/>) with the given size.</summary>
    public static UiRect Place(UiRect rect, float x, float y, float width, float height)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>Stretches a rect over its parent less the given margins (left, top, right, bottom).</summary>
    public static UiRect Fill(UiRect rect, float left, float top, float right, float bottom)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(left, top);
        rect.sizeDelta = new Vector2(-left - right, -top - bottom);
        return rect;
    }

    public static Image Panel(Transform parent, string name, Color colour, float radius = 14)
    {
        var rect = UiFactory.CreateRect(parent, name);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        return image;
    }

    public static Button Button(Transform parent, string name, string label, float x, float y, float width, float height, Action onClick, float fontSize = 22)
    {
        var button = UiFactory.CreateButton(parent, name, label, Vector2.Zero, Vector2.Zero, new Vector2(width, height), onClick);
        Place(button.GetComponent<UiRect>()!, x, y, width, height);
        var image = button.GetComponent<Image>()!;
        image.color = ButtonColour;
        image.cornerRadius = 10;
        image.shadowOffset = new Vector2(0, 4);
        var text = button.GetComponentInChildren<Text>(true)!;
        text.fontSize = fontSize;
        text.outline = false;
        return button;
    }

    public static Text Label(Transform parent, string name, string text, float x, float y, float width, float height, float size, Color colour, TextAlign align = TextAlign.Left)
    {
        var rect = Place(UiFactory.CreateRect(parent, name), x, y, width, height);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = align;
        return label;
    }

    public static Text Title(Transform parent, string text, float x, float y, float width)
    {
        var label = Label(parent, "Heading " + text, text, x, y, width, 30, 22, Heading);
        label.bold = true;
        return label;
    }

    public static void Colour(Button button, Color colour) => button.GetComponent<Image>()!.color = colour;

    public static void Caption(Button button, string text) => button.GetComponentInChildren<Text>(true)!.text = text;

    /// <summary>The animal colour of a colour number, grey for a number the game does not know.</summary>
    public static Color Animal(int colour) => colour is >= 0 and < 6 ? Palette.Animal[colour] : Palette.EditorNoAnimal;

    /// <summary>Dark ink on a light chip, white on a dark one, so every chip's figure reads.</summary>
    public static Color InkOn(Color chip) => 0.299f * chip.r + 0.587f * chip.g + 0.114f * chip.b > 0.62f ? Palette.Ink : Color.white;

    public static Color AnimalRim(int colour) => colour is >= 0 and < 6 ? Palette.AnimalAccent[colour] : Color.black;
}
