namespace BusStop.LevelTool.Commands;

/// <summary>The tool's command line: picks the command by its first word. Exit status 0 all well, 1 a level failed, 2 a bad command line.</summary>
public static class ToolCommands
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    public const string Help = """
        Level tool: checks, solves and makes level files.

        usage: BusStop.LevelTool COMMAND [options]

          validate PATH...   check level files (or every *.json below a folder) with the game's loader;
                             prints "file: field: message" per problem and a summary
          solve PATH...      [--tries N] search each level for a winning tap order; prints the taps
                             needed, the states searched, the share of N (200) random tap orders
                             that win, and the time taken
          generate --width W --height H --colors C --buses B
                   [--seed S] [--walls N] [--holes N] [--big] [--out FILE]
                             make a winnable level in the shipped layout: W columns (9..16),
                             H board rows, C colours over B buses; written to FILE or printed
          --help             show this text

        Exit status: 0 all well, 1 a level is invalid or cannot be won, 2 a bad command line.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            (args.Length == 0 ? errors : output).WriteLine(Help);
            return args.Length == 0 ? BadUsage : Ok;
        }

        var rest = args[1..];
        try
        {
            return args[0] switch
            {
                "validate" => ValidateCommand.Run(rest, output),
                "solve" => SolveCommand.Run(rest, output),
                "generate" => GenerateCommand.Run(rest, output, errors),
                _ => throw new UsageException($"unknown command '{args[0]}'"),
            };
        }
        catch (UsageException e)
        {
            errors.WriteLine($"{args[0]}: {e.Message} (--help lists the commands)");
            return BadUsage;
        }
    }
}
