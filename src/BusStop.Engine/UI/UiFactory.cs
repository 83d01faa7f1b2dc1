using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// Builds the common widgets in code for scene builders. Every method only creates objects and
/// sets their fields; positions and sizes are reference pixels, anchors fractions of the parent
/// (0, 0 = top left).
/// </summary>
public static class UiFactory
{
    /// <summary>Corner radius of panels and buttons, so every screen shares one look.</summary>
    public const float DefaultCornerRadius = 28f;

    /// <summary>A root canvas with the default reference resolution, on the UI layer.</summary>
    public static Canvas CreateCanvas(World world, string name, int sortingOrder = 0)
    {
        var go = world.CreateObject(name);
        go.layer = Layers.UI;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image stretched over the anchor box from <paramref name="anchorMin"/> to <paramref name="anchorMax"/>.</summary>
    public static Image CreatePanel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var rect = CreateRect(parent, name);
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = Vector2.Zero;
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A label stretched over its whole parent.</summary>
    public static Text CreateText(Transform parent, string name, string text, float fontSize, Color color, TextAlign alignment = TextAlign.Center)
    {
        var rect = CreateRect(parent, name);
        rect.Stretch();
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>
    /// A chunky button: a rounded image with a shadow and a bold outlined label, its centre at
    /// <paramref name="position"/> from the point <paramref name="anchor"/> of the parent.
    /// </summary>
    public static Button CreateButton(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var rect = CreateRect(parent, name);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var image = rect.gameObject.AddComponent<Image>();
        image.cornerRadius = DefaultCornerRadius;
        image.shadow = true;
        var button = rect.gameObject.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        var text = CreateText(rect.transform, "Label", label, size.Y * 0.45f, Color.white);
        text.bold = text.outline = true;
        text.wrap = false;
        return button;
    }

    /// <summary>
    /// A plain image of <paramref name="size"/> centred at <paramref name="position"/> from the point
    /// <paramref name="anchor"/> of the parent. It lets presses through (decoration, not a target).
    /// </summary>
    public static Image CreateBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = CreateRect(parent, name);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>An empty object with a rect under <paramref name="parent"/>, on the UI layer.</summary>
    public static UiRect CreateRect(Transform parent, string name)
    {
        var go = parent.gameObject.world.CreateObject(name, parent);
        go.layer = Layers.UI;
        return go.AddComponent<UiRect>();
    }
}
