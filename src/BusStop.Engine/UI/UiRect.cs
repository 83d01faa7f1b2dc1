using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent's rect, by the usual anchor model, in reference pixels.
/// Conventions (the same as the screen's): origin at the top left, y grows DOWN, so anchor and
/// pivot (0, 0) are the top-left corner and (1, 1) the bottom-right one.
/// <list type="bullet">
/// <item><see cref="anchorMin"/>/<see cref="anchorMax"/>: corners of the anchor box as fractions of
/// the parent rect; equal anchors pin the widget to a point, unequal ones stretch it.</item>
/// <item><see cref="sizeDelta"/>: size minus the anchor box's size (the plain size when anchors meet).</item>
/// <item><see cref="anchoredPosition"/>: offset of the pivot from the point that the pivot picks
/// out of the anchor box; +y moves the widget down.</item>
/// </list>
/// The parent rect of a canvas's direct children is the canvas's reference rect; an object
/// without a <see cref="UiRect"/> fills its parent's rect. The object's
/// <see cref="Transform.localScale"/> (x and y) scales the widget and its children about the
/// pivot, which is how press and pop animations work; its position and rotation are not used.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>This widget's rect in the same units and space as <paramref name="parentRect"/>.</summary>
    public Rect ComputeRect(Rect parentRect)
    {
        var anchorTopLeft = parentRect.position + parentRect.size * anchorMin;
        var anchorBottomRight = parentRect.position + parentRect.size * anchorMax;
        var size = anchorBottomRight - anchorTopLeft + sizeDelta;
        var pivotPoint = Vector2.Lerp(anchorTopLeft, anchorBottomRight, pivot) + anchoredPosition;
        var topLeft = pivotPoint - size * pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Where this widget lands on a screen of <paramref name="screenSize"/> pixels, in screen pixels.</summary>
    /// <exception cref="InvalidOperationException">The object is not under a <see cref="Canvas"/>.</exception>
    public Rect ScreenRect(Vector2 screenSize) => UiLayout.Resolve(gameObject, screenSize).screen;

    /// <summary>This widget's rect in its parent's reference pixels, for the world's current screen size.</summary>
    public Rect rect => UiLayout.Resolve(gameObject, world.ScreenSize).local;

    /// <summary>Stretches the widget over its parent rect but <paramref name="left"/> and <paramref name="right"/> short of its sides.</summary>
    public void StretchBetween(float left, float right)
    {
        Stretch();
        sizeDelta = new Vector2(-(left + right), 0);
        anchoredPosition = new Vector2((left - right) / 2, 0);
    }

    /// <summary>Stretches the widget over its whole parent rect.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }
}
