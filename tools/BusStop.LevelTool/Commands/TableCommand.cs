/*
 * Loads and solves the levels in each sub-folder of one folder and writes the results as a
 * markdown table. Run checks the arguments and the folder, Entries builds one row per file, and
 * LevelTable renders them. Invalid levels stay in the table with their problem, but they make the
 * exit code a failure.
 */
using BusStop.LevelTool.Solving;
using BusStop.LevelTool.Tables;

namespace BusStop.LevelTool.Commands;

/// <summary><c>table FOLDER [--out FILE] [--tries N]</c>: the level table of a levels folder, as markdown.</summary>
public static class TableCommand
{
    /// <summary>
    /// Fixed text handed to LevelTable.Markdown whatever arguments this run got, so it needs
    /// changing by hand when the command's options or these paths change.
    /// </summary>
    public const string Regenerate = "dotnet run --project tools/BusStop.LevelTool -- table content/levels --out docs/levels.md";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var reader = new OptionReader(args);
        var target = reader.Text("--out");
        var tries = reader.Int("--tries") ?? SolveCommand.DefaultTries;
        var folders = reader.Finish();
        if (folders.Count != 1)
        {
            throw new UsageException("name one levels folder (its sub-folders are the scenes), for example content/levels");
        }

        if (tries < 1)
        {
            throw new UsageException("--tries needs at least 1");
        }

        if (!Directory.Exists(folders[0]))
        {
            errors.WriteLine($"{folders[0]}: (folder): no such folder");
            return ToolCommands.Failed;
        }

        var entries = Entries(folders[0], tries);
        if (entries.Count == 0)
        {
            // As validate and solve answer a folder without levels: a table of nothing is no success.
            errors.WriteLine($"{folders[0]}: (folder): holds no scene folders of *.json levels (name the levels folder, whose sub-folders are the scenes, for example content/levels)");
            return ToolCommands.Failed;
        }

        var markdown = LevelTable.Markdown(entries, tries, Regenerate);
        if (target is null)
        {
            output.Write(markdown);
        }
        else
        {
            try
            {
                File.WriteAllText(target, markdown);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{target}: cannot be written: {e.Message}");
                return ToolCommands.Failed;
            }

            // A sub-folder without *.json files adds no entries and so is not counted as a scene.
            output.WriteLine($"{target}: {entries.Count} levels in {entries.Select(e => e.Scene).Distinct().Count()} scenes");
        }

        // Decided after the table is written: an unsolvable level, or one with a null report
        // because it did not load, returns Failed although the output is complete.
        return entries.All(e => e.Report is { Solvable: true }) ? ToolCommands.Ok : ToolCommands.Failed;
    }

    // Scenes in name order, their levels in file-name order: a level's index is its file's place.
    private static List<LevelTable.Entry> Entries(string folder, int tries)
    {
        var entries = new List<LevelTable.Entry>();
        foreach (var scene in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
        {
            // Only files directly inside the scene folder count; deeper folders are not searched.
            // Ordinal order puts "10.json" before "2.json", which sets the index.
            var files = Directory.GetFiles(scene, "*.json").Order(StringComparer.Ordinal).ToArray();
            for (var i = 0; i < files.Length; i++)
            {
                var (level, problems) = LevelPaths.Load(files[i]);
                var report = level is null ? null : SolveReport.For(level, tries);
                var problem = problems.Count == 0 ? null : $"{Counted.Of(problems.Count, "error")}, first: {problems[0].Field}: {problems[0].Message}";
                // A file that fails to load still takes its index, so the levels after it keep
                // theirs.
                entries.Add(new LevelTable.Entry(Path.GetFileName(scene), i, files[i], level, report, problem));
            }
        }

        return entries;
    }
}
