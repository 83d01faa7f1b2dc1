using BusStop.LevelTool.Generating;

namespace BusStop.LevelTool.Commands;

/// <summary><c>generate --width W --height H --colors C --buses B [...]</c>: a new winnable level, written to a file or printed.</summary>
public static class GenerateCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var reader = new OptionReader(args);
        var settings = new GeneratorSettings(
            Required(reader, "--width"),
            Required(reader, "--height"),
            Required(reader, "--colors"),
            Required(reader, "--buses"),
            reader.Int("--seed") ?? 1,
            reader.Int("--walls") ?? 0,
            reader.Int("--holes") ?? 0,
            reader.Flag("--big"));
        var target = reader.Text("--out");
        var extra = reader.Finish();
        if (extra.Count > 0)
        {
            throw new UsageException($"unexpected '{extra[0]}'");
        }

        if (settings.Problem() is { } problem)
        {
            throw new UsageException(problem);
        }

        var level = LevelGenerator.Generate(settings);
        if (level is null)
        {
            errors.WriteLine($"generate: no winnable level from seeds {settings.Seed}..{settings.Seed + LevelGenerator.DefaultAttempts - 1}; try fewer walls, holes or buses, or a larger board");
            return ToolCommands.Failed;
        }

        var summary = $"seed {level.Seed}: {level.Level.Passengers.Count} passengers, {level.Level.BusIds.Count} buses, won in {level.Taps.Count} taps";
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

    private static int Required(OptionReader reader, string name) =>
        reader.Int(name) ?? throw new UsageException($"{name} is required");
}
