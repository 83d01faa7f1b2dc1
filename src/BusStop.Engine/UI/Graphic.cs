using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// A widget that draws something over its object's rect (<see cref="Image"/>, <see cref="Text"/>).
/// A raycast target takes the pointer over its rect, so whatever is drawn below it gets none.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Base colour; buttons tint it and canvas groups fade it when it is drawn.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether this graphic catches the pointer over its whole rect.</summary>
    public abstract bool raycastTarget { get; set; }
}
