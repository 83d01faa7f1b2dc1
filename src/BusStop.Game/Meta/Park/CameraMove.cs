namespace BusStop.Game.Meta.Park;

/// <summary>What the free camera is doing.</summary>
public enum CameraMove
{
    None = 0,
    Forward = 1,
    Backward = 2,
    Left = 3,
    Right = 4,
}
