using BusStop.Game.Levels;

namespace BusStop.LevelTool.Commands;

/// <summary>The level files named on the command line: files as given, folders searched for *.json, in name order.</summary>
public static class LevelPaths
{
    /// <summary>Every file to check, and a problem for each path that names nothing usable.</summary>
    public static (IReadOnlyList<string> Files, IReadOnlyList<LevelError> Problems) Expand(IReadOnlyList<string> paths)
    {
        if (paths.Count == 0)
        {
            throw new UsageException("name at least one level file or folder");
        }

        var files = new List<string>();
        var problems = new List<LevelError>();
        foreach (var path in paths)
        {
            if (File.Exists(path))
            {
                files.Add(path);
            }
            else if (Directory.Exists(path))
            {
                var found = Directory.EnumerateFiles(path, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
                if (found.Count == 0)
                {
                    problems.Add(new LevelError(path, "(folder)", "holds no *.json files"));
                }

                files.AddRange(found);
            }
            else
            {
                problems.Add(new LevelError(path, "(file)", "no such file or folder"));
            }
        }

        return (files, problems);
    }

    /// <summary>Loads one level with the game's loader; every failure, even one the loader does not expect, comes back as errors.</summary>
    public static (LevelData? Level, IReadOnlyList<LevelError> Errors) Load(string file)
    {
        try
        {
            return (LevelLoader.Load(file), []);
        }
        catch (LevelFileException e)
        {
            return (null, e.Errors);
        }
        catch (Exception e)
        {
            return (null, [new LevelError(file, "(file)", $"cannot be loaded: {e.GetType().Name}: {e.Message}")]);
        }
    }
}
