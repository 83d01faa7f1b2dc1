using BusStop.Game.Adverts;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The advert claims. The grant runs only as the reward of a watched advert; while there is no
/// advert to watch (no advert facade, or none loaded), nothing is granted, the store stays
/// open, and the player is told so, so the button does not feel dead.
/// </summary>
public sealed partial class PowerUpManager
{
    public void ClaimOnAd() => RequestPowerUpAdvert(Placements.Reverse, ProgressionNumber, PowerUpStatus);
    public void ClaimOnAdForExtra() => RequestPowerUpAdvert(Placements.ExtraTile, ProgressionNumber, PowerUpStatusForExtra);
    public void ClaimOnAdForFly() => RequestPowerUpAdvert(Placements.Fly, ProgressionNumber, PowerUpStatusForFly);

    /// <summary>The hammer is sold for an advert only, and is asked for only when one is ready.</summary>
    public void HammerVideoAd()
    {
        if (AdsManagerWrapper.Instance is { } ads && ads.IsRewardedVideoAvailable())
        {
            ads.ShowRewardedVideo(HammerPowerReward, Placements.Hammer, ProgressionNumber + 1, powerupAd: true);
            return;
        }
        NoVideo(Placements.Hammer);
    }

    // Without a loaded advert the facade only starts loading one, so the request still goes to it.
    private void RequestPowerUpAdvert(string placement, int level, Action grant)
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            NoVideo(placement);
            return;
        }
        var ready = ads.IsRewardedVideoAvailable();
        ads.ShowRewardedVideo(grant, placement, level, powerupAd: true);
        if (!ready) NoVideo(placement);
    }

    private void NoVideo(string placement)
    {
        Log.Info("No rewarded advert for " + placement);
        Show(NoVideoPanel, true);
    }

    /// <summary>The advert placements of the power-ups.</summary>
    private static class Placements
    {
        public const string Reverse = "ReversePowerUp";
        public const string ExtraTile = "ExtraTilePowerUp";
        public const string Fly = "FlyPowerUp";
        public const string Hammer = "HammerPowerUp";
    }
}
