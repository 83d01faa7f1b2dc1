/*
 * Sends the game's events to up to three services: progress analytics, the AppAnalytics facade and
 * attribution. Each is looked up at the moment of sending and skipped when absent, so one missing
 * service does not stop the others. The three progression methods differ only in the status they
 * pass to Progression, while CustomEvent and TrackAdEvent send their own event first and a
 * milestone after it. Milestones depend on counters stored in the world's Prefs.
 */
using BusStop.Engine.Diagnostics;
using System.Globalization;
using BusStop.Engine;
using BusStop.Engine.Platform.Analytics;

namespace BusStop.Game.Services;

/// <summary>Progression, custom and advert events, with the milestones every fifth power-up use and every fifth advert.</summary>
public static partial class EventLogs
{
    /// <summary>
    /// Shared by the power-up and the advert milestones, so changing it moves both.
    /// </summary>
    public const int MilestoneStep = 5;

    public static void ProgressionStartedEvent(World world, string Placement, string LevelNumber) =>
        Progression(world, ProgressionStatus.Started, Placement, LevelNumber);

    public static void ProgressionCompletedEvent(World world, string Placement, string LevelNumber) =>
        Progression(world, ProgressionStatus.Completed, Placement, LevelNumber);

    public static void ProgressionFailedEvent(World world, string Placement, string LevelNumber) =>
        Progression(world, ProgressionStatus.Failed, Placement, LevelNumber);

    /// <summary>A custom event; one marked as a power-up use also counts "PowerUpUsed" and sends its milestone every fifth time.</summary>
    public static void CustomEvent(World world, string EventName, IReadOnlyDictionary<string, string>? parameters, bool isPowerupAd)
    {
        var second = world.Services.Get<IProgressAnalytics>();
        // Null parameters choose the overload without a dictionary, so the service is not handed a
        // null one.
        if (parameters is null) second?.CustomEvent(EventName);
        else second?.CustomEvent(EventName, parameters);
        if (!isPowerupAd) return;
        // The count is raised and stored before the milestone test, even with no service present:
        // a stored 4 becomes 5 and sends "PowerUpUsedCount_5", the next use stores 6 and sends
        // nothing.
        var k = world.Prefs.GetInt(PrefKeys.PowerUpUsed, 0) + 1;
        world.Prefs.SetInt(PrefKeys.PowerUpUsed, k);
        if (k % MilestoneStep != 0) return;
        var name = "PowerUpUsedCount_" + Decimal(k);
        world.Services.Get<IAttributionService>()?.SendEvent(name, new Dictionary<string, string> { ["PowerUpCount"] = Decimal(k) });
        AppAnalytics.ins?.LogEvent(name);
    }

    /// <summary>A paid impression; interstitials and rewarded adverts also send their milestone while their counter is a multiple of five.</summary>
    public static void TrackAdEvent(World world, AdEventType AdType, string AdProvider, string AdUnit, double Revenue)
    {
        world.Services.Get<IProgressAnalytics>()?.AdEvent(AdType, AdProvider, AdUnit, Revenue);
        var (key, prefix) = AdType switch
        {
            AdEventType.Reward => (PrefKeys.RewardedAdCount, "Rewarded_Ads_Watched_"),
            AdEventType.Interstitial => (PrefKeys.InterCount, "Inter_Ads_Watched_"),
            _ => (null, null),
        };
        // Other advert types have no counter, so they end here with only the impression sent.
        if (key is null) return;
        // Only reads the counter, so the outcome depends on the count stored before this call: 9
        // sends nothing, 10 sends the milestone ending in "_10".
        var k = world.Prefs.GetInt(key, 0);
        if (k % MilestoneStep != 0) return;
        var name = prefix + Decimal(k);
        world.Services.Get<IProgressAnalytics>()?.CustomEvent(name);
        AppAnalytics.ins?.LogEvent(name);
        world.Services.Get<IAttributionService>()?.SendEvent(name, new Dictionary<string, string> { ["AdsCount"] = Decimal(k) });
    }

    private static void Progression(World world, ProgressionStatus status, string placement, string level)
    {
        // Placement "Main", level "7" and Completed give "Main_7_Completed". The progress service
        // gets the three values separately; the other two get this joined name.
        var name = placement + "_" + level + "_" + status;
        if (status != ProgressionStatus.Started) world.Log.Routine(LogLevel.Error, name);
        world.Services.Get<IProgressAnalytics>()?.ProgressionEvent(status, placement, level);
        AppAnalytics.ins?.LogEvent(name);
        world.Services.Get<IAttributionService>()?.SendEvent(name, new Dictionary<string, string> { ["af_level"] = level });
    }

    /// <summary>
    /// The invariant culture keeps device settings out of the event names and values.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
