/*
 * Turns the process arguments into one command call and an exit status. Run answers a help request
 * itself; otherwise it hands the words after the first to the command which that word names and
 * returns its status. Commands report a bad command line by throwing UsageException, which Run
 * turns into one line on the error writer.
 */
namespace BusStop.LevelTool.Commands;

/// <summary>The tool's command line: picks the command by its first word. Exit status 0 all well, 1 a level failed, 2 a bad command line.</summary>
public static class ToolCommands
{
    public const int Ok = 0;
    /// <summary>
    /// A missing folder given to table ends with this too, not with BadUsage, since the command
    /// line itself was well formed.
    /// </summary>
    public const int Failed = 1;
    public const int BadUsage = 2;

    /// <summary>
    /// Plain text, kept in step by hand: the limits and defaults in it, such as 200 tries, are not
    /// read from the constants and checks that set them. The indentation of the closing quotes is
    /// stripped from every line.
    /// </summary>
    public const string Help = """
        Level tool: checks, solves, makes and tabulates level files.

        usage: BusStop.LevelTool COMMAND [options]

          validate PATH...   check level files (or every *.json below a folder) with the game's loader;
                             prints "file: field: message" per problem and a summary
          solve PATH...      [--tries N] [--taps] search each level for a winning tap order without power-ups;
                             prints the taps needed, the states searched, the fewest queue pads it
                             needs, the share of N (200) sensible and random players that win, the
                             difficulty figure and the time taken (with --taps also a winning tap
                             order, "taps: x,y x,y ..."); then the total time, the slowest and the
                             hardest level
          generate --width W --height H --colors C --buses B
                   [--seed S] [--attempts N] [--shape rect|disc|diamond|pond|lanes]
                   [--walls N] [--holes N] [--big] [--tunnels N] [--tunnel-size N]
                   [--hidden N] [--rocks N] [--crates N] [--pads N] [--challenge]
                   [--mode once_per_turn|max_tiles|on_click|on_hover] [--palette DIGITS]
                   [--difficulty MIN..MAX] [--name TEXT] [--note TEXT] [--out FILE]
                             make a winnable level in the shipped layout: W columns (9..16),
                             H board rows, C colours over B buses; the first seed from S whose
                             level wins (and whose difficulty lies in MIN..MAX) is kept;
                             written to FILE or printed
          table FOLDER [--out FILE] [--tries N]
                             the table of every level below a levels folder (one sub-folder per
                             scene) as markdown: number, size, passengers, buses, features, taps,
                             pads and difficulty; docs/levels.md is made this way
          --help             show this text

        Exit status: 0 all well, 1 a level is invalid or cannot be won, 2 a bad command line.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // Without arguments the help goes to the error writer with BadUsage, so output stays
        // empty; when asked for, it is a normal result. Only the first word is looked at, so solve
        // --help reaches SolveCommand.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            (args.Length == 0 ? errors : output).WriteLine(Help);
            return args.Length == 0 ? BadUsage : Ok;
        }

        var rest = args[1..];
        try
        {
            // Names match by exact case. An unknown one is thrown inside the try so that it is
            // reported like other usage mistakes: foo: unknown command 'foo' (--help lists the
            // commands). Exceptions of other types pass through to the caller.
            return args[0] switch
            {
                "validate" => ValidateCommand.Run(rest, output),
                "solve" => SolveCommand.Run(rest, output),
                "generate" => GenerateCommand.Run(rest, output, errors),
                "table" => TableCommand.Run(rest, output, errors),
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
