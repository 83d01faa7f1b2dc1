using System.Text.Json;
using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Remembers the window size between runs in "window.json" in the data folder. It is a property
/// of this machine's desktop, not of the player's progress, so it stays out of the settings store.
/// </summary>
public sealed class WindowSizeStore
{
    public const string FileName = "window.json";

    private readonly string path;
    private readonly Logger log;

    public WindowSizeStore(string dataFolder, Logger log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
    }

    /// <summary>The stored size, or the default when there is none or it cannot be used.</summary>
    public WindowSize Load()
    {
        if (!File.Exists(path)) return WindowSize.Default;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var size = new WindowSize(doc.RootElement.GetProperty("width").GetInt32(), doc.RootElement.GetProperty("height").GetInt32());
            if (size.IsPlausible) return size;
            log.Warning($"Ignoring the window size {size.Width} x {size.Height} in {path}.");
        }
        catch (Exception e) when (e is JsonException or IOException or KeyNotFoundException or InvalidOperationException or FormatException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read {path} ({e.Message}); using the default window size.");
        }
        return WindowSize.Default;
    }

    /// <summary>Writes the size through a temporary file, so a crash never leaves half a file.</summary>
    public void Save(WindowSize size)
    {
        if (!size.IsPlausible) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, $"{{ \"width\": {size.Width}, \"height\": {size.Height} }}\n");
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not save the window size to {path}: {e.Message}");
        }
    }
}
