/*
 * Turns the argument list into a ParseResult holding options, a help request or an error message.
 * Parse walks the arguments once from left to right, starting from DesktopOptions.Default, and
 * handles the flags itself. Names that TakesValue accepts go with the next argument to Apply,
 * which checks the value and replaces the options with a changed copy. Nothing is printed or
 * thrown for a bad number or mode; the message travels back in the result.
 */
using System.Globalization;

namespace BusStop.Desktop.Options;

/// <summary>Reads the command line. Scene names are checked later, against the scenes the world knows.</summary>
public static class OptionsParser
{
    public const string Usage = """
        Usage: BusStop [options]

          --scene NAME        start in scene NAME (default Splash)
          --level N           level to play in that scene, 0-based (default 0)
          --screenshot PATH   save a screenshot of the window to PATH, then quit
          --frames N          run N frames, then quit (30 before a screenshot by default)
          --probe PATH        every 0.25 s write the window size and the passengers'
                              screen points to PATH (JSON)
          --stats             print the average frame time every 5 s
          --verbose           print every log line on the console (by default only
                              warnings and errors; the log file in the data folder
                              always has everything)
          --fps N             aim at N frames a second instead of the game's target
                              (0 = as fast as possible; for measuring)
          --multisampling M   smooth edges: auto (while the frame rate holds with it;
                              the default), on or off; remembered in window.json
          --lighting L        light the scene per pixel or per vertex: auto (per vertex
                              on a software renderer; the default), pixel or vertex
          --editor FILE       open the level editor on FILE (a new level if it does
                              not exist yet); see the README for its keys
          --help              show this text

        Environment: BUSSTOP_DATA_DIR overrides the data folder (settings, window size, log).
        """;

    /// <summary>
    /// The first help request or error ends the walk, so order matters: "--help --level x" gives
    /// help, while "--level x --help" gives the error about the level. A repeated option keeps its
    /// last value, and an empty list gives the defaults.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = DesktopOptions.Default;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h") return ParseResult.Help();
            if (name == "--stats") { options = options with { Stats = true }; continue; }
            if (name == "--verbose") { options = options with { Verbose = true }; continue; }
            if (!TakesValue(name)) return ParseResult.Fail($"Unknown option \"{name}\".");
            if (i + 1 >= args.Count) return ParseResult.Fail($"Option {name} needs a value.");
            // The increment consumes the value, so the loop does not read it as a name. It is
            // taken as it stands, even with leading dashes: "--scene --stats" sets the scene to
            // "--stats".
            var error = Apply(ref options, name, args[++i]);
            if (error != null) return ParseResult.Fail(error);
        }
        return ParseResult.Ok(options);
    }

    /// <summary>
    /// Keep this list in step with the switch in Apply: a name added only here would land in the
    /// default case and be read as a frame count.
    /// </summary>
    private static bool TakesValue(string name) => name is "--scene" or "--level" or "--screenshot" or "--frames" or "--probe" or "--fps" or "--editor" or "--multisampling" or "--lighting";

    /// <summary>
    /// Returns null on success or the message to show, leaving the options unchanged on error.
    /// </summary>
    private static string? Apply(ref DesktopOptions options, string name, string value)
    {
        switch (name)
        {
            case "--scene": options = options with { Scene = value }; return null;
            case "--screenshot": options = options with { ScreenshotPath = Path.GetFullPath(value) }; return null;
            case "--probe": options = options with { ProbePath = Path.GetFullPath(value) }; return null;
            case "--editor": options = options with { EditorPath = Path.GetFullPath(value) }; return null;
            case "--multisampling":
                // Enum.TryParse also accepts numbers, even ones no member has. IsDefined rejects
                // the undefined ones and int.TryParse the rest, so "1" fails even if a member has
                // that value.
                if (!Enum.TryParse<Hosting.Multisampling>(value, ignoreCase: true, out var mode) || !Enum.IsDefined(mode) || int.TryParse(value, out _))
                    return $"--multisampling needs auto, on or off, not \"{value}\".";
                options = options with { Multisampling = mode };
                return null;
            case "--lighting":
                if (!Enum.TryParse<Rendering.Lighting>(value, ignoreCase: true, out var lighting) || !Enum.IsDefined(lighting) || int.TryParse(value, out _))
                    return $"--lighting needs auto, pixel or vertex, not \"{value}\".";
                options = options with { Lighting = lighting };
                return null;
            case "--level":
                if (!TryCount(value, 0, out var level)) return $"--level needs a whole number 0 or more, not \"{value}\".";
                options = options with { Level = level };
                return null;
            case "--fps":
                if (!TryCount(value, 0, out var fps)) return $"--fps needs a whole number 0 or more, not \"{value}\".";
                options = options with { FrameRate = fps };
                return null;
            // Only --frames arrives here, since Parse has already turned away names that
            // TakesValue does not know.
            default:
                if (!TryCount(value, 1, out var frames)) return $"--frames needs a whole number 1 or more, not \"{value}\".";
                options = options with { Frames = frames };
                return null;
        }
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-1", "+5", " 5" and "1,000" fail, as does
    /// "2147483648", which overflows an int. "0" passes with minimum 0 but not with 1.
    /// </summary>
    private static bool TryCount(string text, int minimum, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= minimum;
}
