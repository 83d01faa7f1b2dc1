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
}
