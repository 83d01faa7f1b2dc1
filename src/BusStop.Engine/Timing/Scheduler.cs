using System.Reflection;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>
/// Runs calls scheduled by name (<see cref="Component.Invoke"/>) once their game time is due, in
/// step 7 of <see cref="World.Frame"/> (after Update, before the delayed routines). Calls on
/// destroyed objects are dropped.
/// </summary>
public sealed class Scheduler
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private readonly World world;
    private readonly List<ScheduledCall> calls = new();

    internal Scheduler(World world) => this.world = world;

    public IReadOnlyList<ScheduledCall> Pending => calls;

    /// <summary>
    /// Schedules the parameterless method <paramref name="methodName"/> of <paramref name="target"/>
    /// (its own or inherited, public or not) <paramref name="delaySeconds"/> of game time from now.
    /// </summary>
    /// <exception cref="ArgumentException">The target has no such method.</exception>
    public ScheduledCall Schedule(Component target, string methodName, float delaySeconds)
    {
        var method = FindMethod(target.GetType(), methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless method '{methodName}'.", nameof(methodName));
        var call = new ScheduledCall(target, method, world.Time.time + Math.Max(0f, delaySeconds));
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
        if (calls.Count == 0) return;
        var now = world.Time.time + 1e-9;
        if (AnyDue(now)) RunDue(now);
    }

    // Apart from RunDue: the lambda's captured "now" would otherwise cost an allocation every frame.
    private void RunDue(double now)
    {
        foreach (var c in calls.Where(c => !c.Cancelled && c.DueGameTime <= now).OrderBy(c => c.DueGameTime).ToArray())
        {
            c.Cancelled = true;
            if (!c.Target.gameObject.destroyed) Call(c);
        }
        calls.RemoveAll(c => c.Cancelled);
    }

    private bool AnyDue(double now)
    {
        foreach (var c in calls)
            if (c.Cancelled || c.DueGameTime <= now) return true;
        return false;
    }

    private void Call(ScheduledCall c)
    {
        // Unwrapped, so a fault shows as itself and not as a reflection wrapper.
        try { c.Method.Invoke(c.Target, BindingFlags.DoNotWrapExceptions, null, null, null); }
        catch (Exception e) when (!world.RethrowComponentExceptions)
        {
            world.Log.Error($"{c.Target.GetType().Name}.{c.MethodName} failed: {e}");
        }
    }

    // Private methods of base classes are not returned for the derived type, so walk up by hand.
    private static MethodInfo? FindMethod(Type? type, string name)
    {
        for (; type != null && type != typeof(Component); type = type.BaseType)
            if (type.GetMethod(name, InstanceMethods, Type.EmptyTypes) is { } m) return m;
        return null;
    }
}
