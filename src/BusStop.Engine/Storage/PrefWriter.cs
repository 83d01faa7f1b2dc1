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
internal sealed class PrefWriter : IThreadPoolWorkItem
{
    private readonly string path;
    private readonly object gate = new();
    private readonly Dictionary<string, PrefValue> snapshot = new(StringComparer.Ordinal);
    private long snapshotNumber;
    private bool running;
    private PrefWriteOutcome? lastOutcome;

    public PrefWriter(string path) => this.path = path;

    /// <summary>Copies <paramref name="values"/>, numbered <paramref name="number"/> (rising), to be written soon; only while idle.</summary>
    public void Submit(Dictionary<string, PrefValue> values, long number)
    {
        lock (gate)
        {
            if (running) throw new InvalidOperationException("A snapshot is still being written; wait until the writer is idle.");
            running = true;
        }
        snapshot.Clear();
        foreach (var (key, value) in values) snapshot[key] = value;
        snapshotNumber = number;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>True while a snapshot waits or is being written.</summary>
    public bool Busy
    {
        get { lock (gate) return running; }
    }

    /// <summary>The outcome of the newest finished write, once; null when none finished since the last call.</summary>
    public PrefWriteOutcome? TakeOutcome()
    {
        lock (gate)
        {
            var outcome = lastOutcome;
            lastOutcome = null;
            return outcome;
        }
    }

    /// <summary>Blocks until nothing waits or is being written, then answers the newest outcome (as <see cref="TakeOutcome"/>).</summary>
    public PrefWriteOutcome? WaitUntilIdle()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
            var outcome = lastOutcome;
            lastOutcome = null;
            return outcome;
        }
    }

    // The worker: writes the snapshot, then says it is idle.
    void IThreadPoolWorkItem.Execute()
    {
        var outcome = Write(snapshot, snapshotNumber);
        lock (gate)
        {
            lastOutcome = outcome;
            running = false;
            Monitor.PulseAll(gate);
        }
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
