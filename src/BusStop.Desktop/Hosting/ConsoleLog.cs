using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>Prints engine log lines with a level prefix: information to stdout, warnings and errors to stderr.</summary>
public static class ConsoleLog
{
    public static void Write(LogLine line)
    {
        var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"{Prefix(line.Level)} {line.Text}");
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warning]",
        _ => "[error]",
    };
}
