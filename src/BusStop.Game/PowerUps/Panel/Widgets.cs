using BusStop.Game.Looks;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>Small shapes of the power-up panel, placed by their centre in reference pixels.</summary>
public static class Widgets
{
    /// <summary>A rounded rect centred at <paramref name="at"/> from the point <paramref name="anchor"/> of its parent.</summary>
    public static Image Box(Transform parent, string name, Vector2 size, Color color, float corner, Vector2 at, Vector2? anchor = null)
    {
        var image = UiFactory.CreateBox(parent, name, anchor ?? new Vector2(0.5f, 0.5f), at, size, color);
        image.cornerRadius = corner;
        return image;
    }

    public static Image Circle(Transform parent, string name, float diameter, Color color, Vector2 at, Vector2? anchor = null) =>
        Box(parent, name, new Vector2(diameter), color, diameter / 2, at, anchor);

    /// <summary>A label of one line centred at <paramref name="at"/>.</summary>
    public static Text Label(Transform parent, string name, string text, float size, Color color, Vector2 at, Vector2 box, bool outline = false)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.anchoredPosition = at;
        rect.sizeDelta = box;
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = true;
        label.outline = outline;
        label.outlineColor = Palette.LabelOutline;
        return label;
    }

    /// <summary>A screen-wide dim layer that takes every press, so nothing under it is touched.</summary>
    public static Image Dimmer(Transform parent, string name, Color color)
    {
        var image = UiFactory.CreatePanel(parent, name, Vector2.Zero, Vector2.One, color);
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A chunky button with a shadow that presses down under the finger.</summary>
    public static Button Chunky(Transform parent, string name, string label, Vector2 at, Vector2 size, Color color, Action onClick)
    {
        var button = UiFactory.CreateButton(parent, name, label, new Vector2(0.5f, 0.5f), at, size, onClick);
        button.GetComponent<Image>()!.color = color;
        button.GetComponent<Image>()!.cornerRadius = size.Y / 2;
        button.gameObject.AddComponent<Kit.ButtonAnimation>();
        return button;
    }
}
