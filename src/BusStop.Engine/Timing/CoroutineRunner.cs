using System.Collections;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>
/// Runs delayed routines once per frame, after the per-frame steps (step 7 of
/// <see cref="World.Frame"/>), and those waiting for the end of the frame after LateUpdate. A
/// routine started during a frame runs its first part at once (up to its first yield), like a
/// direct call would. Yielding null, any other plain value or a time wait goes on in a later frame
/// (a wait of 0 s too); <see cref="Wait.Until"/> and the handle of a routine that has ended go on
/// at once when they already hold, and a routine waiting on a handle goes on in the frame that
/// routine ends.
/// </summary>
public sealed class CoroutineRunner
{
    private readonly World world;
    private readonly List<Coroutine> running = new();

    internal CoroutineRunner(World world) => this.world = world;

    public int Count => running.Count(r => r.IsRunning);

    /// <summary>Names of the routines that are running, for tests and debugging.</summary>
    public IEnumerable<string> RunningNames => running.Where(r => r.IsRunning).Select(r => r.Name);

    /// <summary>
    /// Starts <paramref name="routine"/> for <paramref name="owner"/> (or for the world, when null).
    /// An owner that is inactive or disabled would never stop it, so it is refused and logged.
    /// </summary>
    public Coroutine Start(Component? owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine, NameOf(routine));
        if (owner is { isActiveAndEnabled: false })
        {
            c.IsRunning = false;
            world.Log.Error($"Routine {c.Name} cannot start: '{owner.gameObject.name}' is inactive.");
            return c;
        }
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

    internal void RunFrame() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        if (running.Count == 0) return;
        var count = running.Count; // started during this run went through their first part already
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsRunning && c.WaitsForEndOfFrame == endOfFrame && IsAwake(c)) Advance(c);
        }
        running.RemoveAll(c => !c.IsRunning);
    }

    private bool IsAwake(Coroutine c)
    {
        if (c.WaitsForEndOfFrame) return true;
        if (world.Time.frameCount < c.WakeFrame) return false;
        if (world.Time.time < c.WakeGameTime - 1e-9) return false;
        if (world.Time.unscaledTime < c.WakeRealTime - 1e-9) return false;
        return c.WakeCondition is null || c.WakeCondition();
    }

    private void Advance(Coroutine c)
    {
        c.ClearWake();
        while (c.IsRunning)
        {
            var top = c.Stack.Peek();
            if (!TryMoveNext(c, top, out var more)) return;
            if (more)
            {
                if (Suspend(c, top.Current)) return;
                continue;
            }
            c.Stack.Pop();
            if (c.Stack.Count == 0) { Finish(c); return; }
        }
    }

    // False when the routine failed: it is stopped and the fault logged.
    private bool TryMoveNext(Coroutine c, IEnumerator top, out bool more)
    {
        try { more = top.MoveNext(); }
        catch (Exception e) when (!world.RethrowComponentExceptions)
        {
            world.Log.Error($"Routine {c.Name} failed: {e}");
            c.IsRunning = false;
            more = false;
            return false;
        }
        return true;
    }

    private void Finish(Coroutine c)
    {
        c.IsRunning = false;
        // The routine that waits on this one goes on in the same frame, as if the two were one.
        if (c.Waiter is { IsRunning: true } waiter) Advance(waiter);
    }

    /// <summary>Applies what the routine yielded; true when it must wait for a later frame.</summary>
    private bool Suspend(Coroutine c, object? yielded)
    {
        c.WakeFrame = world.Time.frameCount + 1;
        switch (yielded)
        {
            case Wait.GameSeconds s:
                c.WakeGameTime = world.Time.time + s.Duration;
                return true;
            case Wait.RealSeconds s:
                c.WakeRealTime = world.Time.unscaledTime + s.Duration;
                return true;
            case Wait.Condition cond:
                c.WakeFrame = 0;
                c.WakeCondition = cond.Test;
                return !cond.Test();
            case Wait.EndOfFrameWait:
                c.WaitsForEndOfFrame = true;
                return true;
            case IEnumerator nested:
                c.Stack.Push(nested);
                return false;
            case Coroutine other:
                return WaitFor(c, other);
            default: // null, or any other value: the next frame
                return true;
        }
    }

    // Apart from Suspend, which runs at every yield: the closure would be made each time.
    private static bool WaitFor(Coroutine c, Coroutine other)
    {
        c.WakeFrame = 0;
        c.WakeCondition = () => !other.IsRunning;
        other.Waiter = c;
        return other.IsRunning;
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
