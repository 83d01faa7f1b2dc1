using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Platform.Analytics;
using BusStop.Game.Services;

namespace BusStop.Game.Adverts;

/// <summary>The report of a paid impression to the three analytics services, in their order.</summary>
public sealed partial class AdsManagerWrapper
{
    /// <summary>The advert type number of a format text; an unknown format counts as a banner.</summary>
    public static AdEventType GetAdType(string AdFormat) => AdFormat switch
    {
        "INTER" => AdEventType.Interstitial,
        "REWARDED" => AdEventType.Reward,
        "BANNER" => AdEventType.Banner,
        "MREC" => AdEventType.MREC,
        "APPOPEN" => AdEventType.AppOpen,
        _ => AdEventType.Banner,
    };

    private void ReportRevenue(string unitId, AdRevenueInfo info)
    {
        var mediation = Mediation;
        var platform = mediation?.MediationName ?? "none";
        AppAnalytics.ins?.LogImpression(platform, info);
        world.Services.Get<IAttributionService>()?.LogAdRevenue(info.NetworkName, mediation?.AttributionNetworkType ?? "none", info.Revenue, "USD",
            new Dictionary<string, string> { ["ad_unit"] = info.AdUnitIdentifier, ["ad_type"] = info.AdFormat });
        EventLogs.TrackAdEvent(world, GetAdType(info.AdFormat), platform, unitId, info.Revenue);
    }
}
