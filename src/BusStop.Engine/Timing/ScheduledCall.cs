using System.Reflection;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>
/// A call of a method by name, due at a moment of game time (seconds since the world started).
/// Kept as data so it can be listed, inspected and cancelled.
/// </summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Component target, MethodInfo method, double dueGameTime)
    {
        Target = target;
        Method = method;
        DueGameTime = dueGameTime;
    }

    public Component Target { get; }
    public string MethodName => Method.Name;
    public double DueGameTime { get; }
    public bool Cancelled { get; internal set; }

    internal MethodInfo Method { get; }

    public void Cancel() => Cancelled = true;
}
