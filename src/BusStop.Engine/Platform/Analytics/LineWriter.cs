using BusStop.Engine.Timing;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// Appends lines to a file on a worker thread, in the order they were handed in; the lines that
/// came together go in one write. The worker runs only while there is something to write. Nothing
/// it meets is thrown: a write that fails drops its lines, and the owner is told of each write's
/// outcome (on the thread that wrote), so it can flush what was written or report what was not.
/// </summary>
internal sealed class LineWriter(string path, Action written, Action<Exception> failed, Action<IThreadPoolWorkItem>? startWorker = null)
    : PoolWorker<byte[][]>(startWorker)
{
    private readonly List<byte[]> waiting = new();

    /// <summary>Queues <paramref name="line"/> (with its line end) to be written soon.</summary>
    public void Submit(byte[] line)
    {
        lock (Gate)
        {
            waiting.Add(line);
            HandedIn();
        }
    }

    /// <summary>Blocks until every line handed in so far is the system's (written, or dropped by a failed write).</summary>
    public void WaitUntilWritten() => WaitForAll();

    protected override byte[][] TakeAll()
    {
        var lines = waiting.ToArray();
        waiting.Clear();
        return lines;
    }

    protected override void Do(byte[][] lines)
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
    }
}
