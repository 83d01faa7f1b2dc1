namespace BusStop.Engine.Timing;

/// <summary>The date and time of day ("now"), injectable so tests can move it.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
