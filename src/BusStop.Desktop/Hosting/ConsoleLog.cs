using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Prints engine log lines with a level prefix: information to stdout, warnings and errors to
/// stderr. Without "--verbose" only warnings and errors reach the console; the log file keeps
/// everything.
/// </summary>
public sealed class ConsoleLog(bool verbose)
{
    public void Write(LogLine line)
    {
        if (line.Level == LogLevel.Info && !verbose) return;
        var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(line.ToString());
    }
}
