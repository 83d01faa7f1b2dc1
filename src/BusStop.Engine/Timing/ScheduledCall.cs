using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>
/// A call of a method by name, due at a moment of game time. Kept as data so it can be listed,
/// inspected and cancelled.
/// </summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component target, string methodName, double dueGameTime)
    {
        Target = target;
        MethodName = methodName;
        DueGameTime = dueGameTime;
    }

    public Component Target { get; }
    public string MethodName { get; }
    public double DueGameTime { get; }
    public bool Cancelled { get; internal set; }

    public void Cancel() => Cancelled = true;
}
