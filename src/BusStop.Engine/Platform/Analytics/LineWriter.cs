namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// Appends lines to a file on a worker thread, in the order they were handed in; the lines that
/// came together go in one write. The worker runs only while there is something to write. Nothing
/// it meets is thrown: a write that fails drops its lines, and the owner is told of each write's
/// outcome (on the worker thread), so it can flush what was written or report what was not.
/// </summary>
internal sealed class LineWriter(string path, Action written, Action<Exception> failed)
{
    private readonly object gate = new();
    private readonly List<byte[]> waiting = new();
    private long handedIn;
    private long handedToSystem;
    private bool running;

    /// <summary>Queues <paramref name="line"/> (with its line end) to be written soon.</summary>
    public void Submit(byte[] line)
    {
        lock (gate)
        {
            waiting.Add(line);
            handedIn++;
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Blocks until every line handed in so far is the system's (written, or dropped by a failed write).</summary>
    public void WaitUntilWritten()
    {
        lock (gate)
        {
            var target = handedIn;
            while (handedToSystem < target) Monitor.Wait(gate);
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[][] lines;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    running = false;
                    return;
                }
                lines = waiting.ToArray();
                waiting.Clear();
            }
            Write(lines);
        }
    }

    private void Write(byte[][] lines)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0))
                stream.Write(lines.Length == 1 ? lines[0] : lines.SelectMany(l => l).ToArray());
            written();
        }
        // Whatever the file answers (a full disk, a removed folder, a path that is no file), the game goes on.
        catch (Exception e)
        {
            failed(e);
        }
        finally
        {
            lock (gate)
            {
                handedToSystem += lines.Length;
                Monitor.PulseAll(gate);
            }
        }
    }
}
