using System.Globalization;
using System.Text.Json;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Storage;

/// <summary>
/// A small JSON object of settings that a person may write by hand, read once. Every problem is
/// one log line naming the file and the key, and the value's own default is used instead: a
/// typo in one setting never takes the others, or the game, down with it. The file is only read,
/// never written, so nothing in it is ever lost.
/// </summary>
public sealed class OptionalSettingsFile
{
    /// <summary>Longest file read: far more than any settings file by hand.</summary>
    public const int MaxBytes = 256 * 1024;

    private readonly string path;
    private readonly Logger log;
    private readonly Dictionary<string, JsonElement> members;
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    private OptionalSettingsFile(string path, Logger log, Dictionary<string, JsonElement> members)
    {
        this.path = path;
        this.log = log;
        this.members = members;
    }

    /// <summary>True when the file was there and held a JSON object.</summary>
    /// <summary>Reads <paramref name="path"/>; an absent file is no settings, a broken one is reported and is no settings too.</summary>
    public static OptionalSettingsFile Read(string path, Logger log)
    {
        if (!File.Exists(path)) return new OptionalSettingsFile(path, log, new());
        try
        {
            var bytes = SmallFile.ReadBytes(path, MaxBytes);
            using var doc = JsonDocument.Parse(SmallFile.WithoutByteOrderMark(bytes), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return Broken(path, log, "the file must hold one JSON object { ... }");
            var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                if (!members.TryAdd(p.Name, p.Value.Clone())) log.Warning($"{path}: {p.Name}: given twice; the first is used.");
            return new OptionalSettingsFile(path, log, members);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return Broken(path, log, e.Message);
        }
    }

    /// <summary>A number in <paramref name="min"/>..<paramref name="max"/>, else <paramref name="fallback"/>.</summary>
    public double Number(string key, double fallback, double min, double max)
    {
        if (!Take(key, out var value)) return fallback;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number))
            return Refuse(key, fallback, $"must be a number from {Text(min)} to {Text(max)}");
        if (double.IsNaN(number) || number < min || number > max)
            return Refuse(key, fallback, $"{Text(number)} is outside {Text(min)}..{Text(max)}");
        return number;
    }

    public bool Flag(string key, bool fallback)
    {
        if (!Take(key, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Refuse(key, fallback, "must be true or false"),
        };
    }

    /// <summary>A nested object as settings of its own (keys reported as "outer.inner"); absent or not an object: none.</summary>
    public OptionalSettingsFile Section(string key)
    {
        if (!Take(key, out var value)) return new OptionalSettingsFile(path, log, new());
        if (value.ValueKind != JsonValueKind.Object)
        {
            Refuse(key, 0, "must be an object { ... }");
            return new OptionalSettingsFile(path, log, new());
        }
        var inner = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in value.EnumerateObject()) inner.TryAdd(p.Name, p.Value);
        return new OptionalSettingsFile(path + " " + key + ".", log, inner);
    }

    /// <summary>Every key of the object, as given.</summary>
    public IEnumerable<KeyValuePair<string, JsonElement>> Members => members;

    /// <summary>Logs the keys nobody asked for, so a misspelt setting does not go unnoticed.</summary>
    public void ReportUnknownKeys()
    {
        foreach (var key in members.Keys.Where(k => !asked.Contains(k)))
            log.Warning($"{Where(key)}: not a known setting; ignored.");
    }

    private bool Take(string key, out JsonElement value)
    {
        asked.Add(key);
        return members.TryGetValue(key, out value);
    }

    private T Refuse<T>(string key, T fallback, string why)
    {
        log.Warning($"{Where(key)}: {why}; the default {fallback} is used.");
        return fallback;
    }

    // A section's path already ends in "outer." so its keys read "file outer.inner".
    private string Where(string key) => path.EndsWith('.') ? path + key : path + ": " + key;

    private static OptionalSettingsFile Broken(string path, Logger log, string why)
    {
        log.Warning($"{path}: cannot be read ({why}); the defaults are used. The file is left as it is.");
        return new OptionalSettingsFile(path, log, new());
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
