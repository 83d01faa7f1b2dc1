using System.Text.Json;
using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Remembers the window between runs in "window.json" in the data folder: its size and whether
/// it multisamples. They are properties of this machine's desktop, not of the player's progress,
/// so they stay out of the settings store. A field that cannot be used is named in the log and
/// its default taken; the others are kept.
/// </summary>
public sealed class WindowPrefsStore
{
    public const string FileName = "window.json";

    private readonly string path;
    private readonly Logger log;

    public WindowPrefsStore(string dataFolder, Logger log)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
    }

    /// <summary>The stored preferences, or the defaults of what there is none of or cannot be used.</summary>
    public WindowPrefs Load()
    {
        if (!File.Exists(path)) return WindowPrefs.Default;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            return new WindowPrefs(SizeOf(root), MultisamplingOf(root), HeldOf(root));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read {path} ({e.Message}); using the default window size.");
        }
        return WindowPrefs.Default;
    }

    /// <summary>Writes the preferences through a temporary file, so a crash never leaves half a file.</summary>
    public void Save(WindowPrefs prefs)
    {
        var size = prefs.Size.IsPlausible ? prefs.Size : Load().Size;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, $$"""
                { "width": {{size.Width}}, "height": {{size.Height}}, "multisampling": "{{prefs.Multisampling.ToString().ToLowerInvariant()}}", "multisamplingHeld": {{(prefs.MultisamplingHeld ? "true" : "false")}} }

                """);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not save the window preferences to {path}: {e.Message}");
        }
    }

    private WindowSize SizeOf(JsonElement root)
    {
        if (root.TryGetProperty("width", out var w) && root.TryGetProperty("height", out var h)
            && w.ValueKind == JsonValueKind.Number && h.ValueKind == JsonValueKind.Number
            && w.TryGetInt32(out var width) && h.TryGetInt32(out var height))
        {
            var size = new WindowSize(width, height);
            if (size.IsPlausible) return size;
            log.Warning($"Ignoring the window size {size.Width} x {size.Height} in {path}.");
            return WindowSize.Default;
        }
        log.Warning($"{path}: width and height need whole numbers; using the default window size.");
        return WindowSize.Default;
    }

    private Multisampling MultisamplingOf(JsonElement root)
    {
        if (!root.TryGetProperty("multisampling", out var value)) return Multisampling.Auto;
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse<Multisampling>(value.GetString(), ignoreCase: true, out var mode)
            && Enum.IsDefined(mode) && !int.TryParse(value.GetString(), out _))
            return mode;
        log.Warning($"{path}: multisampling must be \"auto\", \"on\" or \"off\", not {value.GetRawText()}; using \"auto\".");
        return Multisampling.Auto;
    }

    private bool HeldOf(JsonElement root)
    {
        if (!root.TryGetProperty("multisamplingHeld", out var value)) return true;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        log.Warning($"{path}: multisamplingHeld must be true or false, not {value.GetRawText()}; taking true.");
        return true;
    }
}
