/*
 * Covers the no-network panel of the advert facade and the InterAdHandler loop of the tycoon,
 * which waits interAdsMetaDelay seconds, counts down from three on its panel and then asks for an
 * interstitial. Most tests build a bare handler through Tycoon and move time with host.Step,
 * checking just before and just after a limit. The delays are static fields of EventLogs, so each
 * test that depends on one sets it before stepping. The guide test uses the handler of the real
 * IdleTycoon scene instead.
 */
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Game.Meta;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Adverts;

/// <summary>The no-network panel, and the idle tycoon's interstitial loop online and offline.</summary>
public sealed class OfflineAndTycoonAdvertTests
{
    [Fact]
    public void Offline_the_panel_shows_once_the_analytics_service_is_up_and_its_retry_brings_it_back_a_second_later()
    {
        using var host = new HeadlessHost();
        // Reachability is switched off before StartServices so that the first loads and the panel
        // check already run offline.
        host.Network.IsReachable = false;
        var ads = host.StartServices();
        var panel = ads.internetAvailabiliyPanel!;
        Assert.True(panel.activeSelf);
        Assert.False(ads.IsRewardedVideoAvailable()); // nothing loads without a network
        Assert.False(EventLogs.remoteValuesCopied);

        ads.DisableInternetPanel();
        host.Step(2f);
        Assert.False(panel.activeSelf); // shown once until the retry

        ads.ResetInternetCheck();
        // The two steps straddle the one-second delay: still hidden at 0.9 seconds, shown by 1.1.
        host.Step(0.9f);
        Assert.False(panel.activeSelf);
        host.Step(0.2f);
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void Online_the_panel_never_shows()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        host.Step(2f);
        Assert.False(ads.internetAvailabiliyPanel!.activeSelf);
    }

    [Fact]
    public void The_tycoon_loop_counts_down_and_asks_for_an_interstitial_with_the_area_as_its_level()
    {
        using var host = new HeadlessHost();
        host.StartServices();
        host.Prefs.SetInt("area", 2);
        EventLogs.interAdsMetaDelay = 5;
        // Zero removes the ordinary pacing between interstitials, leaving the tycoon's own wait as
        // the only delay under test.
        EventLogs.interAdsDelay = 0;
        var (handler, counts) = Tycoon(host);

        host.Step(4.9f);
        Assert.False(handler.adPanel!.activeSelf);
        // Stepping frame by frame for three seconds catches each countdown text; a single long
        // step would show only the last. A text is added once, so the list holds the distinct
        // values in order.
        for (var i = 0; i < 3 * 60; i++)
        {
            host.Step(HeadlessHost.FrameSeconds);
            if (handler.adPanel.activeSelf && !counts.Contains(handler.coundownText!.text)) counts.Add(handler.coundownText.text);
        }
        host.Step(0.2f);

        Assert.Equal(["03", "02", "01"], counts);
        Assert.False(handler.adPanel.activeSelf);
        Assert.Equal(FullScreenAd.Interstitial, host.Adverts.Showing?.Kind);
        // The stored area is 2 and the event says 3: the level is sent one higher than the number
        // passed in.
        Assert.Contains("custom InterAd Level=3 Placement=Tycoon", SentEvents.Second(host));
    }

    [Fact]
    public void Offline_the_tycoon_loop_waits_thirty_seconds_at_a_time_and_shows_no_countdown()
    {
        using var host = new HeadlessHost();
        host.Network.IsReachable = false;
        host.StartServices();
        var (handler, _) = Tycoon(host);
        var shown = false;

        // The offline waits end at 30, 60 and 90 seconds, so 75 seconds stops in the middle of the
        // third.
        for (var i = 0; i < 75 * 60; i++)
        {
            host.Step(HeadlessHost.FrameSeconds);
            shown |= handler.adPanel!.activeSelf;
        }
        Assert.False(shown);
        host.Network.IsReachable = true;
        // Coming back online does not cut a running wait short: 75 + 14 is 89 seconds, still
        // hidden, and two more pass 90.
        host.Step(14f);
        Assert.False(handler.adPanel!.activeSelf); // the third offline wait runs to its end at 90 s
        host.Step(2f);
        Assert.True(handler.adPanel.activeSelf);
    }

    [Fact]
    public void Any_full_screen_advert_a_rewarded_one_included_starts_the_wait_again()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        EventLogs.interAdsMetaDelay = 10;
        EventLogs.interAdsDelay = 0;
        var (handler, _) = Tycoon(host);

        host.Step(8f);
        ads.ShowRewardedVideo(() => { }, "Tycoon", 0, false);
        Assert.Equal(FullScreenAd.Rewarded, host.Adverts.Showing?.Kind);
        host.WatchAdvert();
        // Eight seconds had gone before the rewarded advert, so nine more would pass the
        // ten-second wait if it had not restarted. The further 1.5 seconds bring the new wait to
        // 10.5.
        host.Step(9f);
        Assert.False(handler.adPanel!.activeSelf);
        host.Step(1.5f);
        Assert.True(handler.adPanel.activeSelf);
    }

    [Fact]
    public void A_hold_that_opens_during_the_countdown_calls_it_off_and_the_wait_starts_again()
    {
        using var host = new HeadlessHost();
        host.StartServices();
        EventLogs.interAdsMetaDelay = 5;
        EventLogs.interAdsDelay = 0;
        var (handler, _) = Tycoon(host);
        var dialogue = host.World.CreateObject("Dialogue");
        dialogue.SetActive(false);
        // An active object in holds keeps the loop from showing adverts; it starts inactive here
        // so that the countdown can begin.
        handler.holds.Add(dialogue);

        // With a wait of five seconds, this is about one second into the countdown, before the
        // interstitial is asked for.
        host.Step(6f);
        Assert.True(handler.adPanel!.activeSelf);
        dialogue.SetActive(true);
        host.Step(30f);
        Assert.False(handler.adPanel.activeSelf);
        Assert.Null(host.Adverts.Showing);

        dialogue.SetActive(false);
        // The wait runs in full from the moment the hold closes: hidden at 4.9 seconds, shown by
        // 5.2.
        host.Step(4.9f);
        Assert.False(handler.adPanel.activeSelf);
        host.Step(0.3f);
        Assert.True(handler.adPanel.activeSelf);
    }

    [Fact]
    public void The_tycoon_guide_holds_the_adverts_back_from_the_first_visit_to_its_end()
    {
        using var host = new HeadlessHost();
        host.StartServices();
        EventLogs.interAdsMetaDelay = 5;
        EventLogs.interAdsDelay = 0;
        host.LoadScene("IdleTycoon");
        var handler = host.FindFirst<InterAdHandler>()!;
        var guide = Game.Meta.Tycoon.TutorialDialogues.instance!;

        host.Step(60f);
        Assert.False(handler.adPanel!.activeSelf);
        Assert.Null(host.Adverts.Showing);

        // Five continues end the guide and deactivate its object, and only then does the
        // five-second wait begin.
        for (var step = 0; step < 5; step++) guide.Continue();
        Assert.False(guide.gameObject.activeSelf);
        host.Step(5.5f);
        Assert.True(handler.adPanel.activeSelf);
    }

    [Fact]
    public void Without_the_advert_facade_the_loop_shows_no_countdown()
    {
        // StartServices is not called, so the handler runs with no facade to ask.
        using var host = new HeadlessHost();
        EventLogs.interAdsMetaDelay = 5;
        var (handler, _) = Tycoon(host);
        var shown = false;

        for (var i = 0; i < 60 * 60; i++)
        {
            host.Step(HeadlessHost.FrameSeconds);
            shown |= handler.adPanel!.activeSelf;
        }
        Assert.False(shown);
    }

    /// <summary>
    /// Builds a handler with just the panel and text the loop writes to. Its fields are filled
    /// before the caller's first step, and the list comes back empty for the caller to fill.
    /// </summary>
    private static (InterAdHandler handler, List<string> counts) Tycoon(HeadlessHost host)
    {
        var handler = host.World.CreateObject("InterAdHandler").AddComponent<InterAdHandler>();
        handler.adPanel = host.World.CreateObject("AdPanel");
        handler.adPanel.SetActive(false);
        handler.coundownText = host.World.CreateObject("Countdown").AddComponent<Text>();
        return (handler, new List<string>());
    }
}
