using System.Numerics;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// Where a widget of the kit sits in its parent, in reference pixels: the anchor box it hangs from
/// (fractions of the parent, (0, 0) the top left), the point of the widget that sits there, its
/// offset and its size. The level screen's panels place by centre from the parent's top centre,
/// the power-up bar by centre from the parent's middle, the editor by top-left corner.
/// </summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>Centred on <paramref name="position"/> from the point <paramref name="anchor"/> of the parent.</summary>
    public static Placement At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, Middle, position, size);

    /// <summary>Centred on <paramref name="position"/> from the parent's top centre.</summary>
    public static Placement Top(Vector2 position, Vector2 size) => At(TopCentre, position, size);

    /// <summary>Centred on <paramref name="position"/> from the parent's middle.</summary>
    public static Placement Centre(Vector2 position, Vector2 size) => At(Middle, position, size);

    /// <summary>A round widget of <paramref name="diameter"/> centred on <paramref name="centre"/> from the parent's middle.</summary>
    public static Placement Disc(Vector2 centre, float diameter) => Disc(Middle, centre, diameter);

    /// <summary>A round widget of <paramref name="diameter"/> centred on <paramref name="centre"/> from the point <paramref name="anchor"/> of the parent.</summary>
    public static Placement Disc(Vector2 anchor, Vector2 centre, float diameter) => At(anchor, centre, new Vector2(diameter));

    /// <summary>Stretched over the whole parent.</summary>
    public static readonly Placement Whole = new(Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Vector2.Zero);

    /// <summary>Its top-left corner at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left corner.</summary>
    public static Placement TopLeft(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Stretched over the parent less the given margins.</summary>
    public static Placement Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(left, top), new Vector2(-left - right, -top - bottom));

    public UiRect ApplyTo(UiRect rect)
    {
        rect.anchorMin = AnchorMin;
        rect.anchorMax = AnchorMax;
        rect.pivot = Pivot;
        rect.anchoredPosition = Position;
        rect.sizeDelta = Size;
        return rect;
    }
}
