using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Adverts;
using BusStop.Game.Services;

namespace BusStop.Game.Adverts;

/// <summary>
/// Interstitials and app-open adverts, paced by the one last advert time, and the return to the
/// foreground: back from one of our own adverts nothing happens, back after more than
/// <see cref="AppOpenAfterSeconds"/> since the last advert an app-open advert is asked for.
/// </summary>
public sealed partial class AdsManagerWrapper
{
    public const double AppOpenAfterSeconds = 30;

    /// <summary>Shows an interstitial when more than <see cref="EventLogs.interAdsDelay"/> seconds have passed since the last advert.</summary>
    /// <param name="environment">The placement, reported with the advert.</param>
    /// <param name="rewardedAd">Kept for the callers; it changes nothing.</param>
    public void ShowInterstitial(int currentLevel, string environment, bool rewardedAd)
    {
        if (!InitSucceded || Mediation is not { } mediation) return;
        if (SecondsSinceLastAdvert() <= EventLogs.interAdsDelay) return;
        base.Log.Routine(LogLevel.Error, "AD Inter Called");
        if (!mediation.IsAdReady(FullScreenAd.Interstitial, InterID))
        {
            mediation.LoadAd(FullScreenAd.Interstitial, InterID);
            return;
        }
        ShowFullScreen(mediation, FullScreenAd.Interstitial, InterID);
        world.Prefs.SetInt(PrefKeys.InterCount, world.Prefs.GetInt(PrefKeys.InterCount, 0) + 1);
        EventLogs.CustomEvent(world, "InterAd", PlacementOf(currentLevel, environment), isPowerupAd: false);
        Time1ForAds = world.Clock.UtcNow;
        AdShown = true;
    }

    /// <summary>Shows an app-open advert when one is ready, and asks for the next one either way.</summary>
    public void ShowAppOpen()
    {
        if (!InitSucceded || Mediation is not { } mediation) return;
        base.Log.Routine(LogLevel.Error, "AD OPEN Called");
        if (mediation.IsAdReady(FullScreenAd.AppOpen, AppOpenID))
        {
            ShowFullScreen(mediation, FullScreenAd.AppOpen, AppOpenID);
            // Closing it brings the game back to the foreground: that return must not ask for
            // another app-open advert, or a player who read it for half a minute gets a second one.
            AdShown = true;
        }
        mediation.LoadAd(FullScreenAd.AppOpen, AppOpenID);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (AdShown)
        {
            AdShown = false;
            return;
        }
        if (SecondsSinceLastAdvert() <= AppOpenAfterSeconds) return;
        Time1ForAds = world.Clock.UtcNow;
        ShowAppOpen();
    }

    /// <summary>True from the show of a full-screen advert (interstitial, rewarded or app-open) until its close.</summary>
    public bool FullScreenShowing => AdvertCover.Showing;

    /// <summary>Moves on at every show and every close of a full-screen advert, so a wait for a quiet spell can notice one it did not see showing.</summary>
    public int FullScreenChanges { get; private set; }

    private void ShowFullScreen(IAdMediation mediation, FullScreenAd kind, string unitId)
    {
        AdvertCover.Showing = true;
        FullScreenChanges++;
        mediation.ShowAd(kind, unitId);
    }

    private void FullScreenClosed()
    {
        AdvertCover.Showing = false;
        FullScreenChanges++;
    }

    private double SecondsSinceLastAdvert() => AdvertPacing.SecondsSince(Time1ForAds, world.Clock.UtcNow);
}
