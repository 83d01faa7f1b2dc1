namespace BusStop.Engine.Diagnostics;

/// <summary>Severity of a log line, as the game writes them.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// One line of the engine log. A routine line (<paramref name="Routine"/>) is an ordinary event
/// written at the level the game has always given it: the log file keeps it as it stands, the
/// console leaves it out, since nobody has to act on it.
/// </summary>
public readonly record struct LogLine(LogLevel Level, string Text, bool Routine = false)
{
    /// <summary>"[info]", "[warning]" or "[error]", as the console and the log file write them.</summary>
    public string Tag => Level switch
    {
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warning]",
        _ => "[error]",
    };

    public override string ToString() => $"{Tag} {Text}";
}

/// <summary>
/// The engine log. Every line is kept (bounded) so tests can read what the game said, and is
/// passed on to an optional sink (the desktop host prints to the console). Lines may come from
/// any thread (service callbacks, the watchdog); they are kept and passed on one at a time.
/// </summary>
public sealed class Logger
{
    private const int MaxKept = 20_000;
    private readonly List<LogLine> lines = new();
    private readonly Action<LogLine>? sink;
    private readonly object gate = new();

    public Logger(Action<LogLine>? sink = null) => this.sink = sink;

    /// <summary>The lines written so far, oldest first (the oldest are dropped past 20 000).</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An ordinary event at <paramref name="level"/>: kept in the log file, left off the console.</summary>
    public void Routine(LogLevel level, string text) => Write(level, text, routine: true);

    /// <summary>True when some line equals <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        lock (gate) return lines.Exists(l => l.Text == text);
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    private void Write(LogLevel level, string text, bool routine = false)
    {
        var line = new LogLine(level, text, routine);
        lock (gate)
        {
            if (lines.Count >= MaxKept) lines.RemoveRange(0, MaxKept / 10);
            lines.Add(line);
            sink?.Invoke(line);
        }
    }
}
