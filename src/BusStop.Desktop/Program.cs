/*
 * Reads the command line, then prints the usage text or hands the options to GameLauncher, whose
 * return value becomes the exit code.
 */
using BusStop.Desktop.Hosting;
using BusStop.Desktop.Options;

namespace BusStop.Desktop;

/// <summary>The game's executable. Exit codes: 0 closed normally, 1 crashed, 2 bad command line, 3 no display.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionsParser.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }
        // Help has been dealt with above, so missing options mean a parse error; it goes to
        // standard error, apart from the help someone asked for.
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"[error] {parsed.Error}");
            Console.Error.WriteLine(OptionsParser.Usage);
            return GameLauncher.BadArgumentsExitCode;
        }
        try
        {
            return GameLauncher.Launch(options);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"[error] The game stopped on a fault: {e}");
            return 1;
        }
    }
}
