namespace BusStop.Desktop.Hosting;

/// <summary>
/// Whether the window smooths edges with 4x multisampling: always, never, or (the default) while
/// this machine keeps the frame rate with it. Kept in "window.json" as "multisampling".
/// </summary>
public enum Multisampling
{
    Auto,
    On,
    Off,
}
