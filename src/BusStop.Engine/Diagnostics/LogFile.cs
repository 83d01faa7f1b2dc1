using System.Globalization;

namespace BusStop.Engine.Diagnostics;

/// <summary>
/// The game's full log, one line per entry with its time and level, in "busstop.log" in the data
/// folder. Each launch starts a new file and keeps the previous ones as "busstop.log.1" (the last
/// launch) to "busstop.log.3"; a file that grows past <see cref="MaxBytes"/> is rotated the same
/// way while the game runs (the <c>maxBytes</c> of <see cref="Open"/>), so a long session never fills the disk. Lines may come from other
/// threads (service callbacks), so writes are serialised. A log that can no longer be written (a
/// full disk, a removed folder) is said once on the console and dropped: writing to it never throws
/// into whatever was logging.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "busstop.log";
    public const int KeptFiles = 3;
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly string path;
    private readonly long maxBytes;
    private readonly Action<string> sayOnConsole;
    private StreamWriter? writer;

    private LogFile(string path, long maxBytes, StreamWriter writer, Action<string>? sayOnConsole = null)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.writer = writer;
        this.sayOnConsole = sayOnConsole ?? Console.Error.WriteLine;
    }

    /// <summary>A log over an open <paramref name="stream"/>, its failure said through <paramref name="sayOnConsole"/> (for tests of a failing disk).</summary>
    internal static LogFile Over(string path, Stream stream, Action<string> sayOnConsole) =>
        new(path, MaxBytes, new StreamWriter(stream) { AutoFlush = true }, sayOnConsole);

    public string Path => path;

    /// <summary>Opens a fresh log in <paramref name="folder"/>, or returns null with the reason when it cannot be written.</summary>
    public static LogFile? Open(string folder, out string? problem, long maxBytes = MaxBytes)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Rotate(path);
            problem = null;
            return new LogFile(path, maxBytes, CreateWriter(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogLine line)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                if (writer.BaseStream.Length >= maxBytes) Reopen();
                writer!.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
            }
            catch (Exception e)
            {
                // A full disk or a removed folder must not stop the game; the console still has warnings and errors.
                sayOnConsole($"[warning] The log file {path} can no longer be written ({e.Message}); logging to it stops.");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    // Closing flushes what the writer still holds, which fails again on a full disk: that text is dropped with the rest.
    private void Close()
    {
        var closing = writer;
        writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }

    private void Reopen()
    {
        writer!.Dispose();
        Rotate(path);
        writer = CreateWriter(path);
    }

    private static StreamWriter CreateWriter(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    /// <summary>Shifts busstop.log to .1, .1 to .2 and so on; the oldest kept file is dropped.</summary>
    private static void Rotate(string path)
    {
        for (var i = KeptFiles; i >= 1; i--)
        {
            var from = i == 1 ? path : $"{path}.{i - 1}";
            if (File.Exists(from)) File.Move(from, $"{path}.{i}", overwrite: true);
        }
    }
}
