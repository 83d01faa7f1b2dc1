using System.Collections.Concurrent;

namespace BusStop.Engine.Timing;

/// <summary>
/// Work handed to the main thread from any other thread: callers post, the owner's per-frame step
/// runs what was posted, in order. Nothing posted touches game state before it runs there.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>Runs what was posted before this call; work posted while it runs waits for the next.</summary>
    public void RunPending()
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var work); i++) work();
    }
}
