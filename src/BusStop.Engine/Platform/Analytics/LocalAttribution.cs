/*
 * Hands each call to a JsonLinesLog as one row, serialized on the calling thread and written by a
 * worker, so callers don't wait for the file.
 */
namespace BusStop.Engine.Platform.Analytics;

/// <summary>The attribution service on a desktop: events and revenue records are lines of <see cref="FileName"/> in the data folder.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    /// <summary>
    /// Of, unlike the plain constructor, also makes the world wait for this log's lines before each
    /// frame.
    /// </summary>
    public LocalAttribution(World world, string dataFolder) =>
        Events = JsonLinesLog.Of(world, Path.Combine(dataFolder, FileName));

    public JsonLinesLog Events { get; }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Events.Append("event", new Dictionary<string, object?> { ["name"] = name, ["values"] = values });

    /// <summary>
    /// The caller's values stay nested, so a key such as "revenue" in them can't overwrite the
    /// row's own field.
    /// </summary>
    public void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> values) =>
        Events.Append("ad_revenue", new Dictionary<string, object?>
        {
            ["network"] = networkName,
            ["mediation"] = mediationNetwork,
            ["revenue"] = revenue,
            ["currency"] = currency,
            ["values"] = values,
        });
}
