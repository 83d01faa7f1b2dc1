using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// The log of one run of the window: everything into the data folder's log file, warnings and
/// errors (everything with "--verbose") on the console.
/// </summary>
public sealed class LaunchLog : IDisposable
{
    private readonly LogFile? file;

    private LaunchLog(Logger logger, LogFile? file)
    {
        Logger = logger;
        this.file = file;
    }

    public Logger Logger { get; }

    public static LaunchLog Open(string dataFolder, bool verbose)
    {
        var console = new ConsoleLog(verbose);
        var file = LogFile.Open(dataFolder, out var problem);
        var logger = new Logger(line =>
        {
            console.Write(line);
            file?.Write(line);
        });
        if (file is null) logger.Warning($"The log file cannot be written in {dataFolder} ({problem}); only warnings and errors are kept, on the console.");
        else if (!verbose) Console.WriteLine($"[info] Bus Stop logs to {file.Path} (--verbose prints everything here too).");
        return new LaunchLog(logger, file);
    }

    public void Dispose() => file?.Dispose();
}
