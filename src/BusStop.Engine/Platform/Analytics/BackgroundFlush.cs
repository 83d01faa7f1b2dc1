using BusStop.Engine.Timing;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// Runs a flush to the disk on a worker thread whenever it is asked, so the asking thread never
/// waits for the disk. Asks that come while a flush runs make one more flush after it, which
/// secures everything written before them. The worker runs only while there is something to flush.
/// </summary>
internal sealed class BackgroundFlush(Action flush, Action<Exception> failed, Action succeeded) : PoolWorker<bool>
{
    /// <summary>Flushes soon, on a worker thread.</summary>
    public void Request()
    {
        lock (Gate) HandedIn();
    }

    /// <summary>Blocks until no flush is asked for or running.</summary>
    public void WaitUntilIdle() => WaitForAll();

    protected override bool TakeAll() => true;

    // Nothing may escape a worker thread: it would end the game.
    protected override void Do(bool _)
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
