namespace BusStop.Tests.Support;

/// <summary>A throwaway content folder with level files written by a test.</summary>
public sealed class FixtureLevels : IDisposable
{
    public FixtureLevels()
    {
        Folder = Path.Combine(Path.GetTempPath(), "busstop-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    /// <summary>The content folder (it holds "levels").</summary>
    public string Folder { get; }

    /// <summary>Writes one level of a scene; files are ordered by <paramref name="index"/>.</summary>
    public FixtureLevels Add(string scene, int index, string json)
    {
        var dir = Path.Combine(Folder, "levels", scene);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, $"level{index + 1:00}.json"), json);
        return this;
    }

    /// <summary>Three Tigers in front of three Elephants, a Tiger bus then an Elephant bus.</summary>
    public static readonly string TwoBuses = Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    }, new[] { 0, 1 });

    /// <summary>A level file with the given map and bus order.</summary>
    public static string Level(string[] map, int[] buses, string mode = "once_per_turn", string extra = "") =>
        $$"""
        { "name": "fixture", "mode": "{{mode}}", "buses": [{{string.Join(", ", buses)}}],
          "map": [{{string.Join(", ", map.Select(l => "\"" + l + "\""))}}]{{extra}} }
        """;

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
