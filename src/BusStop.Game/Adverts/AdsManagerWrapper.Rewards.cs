using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Adverts;

/// <summary>
/// Rewarded adverts. The reward runs on the main thread, once, and only after the service said
/// the advert was watched: a second or late reward notice finds no reward left to run, and the
/// reward of a scene that has gone is dropped with the scene.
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
    public void ShowRewardedVideo(Action reward, string environment, int currentLevel, bool powerupAd)
    {
        if (!InitSucceded || Mediation is not { } mediation) return;
        base.Log.Routine(LogLevel.Error, "AD Rewarded Called");
        ListenForRewards(mediation);
        if (!mediation.IsAdReady(FullScreenAd.Rewarded, RewardedID))
        {
            mediation.LoadAd(FullScreenAd.Rewarded, RewardedID);
            return;
        }
        RewardHandle = reward;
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
        var reward = RewardHandle;
        RewardHandle = null;
        if (reward is null) return;
        if (reward.Target is Component { gameObject.destroyed: true }) return;
        reward();
    }

    // A reward bound to a scene that is unloaded would act on objects that are gone.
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
