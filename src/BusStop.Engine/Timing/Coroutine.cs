using System.Collections;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Timing;

/// <summary>Handle of a running delayed routine; stop it through its owner or <see cref="Stop"/>.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component? owner, IEnumerator routine, string name)
    {
        Owner = owner;
        Stack.Push(routine);
        Name = name;
    }

    public Component? Owner { get; }

    /// <summary>The name of the iterator method that started the routine, for logs and tests.</summary>
    public string Name { get; }
    public bool IsRunning { get; internal set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new();
    internal long WakeFrame { get; set; }
    internal double WakeGameTime { get; set; }
    internal double WakeRealTime { get; set; }
    internal Func<bool>? WakeCondition { get; set; }
    internal bool WaitsForEndOfFrame { get; set; }

    /// <summary>The routine that yielded this one's handle, resumed as soon as this one ends.</summary>
    internal Coroutine? Waiter { get; set; }

    internal void ClearWake()
    {
        WakeFrame = 0;
        WakeGameTime = 0;
        WakeRealTime = 0;
        WakeCondition = null;
        WaitsForEndOfFrame = false;
    }

    public void Stop() => IsRunning = false;
}
