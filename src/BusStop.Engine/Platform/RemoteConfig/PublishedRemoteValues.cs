using System.Globalization;
using System.Text.Json;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;

namespace BusStop.Engine.Platform.RemoteConfig;

/// <summary>
/// What the remote services would serve a live game: the values published with the game's
/// content (<see cref="FileName"/>), with a file of the same name in the data folder laid over
/// them key by key. Each file holds two sections: "analytics", the second analytics service's
/// values (texts, as that service delivers them; numbers and true/false are taken as their
/// text), and "remoteConfig", the remote-configuration service's typed values.
/// </summary>
public sealed class PublishedRemoteValues
{
    public const string FileName = "remote-values.json";
    public const string AnalyticsSection = "analytics";
    public const string ConfigSection = "remoteConfig";

    public IReadOnlyDictionary<string, string> Analytics { get; }
    public IReadOnlyDictionary<string, ConfigValue> Config { get; }

    public PublishedRemoteValues(IReadOnlyDictionary<string, string> analytics, IReadOnlyDictionary<string, ConfigValue> config)
    {
        Analytics = analytics;
        Config = config;
    }

    public static PublishedRemoteValues None { get; } = new(new Dictionary<string, string>(), new Dictionary<string, ConfigValue>());

    /// <summary>The shipped file under <paramref name="contentFolder"/> with the override of <paramref name="dataFolder"/> on top; either may be missing.</summary>
    public static PublishedRemoteValues Load(string contentFolder, string dataFolder, Logger log)
    {
        var analytics = new Dictionary<string, string>(StringComparer.Ordinal);
        var config = new Dictionary<string, ConfigValue>(StringComparer.Ordinal);
        foreach (var path in new[] { Path.Combine(contentFolder, FileName), Path.Combine(dataFolder, FileName) })
            ReadInto(OptionalSettingsFile.Read(path, log), path, log, analytics, config);
        return new PublishedRemoteValues(analytics, config);
    }

    private static void ReadInto(OptionalSettingsFile file, string path, Logger log, Dictionary<string, string> analytics, Dictionary<string, ConfigValue> config)
    {
        foreach (var (key, value) in file.Section(AnalyticsSection).Members)
        {
            if (AsText(value) is { } text) analytics[key] = text;
            else log.Warning($"{path}: {AnalyticsSection}.{key}: must be a text, a number or true/false; the game's default is used.");
        }
        foreach (var (key, value) in file.Section(ConfigSection).Members)
        {
            if (AsConfig(value) is { } typed) config[key] = typed;
            else log.Warning($"{path}: {ConfigSection}.{key}: must be a text, a finite number or true/false; the game's default is used.");
        }
        file.ReportUnknownKeys();
    }

    private static string? AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    private static ConfigValue? AsConfig(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => ConfigValue.Remote(value.GetString()!),
        // A number beyond any double reads as infinite, which every reader would take as 0.
        JsonValueKind.Number when value.TryGetDouble(out var number) && double.IsFinite(number) => ConfigValue.Remote(number.ToString("R", CultureInfo.InvariantCulture)),
        JsonValueKind.True => ConfigValue.Remote("true"),
        JsonValueKind.False => ConfigValue.Remote("false"),
        _ => null,
    };
}
