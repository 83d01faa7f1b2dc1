using BusStop.Engine.Timing;

namespace BusStop.Engine.Storage;

/// <summary>
/// Writes snapshots of the store to its file on a worker thread, so the frame never waits for
/// the disk. One snapshot is written at a time, and a new one is handed in only once the last is
/// written: the writer copies the values into the one snapshot it keeps, so a save makes no
/// garbage on the main thread.
/// </summary>
/// <remarks>
/// The worker runs only while there is something to write, so an idle store holds no thread.
/// It never logs (the log belongs to the main thread); the store reads each write's outcome.
/// </remarks>
internal sealed class PrefWriter(string path, Action<IThreadPoolWorkItem>? startWorker = null)
    : PoolWorker<(Dictionary<string, PrefValue> Snapshot, long Number)>(startWorker)
{
    private readonly Dictionary<string, PrefValue> snapshot = new(StringComparer.Ordinal);
    private long snapshotNumber;
    private PrefWriteOutcome? lastOutcome;

    /// <summary>Copies <paramref name="values"/>, numbered <paramref name="number"/> (rising), to be written soon; only while idle.</summary>
    public void Submit(Dictionary<string, PrefValue> values, long number)
    {
        lock (Gate)
        {
            if (Busy) throw new InvalidOperationException("A snapshot is still being written; wait until the writer is idle.");
            snapshot.Clear();
            foreach (var (key, value) in values) snapshot[key] = value;
            snapshotNumber = number;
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

    protected override (Dictionary<string, PrefValue> Snapshot, long Number) TakeAll() => (snapshot, snapshotNumber);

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
