using System.Globalization;
using System.Text.Json;
using BusStop.Game.Hosting;

namespace BusStop.Tests.Support;

/// <summary>
/// What the game sent each outside service, read back from the services' log files and written
/// one row per event in a short form that tests compare: "progression Failed Level 3",
/// "custom PowerUpUse Level=16 Placement=FlyPowerUp", "level_3_failed", "Level_3_Failed af_level=3".
/// </summary>
internal static class SentEvents
{
    /// <summary>The second analytics service: "progression STATUS PLACEMENT LEVEL", "custom NAME K=V...", "ad TYPE PROVIDER UNIT REVENUE".</summary>
    public static List<string> Second(HeadlessHost host) => host.SecondAnalytics.Events.ReadBack().Select(row => Kind(row) switch
    {
        "progression" => $"progression {Text(row, "status")} {Text(row, "placement")} {Text(row, "level")}",
        "custom" => Join("custom " + Text(row, "name"), Pairs(row, "parameters")),
        "ad" => $"ad {row.GetProperty("type").GetInt32()} {Text(row, "provider")} {Text(row, "adUnit")} {Number(row, "revenue")}",
        var other => other,
    }).ToList();

    /// <summary>The first analytics service's events by name; an event with parameters adds "K=V" in their order.</summary>
    public static List<string> First(HeadlessHost host) => host.FirstAnalytics.Events.ReadBack()
        .Where(row => Kind(row) == "event")
        .Select(row => Join(Text(row, "name"), row.TryGetProperty("parameters", out var ps)
            ? ps.EnumerateArray().SelectMany(p => p.EnumerateObject()).Select(p => p.Name + "=" + Value(p.Value))
            : []))
        .ToList();

    /// <summary>The attribution service: "NAME K=V..." for events, "ad_revenue NETWORK MEDIATION REVENUE CURRENCY K=V..." for revenue records.</summary>
    public static List<string> Attribution(HeadlessHost host) => host.Attribution.Events.ReadBack().Select(row => Kind(row) switch
    {
        "event" => Join(Text(row, "name"), Pairs(row, "values")),
        _ => Join($"ad_revenue {Text(row, "network")} {Text(row, "mediation")} {Number(row, "revenue")} {Text(row, "currency")}", Pairs(row, "values")),
    }).ToList();

    /// <summary>Every row of the three services whose text contains <paramref name="part"/>, with the service in front.</summary>
    public static List<string> Containing(HeadlessHost host, string part) =>
        Second(host).Select(r => "second: " + r).Concat(First(host).Select(r => "first: " + r)).Concat(Attribution(host).Select(r => "attribution: " + r))
            .Where(r => r.Contains(part, StringComparison.Ordinal)).ToList();

    private static string Kind(JsonElement row) => Text(row, "kind");
    private static string Text(JsonElement row, string name) => row.GetProperty(name).GetString() ?? "";
    private static string Number(JsonElement row, string name) => row.GetProperty(name).GetDouble().ToString(CultureInfo.InvariantCulture);

    private static IEnumerable<string> Pairs(JsonElement row, string name) =>
        row.TryGetProperty(name, out var map) && map.ValueKind == JsonValueKind.Object
            ? map.EnumerateObject().Select(p => p.Name + "=" + Value(p.Value))
            : [];

    private static string Value(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    private static string Join(string head, IEnumerable<string> pairs) => string.Join(' ', new[] { head }.Concat(pairs));
}
