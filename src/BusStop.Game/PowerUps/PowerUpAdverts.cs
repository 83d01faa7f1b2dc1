using BusStop.Game.Adverts;
using BusStop.Game.Services;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The advert claims. The grant runs only as the reward of a watched advert; while there is no
/// advert to watch (no advert facade, or none loaded), nothing is granted, the store stays
/// open, and the player is told so, so the button does not feel dead.
/// </summary>
public sealed class PowerUpAdverts
{
    /// <summary>The advert placements of the power-ups.</summary>
    public const string Reverse = "ReversePowerUp";
    public const string ExtraTile = "ExtraTilePowerUp";
    public const string Fly = "FlyPowerUp";
    public const string Hammer = "HammerPowerUp";

    private readonly PowerUpManager slots;

    public PowerUpAdverts(PowerUpManager slots) => this.slots = slots;

    // The power-up is paid into the stores once the advert was watched, also when the player has
    // left the level by then; the level's own picture of it is dropped with its scene.
    public void ClaimReverse() => Request(Reverse, PrefKeys.ReversePowerUp, slots.ShowReverseGranted);
    public void ClaimExtraTile() => Request(ExtraTile, PrefKeys.ExtraTilePowerUp, slots.ShowExtraTileGranted);
    public void ClaimFly() => Request(Fly, PrefKeys.FlyPowerUp, slots.ShowFlyGranted);

    /// <summary>The hammer is sold for an advert only, and is asked for only when one is ready.</summary>
    public void ClaimHammer()
    {
        if (AdsManagerWrapper.Instance is { } ads && ads.IsRewardedVideoAvailable())
        {
            ads.ShowRewardedVideo(PaymentOf(PrefKeys.HammerPower.Name), slots.ShowHammerGranted, Hammer, ProgressionNumber + 1, powerupAd: true);
            return;
        }
        NoVideo(Hammer);
    }

    private int ProgressionNumber => StartupRules.ProgressionNumber(slots.world.Prefs);

    private Action PaymentOf(string key)
    {
        var world = slots.world;
        return () => PowerUpStore.PayByAdvert(world, key);
    }

    // Without a loaded advert the facade only starts loading one, so the request still goes to it.
    private void Request(string placement, string key, Action show)
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            NoVideo(placement);
            return;
        }
        var ready = ads.IsRewardedVideoAvailable();
        ads.ShowRewardedVideo(PaymentOf(key), show, placement, ProgressionNumber, powerupAd: true);
        if (!ready) NoVideo(placement);
    }

    private void NoVideo(string placement)
    {
        slots.Log.Info("No rewarded advert for " + placement);
        Show(slots.NoVideoPanel, true);
    }
}
