using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// An append-only log of one JSON object per line, written on a worker thread (<see cref="LineWriter"/>)
/// so no frame waits for the file or the disk. Lines keep the order they were sent in, and a
/// world waits before its next frame until the lines of the last one are the system's, so a game
/// that is killed keeps everything it sent before its last frame; the flush to the disk follows
/// on a worker of its own (<see cref="BackgroundFlush"/>), so a slow disk never holds up a write. Lines may come from any thread. A file that cannot be written (or flushed) is
/// reported once and the events are dropped, as a service out of reach would drop them.
/// </summary>
public sealed class JsonLinesLog
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Logger log;
    private readonly Func<DateTime> utcNow;
    private readonly LineWriter writer;
    private readonly BackgroundFlush flush;
    private int writeReported;
    private int flushReported;

    /// <param name="flushToDisk">Secures the file's written lines on the disk; by default the file is flushed as the system allows. Runs on the worker thread.</param>
    public JsonLinesLog(string path, Logger log, Func<DateTime> utcNow, Action<string>? flushToDisk = null)
    {
        Path = path;
        this.log = log;
        this.utcNow = utcNow;
        var flushFile = flushToDisk ?? FlushFileToDisk;
        flush = new BackgroundFlush(() => flushFile(path),
            e => ReportOnce(ref flushReported, $"{Path}: cannot be flushed to the disk ({e.Message}); its lines may be lost if the power fails. The game goes on."),
            () => Volatile.Write(ref flushReported, 0));
        writer = new LineWriter(path,
            () => { Volatile.Write(ref writeReported, 0); flush.Request(); },
            e => ReportOnce(ref writeReported, $"{Path}: cannot be written ({e.Message}); events are dropped until it can. The game goes on."));
    }

    /// <summary>The log of one of a world's services, in its data folder: the world waits for its lines before each frame and at quit.</summary>
    public static JsonLinesLog Of(World world, string path)
    {
        var events = new JsonLinesLog(path, world.Log, () => world.Clock.UtcNow);
        world.WaitBeforeEachFrame(events.WaitUntilWritten);
        return events;
    }

    public string Path { get; }

    /// <summary>Appends <paramref name="fields"/>, after the time and the event kind, as one line.</summary>
    public void Append(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var row = new Dictionary<string, object?> { ["time"] = utcNow().ToString("O"), ["kind"] = kind };
        foreach (var (k, v) in fields) row[k] = v;
        writer.Submit(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(row, Options) + "\n"));
    }

    /// <summary>The rows written so far (tests read back what the game sent).</summary>
    public IReadOnlyList<JsonElement> ReadBack()
    {
        WaitUntilWritten();
        if (!File.Exists(Path)) return [];
        using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();
    }

    /// <summary>Blocks until every line sent so far is the system's: a killed game then keeps them.</summary>
    public void WaitUntilWritten() => writer.WaitUntilWritten();

    /// <summary>Blocks until the lines sent so far are written and flushed to the disk (or that failed).</summary>
    public void WaitUntilFlushed()
    {
        writer.WaitUntilWritten();
        flush.WaitUntilIdle();
    }

    private void ReportOnce(ref int reported, string warning)
    {
        if (Interlocked.Exchange(ref reported, 1) == 1) return;
        log.Warning(warning);
    }

    private static void FlushFileToDisk(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            stream.Flush(flushToDisk: true);
        }
        // The file or its folder was removed after the write (a data folder cleared): nothing is left to secure.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { }
    }
}
