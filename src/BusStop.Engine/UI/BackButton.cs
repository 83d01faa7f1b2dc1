using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// Marks a button as its screen's way back (a panel's close button, the level's pause button):
/// Escape clicks the topmost one a tap could reach, see <see cref="UiSystem.PressBack"/>.
/// </summary>
public sealed class BackButton : Component
{
}
