using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// An append-only log of one JSON object per line. Each line is handed to the operating system
/// before <see cref="Append"/> returns, so a game that is killed keeps everything it sent, in the
/// order it was sent; the flush to the disk, which can take milliseconds, runs on a worker thread
/// (<see cref="BackgroundFlush"/>), so no frame waits for it. Lines may come from any thread. A
/// file that cannot be written (or flushed) is reported once and the events are dropped, as a
/// service out of reach would drop them.
/// </summary>
public sealed class JsonLinesLog
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Logger log;
    private readonly Func<DateTime> utcNow;
    private readonly object gate = new();
    private readonly BackgroundFlush flush;
    private bool writeReported;
    private int flushReported;

    /// <param name="flushToDisk">Secures the file's written lines on the disk; by default the file is flushed as the system allows. Runs on a worker thread.</param>
    public JsonLinesLog(string path, Logger log, Func<DateTime> utcNow, Action<string>? flushToDisk = null)
    {
        Path = path;
        this.log = log;
        this.utcNow = utcNow;
        var flushFile = flushToDisk ?? FlushFileToDisk;
        flush = new BackgroundFlush(() => flushFile(path), FlushFailed, () => Volatile.Write(ref flushReported, 0));
    }

    public string Path { get; }

    /// <summary>Appends <paramref name="fields"/>, after the time and the event kind, as one line.</summary>
    public void Append(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var row = new Dictionary<string, object?> { ["time"] = utcNow().ToString("O"), ["kind"] = kind };
        foreach (var (k, v) in fields) row[k] = v;
        var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(row, Options) + "\n");
        lock (gate) Write(line);
    }

    /// <summary>The rows written so far (tests read back what the game sent).</summary>
    public IReadOnlyList<JsonElement> ReadBack()
    {
        lock (gate)
        {
            if (!File.Exists(Path)) return [];
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n').Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();
        }
    }

    /// <summary>Blocks until the lines written so far are flushed to the disk (or the flush failed).</summary>
    public void WaitUntilFlushed() => flush.WaitUntilIdle();

    // One write of the whole line with its end, with no buffer of our own: when it returns, the
    // line is the operating system's, which keeps it whatever becomes of the game.
    private void Write(byte[] line)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0))
                stream.Write(line);
            writeReported = false;
            flush.Request();
        }
        // Whatever the file answers (a full disk, a removed folder, a path that is no file), the game goes on.
        catch (Exception e)
        {
            if (writeReported) return;
            writeReported = true;
            log.Warning($"{Path}: cannot be written ({e.Message}); events are dropped until it can. The game goes on.");
        }
    }

    private void FlushFailed(Exception e)
    {
        if (Interlocked.Exchange(ref flushReported, 1) == 1) return;
        log.Warning($"{Path}: cannot be flushed to the disk ({e.Message}); its lines may be lost if the power fails. The game goes on.");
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
