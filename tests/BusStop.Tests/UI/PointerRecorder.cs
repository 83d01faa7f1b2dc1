/*
 * Appends the pointer downs and ups it receives to one list as text, so a test can compare their
 * order and positions.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler
{
    public List<string> heard { get; } = new();

    public void OnPointerDown(Vector2 screenPoint) => heard.Add($"down ({screenPoint.X}, {screenPoint.Y})");

    public void OnPointerUp(Vector2 screenPoint) => heard.Add($"up ({screenPoint.X}, {screenPoint.Y})");
}
