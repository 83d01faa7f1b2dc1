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
internal sealed class PrefWriter
{
    private readonly string path;
    private readonly object gate = new();
    private Dictionary<string, PrefValue>? waiting;
    private long waitingNumber;
    private bool running;
    private PrefWriteOutcome? lastOutcome;

    public PrefWriter(string path) => this.path = path;

    /// <summary>Queues <paramref name="snapshot"/>, numbered <paramref name="number"/> (rising), to be written soon.</summary>
    public void Submit(Dictionary<string, PrefValue> snapshot, long number)
    {
        lock (gate)
        {
            waiting = snapshot;
            waitingNumber = number;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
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

    private void Drain()
    {
        while (true)
        {
            Dictionary<string, PrefValue> snapshot;
            long number;
            lock (gate)
            {
                if (waiting is null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                snapshot = waiting;
                number = waitingNumber;
                waiting = null;
            }
            var outcome = Write(snapshot, number);
            lock (gate) lastOutcome = outcome;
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
