using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Adverts;

/// <summary>
/// Rewarded adverts. The reward runs on the main thread, once, and only after the service said
/// the advert was watched: a second reward notice finds no reward left to run. A reward has two
/// parts: its payment into the stores, which is the player's once the advert was watched and runs
/// whatever scene shows when the service reports back (a moment late, the screen may have
/// changed), and what the scene shows of it, which is dropped with its scene.
/// </summary>
public sealed partial class AdsManagerWrapper
{
    private bool rewardListening;

    /// <summary>True when the service is initialised and a rewarded advert is loaded.</summary>
    public bool IsRewardedVideoAvailable() => InitSucceded && Mediation is { } m && m.IsAdReady(FullScreenAd.Rewarded, RewardedID);

    /// <summary>Shows a rewarded advert; <paramref name="reward"/> runs on the main thread only once it was watched to its end.</summary>
    /// <param name="environment">The placement, reported with the advert.</param>
    /// <param name="currentLevel">The level reported with the advert (the placement table says which).</param>
    /// <param name="powerupAd">Kept for the callers; it changes nothing.</param>
    public void ShowRewardedVideo(Action reward, string environment, int currentLevel, bool powerupAd) =>
        ShowRewardedVideo(null, reward, environment, currentLevel, powerupAd);

    /// <summary>
    /// Shows a rewarded advert whose reward is a payment: once it was watched to its end,
    /// <paramref name="pay"/> runs on the main thread whatever scene shows by then, then
    /// <paramref name="show"/> if the scene that asked is still there. <paramref name="pay"/> may
    /// touch only the stores, never the objects of a scene.
    /// </summary>
    public void ShowRewardedVideo(Action? pay, Action? show, string environment, int currentLevel, bool powerupAd)
    {
        if (!InitSucceded || Mediation is not { } mediation) return;
        base.Log.Routine(LogLevel.Error, "AD Rewarded Called");
        ListenForRewards(mediation);
        if (!mediation.IsAdReady(FullScreenAd.Rewarded, RewardedID))
        {
            mediation.LoadAd(FullScreenAd.Rewarded, RewardedID);
            return;
        }
        RewardPayment = pay;
        RewardHandle = show;
        rewardScene = world.Scenes.activeScene;
        ShowFullScreen(mediation, FullScreenAd.Rewarded, RewardedID);
        world.Prefs.SetInt(PrefKeys.RewardedAdCount, world.Prefs.GetInt(PrefKeys.RewardedAdCount, 0) + 1);
        EventLogs.CustomEvent(world, "RewardedAd", PlacementOf(currentLevel, environment), isPowerupAd: false);
        AdShown = true;
    }

    private void ListenForRewards(IAdMediation mediation)
    {
        if (rewardListening) return;
        rewardListening = true;
        mediation.RewardReceived += _ => isRewarded = true;
    }

    private void DeliverReward()
    {
        if (!isRewarded) return;
        isRewarded = false;
        var pay = RewardPayment;
        var reward = RewardHandle;
        RewardPayment = null;
        RewardHandle = null;
        pay?.Invoke();
        if (reward is null) return;
        if (reward.Target is Component { gameObject.destroyed: true }) return;
        reward();
    }

    // What a scene shows of a reward would act on objects that are gone once it is unloaded; the payment stays owed.
    private void ForgetRewardOf(Scene scene)
    {
        if (rewardScene != scene) return;
        RewardHandle = null;
        rewardScene = null;
    }

    private static Dictionary<string, string> PlacementOf(int level, string placement) => new()
    {
        ["Level"] = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["Placement"] = placement,
    };
}
