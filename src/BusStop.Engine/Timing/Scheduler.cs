using System.Reflection;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>Runs calls scheduled by name (<see cref="Component.Invoke"/>) when their game time is due.</summary>
public sealed class Scheduler
{
    private readonly World world;
    private readonly List<ScheduledCall> calls = new();

    internal Scheduler(World world) => this.world = world;

    public IReadOnlyList<ScheduledCall> Pending => calls;

    public ScheduledCall Schedule(Component target, string methodName, float delaySeconds)
    {
        if (FindMethod(target, methodName) is null)
            throw new ArgumentException($"{target.GetType().Name} has no parameterless method '{methodName}'.", nameof(methodName));
        var call = new ScheduledCall(target, methodName, world.Time.time + Math.Max(0f, delaySeconds));
        calls.Add(call);
        return call;
    }

    public void Cancel(Component target, string methodName)
    {
        foreach (var c in calls)
            if (c.Target == target && c.MethodName == methodName) c.Cancelled = true;
    }

    public void CancelAll(Component target)
    {
        foreach (var c in calls)
            if (c.Target == target) c.Cancelled = true;
    }

    public bool IsScheduled(Component target, string methodName) =>
        calls.Exists(c => !c.Cancelled && c.Target == target && c.MethodName == methodName);

    internal void RunDue()
    {
        var now = world.Time.time + 1e-9;
        var due = calls.Where(c => !c.Cancelled && c.DueGameTime <= now).OrderBy(c => c.DueGameTime).ToArray();
        foreach (var c in due)
        {
            c.Cancelled = true;
            if (c.Target.gameObject.destroyed) continue;
            try { FindMethod(c.Target, c.MethodName)!.Invoke(c.Target, null); }
            catch (TargetInvocationException e) when (!world.RethrowComponentExceptions)
            {
                world.Log.Error($"{c.Target.GetType().Name}.{c.MethodName} failed: {e.InnerException}");
            }
        }
        calls.RemoveAll(c => c.Cancelled);
    }

    private static MethodInfo? FindMethod(Component target, string name) =>
        target.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
}
