using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// A coloured rect: a picture the window knows by name, or (with no picture) a plain rounded
/// rect, optionally partly filled, outlined and with a drop shadow. Lengths are reference pixels
/// (the window multiplies them by the draw item's scale).
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    /// <summary>Name of a picture the window knows; empty draws a plain rounded rect.</summary>
    public string sprite { get; set; } = "";

    public float cornerRadius { get; set; }

    /// <summary>How much is shown, 0..1; values outside are clamped and NaN counts as 0.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin fillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill as seen on screen.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Degrees, clockwise on screen, added to the origin side's start of a radial fill (a turning wheel's segments).</summary>
    public float fillStartOffset { get; set; }

    /// <summary>Images block the pointer unless told otherwise, so a full-screen panel shields the board.</summary>
    public override bool raycastTarget { get; set; } = true;

    public Color outlineColor { get; set; } = Color.black;

    /// <summary>Width of the outline; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    /// <summary>
    /// How far a text laid over this box keeps from its left and right edges: clear of the outline
    /// and of the rounded ends, where a text that fills the whole width reads as cut off.
    /// </summary>
    public float TextClearance => outlineWidth + cornerRadius / 4;

    /// <summary>Draws a drop shadow under the image (chunky buttons).</summary>
    public bool shadow { get; set; }

    public Color shadowColor { get; set; } = new(0, 0, 0, 0.3f);

    /// <summary>Offset of the shadow; +y is down.</summary>
    public Vector2 shadowOffset { get; set; } = new(0, 10);

    /// <summary>
    /// The visible part of <paramref name="rect"/> for a horizontal or vertical fill; a radial fill
    /// returns the whole rect (draw the sector from <see cref="RadialStartDegrees"/>).
    /// </summary>
    public Rect FilledRect(Rect rect) => fillMethod switch
    {
        FillMethod.Horizontal => HorizontalPart(rect),
        FillMethod.Vertical => VerticalPart(rect),
        _ => rect,
    };

    /// <summary>Where a radial fill starts, in degrees clockwise from twelve o'clock on screen.</summary>
    public float RadialStartDegrees() => fillStartOffset + fillOrigin switch
    {
        FillOrigin.Top => 0f,
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        _ => 270f,
    };

    private Rect HorizontalPart(Rect rect)
    {
        var width = rect.width * fill;
        var left = fillOrigin == FillOrigin.Right ? rect.xMax - width : rect.x;
        return rect with { x = left, width = width };
    }

    private Rect VerticalPart(Rect rect)
    {
        var height = rect.height * fill;
        var top = fillOrigin == FillOrigin.Top ? rect.y : rect.yMax - height;
        return rect with { y = top, height = height };
    }
}
