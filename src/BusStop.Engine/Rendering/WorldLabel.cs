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
}
