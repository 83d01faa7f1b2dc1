namespace BusStop.Authoring.Editing;

/// <summary>
/// Writes a level file so that a crash or a full disk never leaves half a file: the text goes to
/// a temporary file beside the target, which then replaces the target in one step.
/// </summary>
public static class LevelFileSaver
{
    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>; null on success, else what went wrong (the old file is untouched).</summary>
    public static string? Save(string path, string text)
    {
        var temp = path + ".saving";
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            TryDelete(temp);
            return e.Message;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
