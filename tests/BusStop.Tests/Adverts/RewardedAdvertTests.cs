/*
 * Drives ShowRewardedVideo through the ways an advert can end: watched, closed early, not loaded,
 * not yet initialized, or rewarded after a scene change. The house-advert service's Script and
 * Settings choose how loads and rewards behave, and host.WatchAdvert or host.CloseAdvert ends the
 * advert. Callbacks only count their calls, so a test compares the count after stepping long
 * enough for any late delivery. Load failures are scripted before StartServices, since loading
 * begins there; delivery options can be set afterwards, before the advert is shown.
 */
using BusStop.Engine.Platform.Adverts;
using BusStop.Game.Adverts;
using BusStop.Game.Hosting;
using BusStop.Game.Services.HouseAdverts;
using BusStop.Tests.Support;

namespace BusStop.Tests.Adverts;

/// <summary>
/// Rewarded adverts through the house-advert service: the reward is run on the main thread only
/// after the advert was watched to its end, exactly once however the service delivers it, never
/// for an advert closed early, and never for a scene that has gone.
/// </summary>
public sealed class RewardedAdvertTests
{
    [Theory]
    [InlineData("on a worker thread")]
    [InlineData("on the main thread")]
    [InlineData("late, after the advert closed")]
    [InlineData("twice")]
    public void A_watched_advert_pays_its_reward_once_on_the_main_thread(string delivery)
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        Script(host.Adverts, delivery);
        // One list answers both questions: its length is the number of payments, and its entry is
        // the thread that made the payment.
        var paidOn = new List<int>();

        ads.ShowRewardedVideo(() => paidOn.Add(Environment.CurrentManagedThreadId), "FreeCoins", 4, false);
        host.WatchAdvert();
        // Three seconds outlast the two-second late delivery and leave time for a second report to
        // show up as a second payment.
        host.Step(3f);

        Assert.True(paidOn.Count == 1, $"delivered {delivery}: paid {paidOn.Count} times");
        Assert.Equal(Environment.CurrentManagedThreadId, paidOn[0]);
        Assert.Null(ads.RewardHandle);
        Assert.Equal(1, host.Prefs.GetInt("RewardedAdCount", 0));
        // Level 4 was passed in, and the event carries it one higher.
        Assert.Contains("custom RewardedAd Level=5 Placement=FreeCoins", SentEvents.Second(host));
    }

    /// <summary>
    /// The worker-thread row matches no case and runs with the settings as they stand. Settings is
    /// replaced by a changed copy, while Script is altered in place.
    /// </summary>
    private static void Script(HouseAdMediation adverts, string delivery)
    {
        switch (delivery)
        {
            case "on the main thread": adverts.Settings = adverts.Settings with { CallbacksOnWorkerThread = false }; break;
            case "late, after the advert closed": adverts.Script.RewardLateBySeconds = 2; break;
            case "twice": adverts.Script.RewardTwice = true; break;
        }
    }

    [Fact]
    public void An_advert_closed_before_its_end_pays_nothing_and_the_next_one_loads()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        var paid = 0;

        ads.ShowRewardedVideo(() => paid++, "DoubleReward", 0, false);
        host.Step(2f);
        host.CloseAdvert();
        // The long step leaves room for a reward that might still arrive and for the next advert
        // to load.
        host.Step(10f);

        Assert.Equal(0, paid);
        Assert.Null(host.Adverts.Showing);
        Assert.True(ads.IsRewardedVideoAvailable());
        Assert.Equal(1, host.Prefs.GetInt("RewardedAdCount", 0)); // shown adverts count, watched or not
    }

    [Fact]
    public void Before_the_service_is_ready_nothing_is_shown_and_no_advert_is_available()
    {
        using var host = new HeadlessHost();
        // The facade exists once the splash scene is loaded, but its initialization has not
        // succeeded yet, so both requests must be turned away.
        host.LoadScene("Splash");
        var ads = AdsManagerWrapper.Instance!;
        var paid = 0;

        ads.ShowRewardedVideo(() => paid++, "FreeCoins", 0, false);
        ads.ShowInterstitial(0, "Fail", false);

        Assert.False(ads.InitSucceded);
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.Null(host.Adverts.Showing);
        Assert.False(host.Log.Contains("AD Rewarded Called"));
    }

    [Fact]
    public void An_advert_that_is_not_ready_pays_nothing_asks_for_a_load_and_the_next_request_shows_it()
    {
        using var host = new HeadlessHost();
        // Only one load fails: the one made at start-up. The load asked for by the first request
        // below then succeeds.
        host.Adverts.Script.FailNextLoad.Add(FullScreenAd.Rewarded);
        var ads = host.StartServices();
        var paid = 0;
        Assert.False(ads.IsRewardedVideoAvailable());

        ads.ShowRewardedVideo(() => paid++, "LivesSystem", 2, false);
        Assert.Null(host.Adverts.Showing);
        // A request that shows nothing must not raise the counter, or the milestone count would
        // drift from the adverts shown.
        Assert.Equal(0, host.Prefs.GetInt("RewardedAdCount", 0));
        host.Step(2f);
        Assert.True(ads.IsRewardedVideoAvailable());

        ads.ShowRewardedVideo(() => paid++, "LivesSystem", 2, false);
        host.WatchAdvert();
        // The first request's callback is dropped, not kept for later; otherwise this would be 2.
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_kind_that_never_fills_stays_unavailable()
    {
        using var host = new HeadlessHost();
        // Unlike FailNextLoad, this lasts, so the load asked for by the request does not make the
        // kind available either.
        host.Adverts.Script.NotReady.Add(FullScreenAd.Rewarded);
        var ads = host.StartServices();

        ads.ShowRewardedVideo(() => { }, "FreeCoins", 0, false);
        host.Step(5f);

        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.Null(host.Adverts.Showing);
    }

    [Fact]
    public void A_reward_that_arrives_after_its_scene_has_gone_pays_but_shows_nothing()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        host.LoadScene("MainMenu");
        host.Adverts.Script.RewardLateBySeconds = 3;
        int paid = 0, shown = 0;

        // This overload splits the reward in two: the first callback pays, the second shows the
        // result on the screen that asked.
        ads.ShowRewardedVideo(() => paid++, () => shown++, "FreeCoins", 0, false);
        host.WatchAdvert();
        // Loading the same scene again still replaces the one that asked, and the reward is due
        // three seconds after the advert, inside the step that follows.
        host.LoadScene("MainMenu");
        host.Step(4f);

        Assert.Equal((1, 0), (paid, shown));
        // Nothing stays pending after the late delivery, so a later advert cannot pay this reward
        // again.
        Assert.False(ads.isRewarded);
        Assert.Null(ads.RewardPayment);
    }
}
