/*
 * Exercises LevelCatalog against real files in a temporary content folder laid out as levels, then
 * scene, then level file. xUnit builds a new instance for each test, so the constructor and
 * Dispose give every test its own folder. The tests write files through WriteLevel or WriteFile,
 * load a scene, and in two cases change the disk afterwards to see what the catalog remembers.
 */
using BusStop.Game.Levels;

namespace BusStop.Tests.Levels;

public sealed class LevelCatalogTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), $"busstop-content-{Guid.NewGuid():N}");

    public LevelCatalogTests() => Directory.CreateDirectory(Path.Combine(content, "levels"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    [Fact]
    public void A_scene_lists_its_levels_in_file_name_order_and_reads_them_once()
    {
        // Written out of order, so the expected order cannot come from the order of creation.
        WriteLevel("Gameplay3", "level02.json", "Second");
        WriteLevel("Gameplay3", "level10.json", "Tenth");
        WriteLevel("Gameplay3", "level01.json", "First");
        var catalog = new LevelCatalog(content);

        var levels = catalog.LoadScene("Gameplay3");
        // With a file gone, a second read of the folder could not give the same three levels; the
        // repeated call must return the list already loaded.
        File.Delete(Path.Combine(content, "levels", "Gameplay3", "level02.json"));

        Assert.Equal(["First", "Second", "Tenth"], levels.Select(l => l.Name));
        Assert.Same(levels, catalog.LoadScene("Gameplay3"));
    }

    [Fact]
    public void Scene_names_are_the_folders_in_name_order()
    {
        WriteLevel("Gameplay1", "level01.json", "One");
        WriteLevel("Gameplay0", "level01.json", "Zero");

        Assert.Equal(["Gameplay0", "Gameplay1"], new LevelCatalog(content).SceneNames());
    }

    [Fact]
    public void A_missing_or_empty_scene_is_refused_naming_its_folder()
    {
        // This folder exists but holds no files, unlike Nowhere, which is never created; the two
        // cases need different messages.
        Directory.CreateDirectory(Path.Combine(content, "levels", "Empty"));
        var catalog = new LevelCatalog(content);

        var missing = Assert.Single(Assert.Throws<LevelFileException>(() => catalog.LoadScene("Nowhere")).Errors);
        var empty = Assert.Single(Assert.Throws<LevelFileException>(() => catalog.LoadScene("Empty")).Errors);

        Assert.Equal((Path.Combine(content, "levels", "Nowhere"), "scene"), (missing.File, missing.Field));
        Assert.Contains("no such scene folder", missing.Message, StringComparison.Ordinal);
        Assert.Equal(Path.Combine(content, "levels", "Empty"), empty.File);
        Assert.Contains("no level files", empty.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_scene_with_broken_files_reports_every_one_and_loads_once_they_are_fixed()
    {
        WriteLevel("Gameplay2", "level01.json", "Fine");
        var broken = WriteFile("Gameplay2", "level02.json", "{ not json");
        var alsoBroken = WriteFile("Gameplay2", "level03.json", LevelJson.With(l => l.Remove("map")));
        var catalog = new LevelCatalog(content);

        // The same catalog is used again after the files are mended, so a failed load must not be
        // remembered.
        var error = Assert.Throws<LevelFileException>(() => catalog.LoadScene("Gameplay2"));
        WriteLevel("Gameplay2", "level02.json", "Fixed");
        WriteLevel("Gameplay2", "level03.json", "Fixed too");

        // Distinct is needed because one broken file may yield several errors.
        Assert.Equal([broken, alsoBroken], error.Errors.Select(e => e.File).Distinct());
        Assert.Equal(3, catalog.LoadScene("Gameplay2").Count);
    }

    private void WriteLevel(string scene, string file, string name) =>
        WriteFile(scene, file, LevelJson.With(level => level["name"] = name));

    /// <summary>
    /// Creates the scene folder if needed and overwrites an existing file, which is how a test
    /// mends a broken level. The returned path is compared with the one an error reports.
    /// </summary>
    private string WriteFile(string scene, string file, string text)
    {
        var folder = Path.Combine(content, "levels", scene);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, file);
        File.WriteAllText(path, text);
        return path;
    }
}
