using System.Numerics;

namespace BusStop.Engine.UI;

/// <summary>
/// A component that wants to know when a press that began on its object ends, wherever the
/// pointer is then (so a press animation can always spring back). Called during the interface
/// input step.
/// </summary>
public interface IPointerUpHandler
{
    /// <param name="screenPoint">Pointer position in screen pixels (origin top left, y down).</param>
    void OnPointerUp(Vector2 screenPoint);
}
