namespace BusStop.Engine.UI;

/// <summary>
/// The side a fill starts from. Horizontal fills use Left or Right (anything else counts as
/// Left), vertical fills Bottom or Top (anything else counts as Bottom); a radial fill starts at
/// that side's middle (Top is twelve o'clock).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
