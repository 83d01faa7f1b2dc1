namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// Runs a flush to the disk on a worker thread whenever it is asked, so the asking thread never
/// waits for the disk. Asks that come while a flush runs make one more flush after it, which
/// secures everything written before them. The worker runs only while there is something to flush.
/// </summary>
internal sealed class BackgroundFlush(Action flush, Action<Exception> failed, Action succeeded)
{
    private readonly object gate = new();
    private bool wanted;
    private bool running;

    /// <summary>Flushes soon, on a worker thread.</summary>
    public void Request()
    {
        lock (gate)
        {
            wanted = true;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Blocks until no flush is asked for or running.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
            while (running) Monitor.Wait(gate);
    }

    private void Drain()
    {
        while (true)
        {
            lock (gate)
            {
                if (!wanted)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                wanted = false;
            }
            FlushOnce();
        }
    }

    // Nothing may escape a worker thread: it would end the game.
    private void FlushOnce()
    {
        try
        {
            flush();
            succeeded();
        }
        catch (Exception e)
        {
            failed(e);
        }
    }
}
