/*
 * Turns each attribution call into one row of a JsonLinesLog, which adds the time and kind and
 * writes it before the call returns. A failed write is not reported to the caller.
 */
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>The attribution service on a desktop: events and revenue records are lines of <see cref="FileName"/> in the data folder.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    public LocalAttribution(string dataFolder, Logger log, Func<DateTime> utcNow) =>
        Events = new JsonLinesLog(Path.Combine(dataFolder, FileName), log, utcNow);

    public JsonLinesLog Events { get; }

    /// <summary>
    /// The caller's values stay nested under their own key, so one named "time" or "kind" cannot
    /// overwrite the row's own fields.
    /// </summary>
    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Events.Append("event", new Dictionary<string, object?> { ["name"] = name, ["values"] = values });

    /// <summary>
    /// Revenue is stored as a JSON number, not text, and must be finite to be serialised.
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
