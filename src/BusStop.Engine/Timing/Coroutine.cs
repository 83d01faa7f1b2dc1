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
    internal double WakeGameTime { get; set; }
    internal double WakeRealTime { get; set; }
    internal Func<bool>? WakeCondition { get; set; }
    internal bool WaitsForEndOfFrame { get; set; }

    public void Stop() => IsRunning = false;
}
