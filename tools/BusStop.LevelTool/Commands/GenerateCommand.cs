/*
 * Turns command-line options into GeneratorSettings, has LevelGenerator search for a level and
 * writes its JSON to a file or to the output writer. Run passes one OptionReader through all the
 * reads; each read removes what it takes, so Finish must come last to tell which arguments are
 * left over. Bad usage throws UsageException, while a search without a result or a file that
 * cannot be written is reported on the errors writer and returns ToolCommands.Failed.
 */
using System.Globalization;
using BusStop.LevelTool.Generating;

namespace BusStop.LevelTool.Commands;

/// <summary><c>generate --width W --height H --colors C --buses B [...]</c>: a new winnable level, written to a file or printed.</summary>
public static class GenerateCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var reader = new OptionReader(args);
        var settings = Read(reader);
        var attempts = reader.Int("--attempts") ?? LevelGenerator.DefaultAttempts;
        var target = reader.Text("--out");
        var extra = reader.Finish();
        // Finish already throws for a leftover that starts with "--", so what remains here is a
        // stray word; this command takes no paths.
        if (extra.Count > 0)
        {
            throw new UsageException($"unexpected '{extra[0]}'");
        }

        if (attempts < 1)
        {
            throw new UsageException("--attempts needs at least 1");
        }

        if (settings.Problem() is { } problem)
        {
            throw new UsageException(problem);
        }

        var level = LevelGenerator.Generate(settings, attempts);
        if (level is null)
        {
            // The last seed named is inclusive: seed 5 with 10 attempts reads 5..14.
            errors.WriteLine($"generate: no fitting level from seeds {settings.Seed}..{settings.Seed + attempts - 1}; try fewer walls, holes, rocks or buses, a larger board, a wider --difficulty range or more --attempts");
            return ToolCommands.Failed;
        }

        // Passengers waiting in tunnels are added to those on the board: 20 standing and two
        // tunnels of three make 26.
        var summary = $"seed {level.Seed}: {level.Level.Passengers.Count + level.Level.Tunnels.Sum(t => t.Colors.Count)} passengers, {level.Level.BusIds.Count} buses, won in {level.Taps.Count} taps"
            + (level.Difficulty is { } difficulty ? $", difficulty {difficulty}" : "");
        // Without --out the JSON has the output writer to itself and the summary goes to errors,
        // so redirected output stays parseable.
        if (target is null)
        {
            output.Write(level.Json);
            errors.WriteLine(summary);
            return ToolCommands.Ok;
        }

        try
        {
            File.WriteAllText(target, level.Json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{target}: cannot be written: {e.Message}");
            return ToolCommands.Failed;
        }

        output.WriteLine($"{target}: {summary}");
        return ToolCommands.Ok;
    }

    private static GeneratorSettings Read(OptionReader reader)
    {
        // Read ahead of the settings because it decides the default number of pads: 4 with
        // --challenge, otherwise 5. An explicit --pads overrides both.
        var challenge = reader.Flag("--challenge");
        var settings = new GeneratorSettings(
            Required(reader, "--width"),
            Required(reader, "--height"),
            Required(reader, "--colors"),
            Required(reader, "--buses"),
            reader.Int("--seed") ?? 1,
            reader.Int("--walls") ?? 0,
            reader.Int("--holes") ?? 0,
            reader.Flag("--big"))
        {
            Challenge = challenge,
            Pads = reader.Int("--pads") ?? (challenge ? 4 : 5),
            Tunnels = reader.Int("--tunnels") ?? 0,
            TunnelSize = reader.Int("--tunnel-size") ?? 3,
            Hidden = reader.Int("--hidden") ?? 0,
            Rocks = reader.Int("--rocks") ?? 0,
            Crates = reader.Int("--crates") ?? 0,
            Mode = Mode(reader.Text("--mode")),
            Name = reader.Text("--name"),
            Note = reader.Text("--note"),
        };
        if (reader.Text("--palette") is { } palette)
        {
            settings = settings with { Palette = Palette(palette) };
        }

        if (reader.Text("--shape") is { } shape)
        {
            settings = settings with { Shape = Shape(shape) };
        }

        return reader.Text("--difficulty") is { } range ? WithDifficulty(settings, range) : settings;
    }

    /// <summary>
    /// BoardShapes.Parse reports an unknown name with ArgumentException; it becomes a
    /// UsageException here so that a bad --shape surfaces like other bad options.
    /// </summary>
    private static BoardShape Shape(string text)
    {
        try
        {
            return BoardShapes.Parse(text);
        }
        catch (ArgumentException e)
        {
            throw new UsageException(e.Message);
        }
    }

    // "--palette 0123": Tigers, Elephants, Pandas and Cows only.
    private static int[] Palette(string text) =>
        text.Length > 0 && text.All(c => c is >= '0' and <= '5')
            ? text.Select(c => c - '0').ToArray()
            : throw new UsageException($"--palette needs colour digits 0..5, for example 0123, not '{text}'");

    /// <summary>
    /// A missing option passes through as null. The match is case-sensitive, so "On_Click" is
    /// refused, unlike --shape, which ignores case.
    /// </summary>
    private static string? Mode(string? text) =>
        text is null or "once_per_turn" or "max_tiles" or "on_click" or "on_hover"
            ? text
            : throw new UsageException($"--mode must be once_per_turn, max_tiles, on_click or on_hover, not '{text}'");

    // "--difficulty 20..60": between 20 and 60 of every 100 sensible players lose.
    private static GeneratorSettings WithDifficulty(GeneratorSettings settings, string text)
    {
        // "20..60" gives two parts, whereas "20" gives one and "1..2..3" three, and both are
        // refused. Only the form is checked here: "60..20" parses, and it is settings.Problem()
        // that Run asks before generating.
        var parts = text.Split("..");
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var min)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var max))
        {
            throw new UsageException($"--difficulty needs MIN..MAX, whole numbers 0..100, for example 20..60, not '{text}'");
        }

        return settings with { MinDifficulty = min, MaxDifficulty = max };
    }

    /// <summary>
    /// Arguments are evaluated in order, so with several missing, the first of width, height,
    /// colors and buses is the one named.
    /// </summary>
    private static int Required(OptionReader reader, string name) =>
        reader.Int(name) ?? throw new UsageException($"{name} is required");
}
