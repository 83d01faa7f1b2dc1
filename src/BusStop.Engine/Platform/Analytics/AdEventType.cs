namespace BusStop.Engine.Platform.Analytics;

/// <summary>Advert types of the second analytics service; the numbers are part of its reports.</summary>
public enum AdEventType
{
    Interstitial = 0,
    Reward = 1,
    Banner = 2,
    MREC = 3,
    AppOpen = 4,
}
