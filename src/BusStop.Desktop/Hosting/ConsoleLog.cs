using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Prints engine log lines with a level prefix: information to stdout, warnings and errors to
/// stderr. Without "--verbose" only the warnings and errors someone must act on reach the
/// console (routine lines stay off it, whatever their level); the log file keeps everything.
/// </summary>
public sealed class ConsoleLog(bool verbose)
{
    public void Write(LogLine line)
    {
        if (!Shows(line, verbose)) return;
        var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(line.ToString());
    }

    /// <summary>Whether the console prints <paramref name="line"/>.</summary>
    public static bool Shows(LogLine line, bool verbose) => verbose || (line.Level != LogLevel.Info && !line.Routine);
}
