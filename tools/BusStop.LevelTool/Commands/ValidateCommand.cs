/*
 * Loads each named level file and prints its errors, then a summary; one error, in a path or a
 * file, is enough to return Failed.
 */
using BusStop.Game.Levels;

namespace BusStop.LevelTool.Commands;

/// <summary><c>validate PATH...</c>: every level file checked by the game's loader, one line per problem.</summary>
public static class ValidateCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        var (files, problems) = LevelPaths.Expand(new OptionReader(args).Finish());
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        var errors = problems.Count;
        var broken = 0;
        foreach (var file in files)
        {
            var (_, fileErrors) = LevelPaths.Load(file);
            // Counts files, while the next line counts errors: a file with three errors adds 1
            // here and 3 there. Path problems are in errors only.
            broken += fileErrors.Count > 0 ? 1 : 0;
            errors += fileErrors.Count;
            foreach (var line in LevelFileException.Shown(fileErrors))
            {
                output.WriteLine(line);
            }
        }

        output.WriteLine($"{Counted.Of(files.Count, "file")} checked: {files.Count - broken} sound, {broken} with errors; {Counted.Of(errors, "error")} in all");
        return errors > 0 ? ToolCommands.Failed : ToolCommands.Ok;
    }
}
