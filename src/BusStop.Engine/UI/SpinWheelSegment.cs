using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>One segment of a <see cref="SpinWheel"/>: its colour, its caption and its share of the draw.</summary>
/// <param name="weight">Relative chance of the segment; 0 (or less) is never chosen.</param>
public sealed record SpinWheelSegment(Color colour, string label, float weight);
