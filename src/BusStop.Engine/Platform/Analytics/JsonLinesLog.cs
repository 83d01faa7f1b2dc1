using System.Text.Encodings.Web;
using System.Text.Json;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// An append-only log of one JSON object per line, written and flushed line by line so a game
/// that is killed keeps everything it sent. Lines may come from any thread. A file that cannot
/// be written is reported once and the events are dropped, as a service out of reach would drop them.
/// </summary>
public sealed class JsonLinesLog
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Logger log;
    private readonly Func<DateTime> utcNow;
    private readonly object gate = new();
    private bool reported;

    public JsonLinesLog(string path, Logger log, Func<DateTime> utcNow)
    {
        Path = path;
        this.log = log;
        this.utcNow = utcNow;
    }

    public string Path { get; }

    /// <summary>Appends <paramref name="fields"/>, after the time and the event kind, as one line.</summary>
    public void Append(string kind, IReadOnlyDictionary<string, object?> fields)
    {
        var row = new Dictionary<string, object?> { ["time"] = utcNow().ToString("O"), ["kind"] = kind };
        foreach (var (k, v) in fields) row[k] = v;
        var line = JsonSerializer.Serialize(row, Options) + "\n";
        lock (gate) Write(line);
    }

    /// <summary>The rows written so far (tests read back what the game sent).</summary>
    public IReadOnlyList<JsonElement> ReadBack()
    {
        lock (gate)
        {
            if (!File.Exists(Path)) return [];
            return File.ReadAllLines(Path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();
        }
    }

    private void Write(string line)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            using var writer = new StreamWriter(stream);
            writer.Write(line);
            writer.Flush();
            stream.Flush(flushToDisk: true);
            reported = false;
        }
        // Whatever the file answers (a full disk, a removed folder, a path that is no file), the game goes on.
        catch (Exception e)
        {
            if (reported) return;
            reported = true;
            log.Warning($"{Path}: cannot be written ({e.Message}); events are dropped until it can. The game goes on.");
        }
    }
}
