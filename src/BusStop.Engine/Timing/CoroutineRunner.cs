using System.Collections;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>
/// Runs delayed routines once per frame, after the per-frame steps. A routine started during a
/// frame runs its first part at once (up to its first yield), like a direct call would.
/// </summary>
public sealed class CoroutineRunner
{
    private readonly World world;
    private readonly List<Coroutine> running = new();

    internal CoroutineRunner(World world) => this.world = world;

    public int Count => running.Count(r => r.IsRunning);

    /// <summary>Names of the routines that are running, for tests and debugging.</summary>
    public IEnumerable<string> RunningNames => running.Where(r => r.IsRunning).Select(r => r.Name);

    public Coroutine Start(Component? owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine, NameOf(routine));
        running.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine c) => c.IsRunning = false;

    public void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.IsRunning = false;
    }

    internal void RunFrame() => RunWhere(c => !c.WaitsForEndOfFrame);

    internal void RunEndOfFrame() => RunWhere(c => c.WaitsForEndOfFrame);

    private void RunWhere(Func<Coroutine, bool> due)
    {
        var batch = running.ToArray();
        foreach (var c in batch)
            if (c.IsRunning && due(c) && IsAwake(c)) Advance(c);
        running.RemoveAll(c => !c.IsRunning);
    }

    private bool IsAwake(Coroutine c)
    {
        if (c.WaitsForEndOfFrame) return true;
        if (world.Time.time < c.WakeGameTime - 1e-9) return false;
        if (world.Time.unscaledTime < c.WakeRealTime - 1e-9) return false;
        return c.WakeCondition is null || c.WakeCondition();
    }

    private void Advance(Coroutine c)
    {
        c.WakeCondition = null;
        c.WaitsForEndOfFrame = false;
        while (c.IsRunning)
        {
            var top = c.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (!world.RethrowComponentExceptions)
            {
                world.Log.Error($"Routine {c.Name} failed: {e}");
                c.IsRunning = false;
                return;
            }
            if (!more)
            {
                c.Stack.Pop();
                if (c.Stack.Count == 0) c.IsRunning = false;
                continue;
            }
            if (Suspend(c, top.Current)) return;
        }
    }

    /// <summary>Applies what the routine yielded; true when it must wait for a later frame.</summary>
    private bool Suspend(Coroutine c, object? yielded)
    {
        switch (yielded)
        {
            case null:
                c.WakeGameTime = 0;
                c.WakeRealTime = world.Time.unscaledTime + 1e-6; // strictly a later frame
                return true;
            case Wait.GameSeconds s:
                c.WakeGameTime = world.Time.time + s.Duration;
                c.WakeRealTime = 0;
                return true;
            case Wait.RealSeconds s:
                c.WakeGameTime = 0;
                c.WakeRealTime = world.Time.unscaledTime + s.Duration;
                return true;
            case Wait.Condition cond:
                c.WakeGameTime = 0;
                c.WakeRealTime = 0;
                c.WakeCondition = cond.Test;
                return !cond.Test();
            case Wait.EndOfFrameWait:
                c.WaitsForEndOfFrame = true;
                return true;
            case IEnumerator nested:
                c.Stack.Push(nested);
                return false;
            case Coroutine other:
                c.WakeCondition = () => !other.IsRunning;
                return other.IsRunning;
            default:
                return true;
        }
    }

    private static string NameOf(IEnumerator routine)
    {
        // Compiler-made iterator classes are named "<Method>d__N".
        var n = routine.GetType().Name;
        var open = n.IndexOf('<');
        var close = n.IndexOf('>');
        return open >= 0 && close > open ? n[(open + 1)..close] : n;
    }
}
