using System.Collections.Concurrent;

namespace BusStop.Game.Levels;

/// <summary>
/// The level files of the content folder, by scene: content/levels/&lt;scene&gt;/*.json, a level's index
/// in its scene being its file's place in name order. Each scene is read once and then served from memory.
/// </summary>
public sealed class LevelCatalog
{
    public const string ContentDirVariable = "BUSSTOP_CONTENT_DIR";

    private static readonly Lazy<LevelCatalog> SharedCatalog = new(() => new LevelCatalog(FindContentDirectory()));

    private readonly ConcurrentDictionary<string, Lazy<IReadOnlyList<LevelData>>> scenes = new(StringComparer.Ordinal);

    /// <param name="contentDirectory">The folder that holds "levels".</param>
    public LevelCatalog(string contentDirectory)
    {
        ContentDirectory = contentDirectory;
    }

    /// <summary>The catalog of the content folder this process runs with, found by <see cref="FindContentDirectory"/>.</summary>
    public static LevelCatalog Shared => SharedCatalog.Value;

    public string ContentDirectory { get; }

    public string LevelsDirectory => Path.Combine(ContentDirectory, "levels");

    /// <summary>
    /// The content folder: <c>BUSSTOP_CONTENT_DIR</c> when set, else "content" beside the binaries,
    /// else the first "content" holding "levels" in the current folder or one of its parents.
    /// </summary>
    public static string FindContentDirectory()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(ContentDirVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return fromEnvironment;
        }

        var besideBinaries = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(besideBinaries, "levels")))
        {
            return besideBinaries;
        }

        return SearchUpwards(Directory.GetCurrentDirectory())
            ?? throw new DirectoryNotFoundException(
                $"no level content found: set {ContentDirVariable}, or run from a folder inside the game's repository");
    }

    /// <summary>Names of the scene folders, in name order.</summary>
    public IReadOnlyList<string> SceneNames() =>
        Directory.Exists(LevelsDirectory)
            ? Directory.GetDirectories(LevelsDirectory).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray()
            : [];

    /// <summary>
    /// Every level of a scene in file-name order. Throws <see cref="LevelFileException"/> when the scene
    /// folder is missing or empty, or with the problems of every unsound file.
    /// </summary>
    public IReadOnlyList<LevelData> LoadScene(string sceneName)
    {
        var entry = scenes.GetOrAdd(sceneName, name => new Lazy<IReadOnlyList<LevelData>>(() => ReadScene(name)));
        try
        {
            return entry.Value;
        }
        catch
        {
            // A failed read is not cached: a designer who fixes the file should not have to restart the game.
            scenes.TryRemove(new KeyValuePair<string, Lazy<IReadOnlyList<LevelData>>>(sceneName, entry));
            throw;
        }
    }

    private IReadOnlyList<LevelData> ReadScene(string sceneName)
    {
        var folder = Path.Combine(LevelsDirectory, sceneName);
        if (!Directory.Exists(folder))
        {
            throw SceneError(folder, $"no such scene folder (scenes: {string.Join(", ", SceneNames())})");
        }

        var files = Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray();
        if (files.Length == 0)
        {
            throw SceneError(folder, "the scene folder holds no level files (*.json)");
        }

        return LoadAll(files);
    }

    // Every file is read even after a bad one, so one run reports all the broken levels of a scene.
    private static IReadOnlyList<LevelData> LoadAll(IEnumerable<string> files)
    {
        var levels = new List<LevelData>();
        var errors = new List<LevelError>();
        foreach (var file in files)
        {
            try
            {
                levels.Add(LevelLoader.Load(file));
            }
            catch (LevelFileException e)
            {
                errors.AddRange(e.Errors);
            }
        }

        return errors.Count > 0 ? throw new LevelFileException(errors) : levels;
    }

    private static LevelFileException SceneError(string folder, string message) =>
        new([new LevelError(folder, "scene", message)]);

    private static string? SearchUpwards(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "levels")))
            {
                return candidate;
            }
        }

        return null;
    }
}
