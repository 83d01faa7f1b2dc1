using BusStop.Engine.Storage;

namespace BusStop.Game.Levels;

/// <summary>Reads level files. A file with any problem is refused with a <see cref="LevelFileException"/> listing them all.</summary>
public static class LevelLoader
{
    /// <summary>Reads and validates the level file at <paramref name="path"/>; errors name the file by its path.</summary>
    public static LevelData Load(string path)
    {
        string json;
        try
        {
            json = SmallFile.ReadText(path, LevelValidator.MaxLength);
        }
        catch (SmallFileException e)
        {
            throw new LevelFileException([new LevelError(path, "(file)", e.Message)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException([new LevelError(path, "(file)", "cannot be read: " + e.Message)]);
        }

        return Parse(json, path);
    }

    /// <summary>Reads and validates a level from its JSON text; <paramref name="sourceName"/> names it in errors and becomes its source path.</summary>
    public static LevelData Parse(string json, string sourceName)
    {
        var errors = LevelValidator.Check(json, sourceName, out var draft);
        if (errors.Count > 0)
        {
            throw new LevelFileException(errors);
        }

        return LevelBuilder.Build(draft!);
    }
}
