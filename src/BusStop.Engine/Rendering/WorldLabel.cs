using BusStop.Engine.Objects;

namespace BusStop.Engine.Rendering;

/// <summary>A short text drawn on screen at its object's world position (numbers on pads, counters).</summary>
public sealed class WorldLabel : Component
{
    public string text { get; set; } = "";
    public Color color { get; set; } = Color.white;

    /// <summary>Height of the text in reference pixels (of a 1080 x 1920 screen).</summary>
    public float size { get; set; } = 48f;
    public Color outline { get; set; } = new(0, 0, 0, 0.8f);

    /// <summary>
    /// Shift on screen from the projected point, in reference pixels (+y down): labels that share a
    /// world point stack one above the other at any camera distance.
    /// </summary>
    public System.Numerics.Vector2 screenOffset { get; set; }

    /// <summary>
    /// Widest the text may be drawn, in world units at the label's point (the board or pad it
    /// names); 0 for no limit. A longer text shrinks to it, at any camera distance.
    /// </summary>
    public float maxWidth { get; set; }

    /// <summary>
    /// The text's size in screen pixels as drawn through <paramref name="camera"/>: <see cref="size"/>
    /// times <paramref name="scale"/> (screen pixels per reference pixel), shrunk so that its width,
    /// by <paramref name="measure"/> (a string's width at a size), stays within <see cref="maxWidth"/>
    /// as the camera sees it there.
    /// </summary>
    public float SizeOnScreen(Camera camera, System.Numerics.Vector2 screenSize, float scale, Func<string, float, float> measure)
    {
        var drawn = size * scale;
        if (maxWidth <= 0) return drawn;
        var half = camera.transform.right * (maxWidth / 2);
        var (left, _) = camera.WorldToScreenPoint(transform.position - half, screenSize);
        var (right, _) = camera.WorldToScreenPoint(transform.position + half, screenSize);
        return UI.TextLayout.WithinWidth(text, drawn, System.Numerics.Vector2.Distance(left, right), measure);
    }
}
