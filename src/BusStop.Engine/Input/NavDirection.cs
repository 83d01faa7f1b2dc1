namespace BusStop.Engine.Input;

/// <summary>A step of the focus: from the arrow keys, the pad's D-pad or its left stick.</summary>
public enum NavDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
}
