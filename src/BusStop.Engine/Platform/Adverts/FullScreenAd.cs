namespace BusStop.Engine.Platform.Adverts;

/// <summary>The advert units that cover the whole screen while they are shown.</summary>
public enum FullScreenAd
{
    Interstitial,
    Rewarded,
    AppOpen,
}
