using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>
/// How the house-advert service behaves: how often a load fills, how long it takes, how long the
/// adverts run, what each impression pays, whether the network is there, and on which thread the
/// callbacks arrive. Read from the optional file <see cref="FileName"/> in the data folder.
/// </summary>
public sealed record HouseAdSettings
{
    public const string FileName = "adverts.json";

    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Real seconds from a load request to the advert being ready (or the load failing).</summary>
    public double LoadDelaySeconds { get; init; } = 1.5;

    /// <summary>Real seconds a rewarded advert runs before its reward is earned.</summary>
    public double RewardedSeconds { get; init; } = 5;

    /// <summary>Real seconds before an interstitial or app-open advert can be closed.</summary>
    public double SkipAfterSeconds { get; init; } = 3;

    /// <summary>False simulates a device without network: nothing loads and remote values never arrive.</summary>
    public bool Network { get; init; } = true;

    /// <summary>True delivers the service's callbacks on a worker thread, as phone services do.</summary>
    public bool CallbacksOnWorkerThread { get; init; } = true;

    /// <summary>US dollars per impression, by format text.</summary>
    public IReadOnlyDictionary<string, double> Revenue { get; init; } = DefaultRevenue;

    public static readonly IReadOnlyDictionary<string, double> DefaultRevenue = new Dictionary<string, double>
    {
        ["INTER"] = 0.012,
        ["REWARDED"] = 0.025,
        ["BANNER"] = 0.0004,
        ["MREC"] = 0.0015,
        ["APPOPEN"] = 0.008,
    };

    public double RevenueOf(string format) => Revenue.TryGetValue(format, out var r) ? r : 0;

    /// <summary>The settings of <paramref name="dataFolder"/>: the defaults, with what its file sets.</summary>
    public static HouseAdSettings Load(string dataFolder, Logger log)
    {
        var file = OptionalSettingsFile.Read(Path.Combine(dataFolder, FileName), log);
        var d = new HouseAdSettings();
        var settings = new HouseAdSettings
        {
            FillRate = file.Number("fillRate", d.FillRate, 0, 1),
            LoadDelaySeconds = file.Number("loadDelaySeconds", d.LoadDelaySeconds, 0, 600),
            RewardedSeconds = file.Number("rewardedSeconds", d.RewardedSeconds, 0.5, 120),
            SkipAfterSeconds = file.Number("skipAfterSeconds", d.SkipAfterSeconds, 0, 120),
            Network = file.Flag("network", d.Network),
            CallbacksOnWorkerThread = file.Flag("callbacksOnWorkerThread", d.CallbacksOnWorkerThread),
            Revenue = ReadRevenue(file.Section("revenue")),
        };
        file.ReportUnknownKeys();
        return settings;
    }

    private static IReadOnlyDictionary<string, double> ReadRevenue(OptionalSettingsFile section)
    {
        var revenue = DefaultRevenue.ToDictionary(p => p.Key, p => section.Number(p.Key, p.Value, 0, 1000));
        section.ReportUnknownKeys();
        return revenue;
    }
}
