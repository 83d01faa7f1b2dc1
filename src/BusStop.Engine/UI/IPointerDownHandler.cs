using System.Numerics;

namespace BusStop.Engine.UI;

/// <summary>
/// A component that wants to know when the pointer goes down on its object (or a raycast target
/// below it that no nearer object handles). Called during the interface input step.
/// </summary>
public interface IPointerDownHandler
{
    /// <param name="screenPoint">Pointer position in screen pixels (origin top left, y down).</param>
    void OnPointerDown(Vector2 screenPoint);
}
