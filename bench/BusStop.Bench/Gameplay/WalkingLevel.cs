namespace BusStop.Bench.Gameplay;

/// <summary>
/// A throwaway content folder with one level whose six passengers all have a free, long way to
/// the stop: three Tigers for the waiting bus and three Elephants for the queue.
/// </summary>
public sealed class WalkingLevel : IDisposable
{
    public const string Scene = "Gameplay0";

    private static readonly string[] Map =
    {
        "QQQQQX~~~~~~~~D",
        "===============",
        "...............",
        "...............",
        "...............",
        "...............",
        "...............",
        "0.0.0.1.1.1....",
    };

    public WalkingLevel()
    {
        Folder = Path.Combine(Path.GetTempPath(), "busstop-bench-" + Guid.NewGuid().ToString("N"));
        var scene = Path.Combine(Folder, "levels", Scene);
        Directory.CreateDirectory(scene);
        var map = string.Join(", ", Map.Select(line => "\"" + line + "\""));
        File.WriteAllText(Path.Combine(scene, "level01.json"),
            $$"""{ "name": "walking", "mode": "once_per_turn", "buses": [0, 1], "map": [{{map}}] }""");
    }

    /// <summary>The content folder (it holds "levels").</summary>
    public string Folder { get; }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
