using BusStop.Engine.Timing;

namespace BusStop.Engine.Storage;

/// <summary>
/// Writes snapshots of the store to its file on a worker thread, so the frame never waits for
/// the disk. Only the newest snapshot matters: one handed in while another is being written
/// replaces any that still waits, and waiting for an older one ends when a newer one is written.
/// </summary>
/// <remarks>
/// The worker runs only while there is something to write, so an idle store holds no thread.
/// It never logs (the log belongs to the main thread); the store reads each write's outcome.
/// </remarks>
internal sealed class PrefWriter(string path, Action<Action>? startWorker = null)
    : PoolWorker<(Dictionary<string, PrefValue> Snapshot, long Number)>(startWorker)
{
    private Dictionary<string, PrefValue>? waiting;
    private long waitingNumber;
    private PrefWriteOutcome? lastOutcome;

    /// <summary>Queues <paramref name="snapshot"/>, numbered <paramref name="number"/> (rising), to be written soon.</summary>
    public void Submit(Dictionary<string, PrefValue> snapshot, long number)
    {
        lock (Gate)
        {
            waiting = snapshot;
            waitingNumber = number;
            HandedIn();
        }
    }

    /// <summary>The outcome of the newest finished write, once; null when none finished since the last call.</summary>
    public PrefWriteOutcome? TakeOutcome()
    {
        lock (Gate)
        {
            var outcome = lastOutcome;
            lastOutcome = null;
            return outcome;
        }
    }

    /// <summary>Blocks until nothing waits or is being written, then answers the newest outcome (as <see cref="TakeOutcome"/>).</summary>
    public PrefWriteOutcome? WaitUntilIdle()
    {
        WaitForAll();
        return TakeOutcome();
    }

    protected override (Dictionary<string, PrefValue> Snapshot, long Number) TakeAll()
    {
        var work = (waiting!, waitingNumber);
        waiting = null;
        return work;
    }

    protected override void Do((Dictionary<string, PrefValue> Snapshot, long Number) work)
    {
        var outcome = Write(work.Snapshot, work.Number);
        lock (Gate) lastOutcome = outcome;
    }

    private PrefWriteOutcome Write(Dictionary<string, PrefValue> snapshot, long number)
    {
        try
        {
            PrefDisk.Write(path, PrefFile.Serialize(snapshot));
            return new PrefWriteOutcome(number, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PrefWriteOutcome(number, e.Message);
        }
    }
}
