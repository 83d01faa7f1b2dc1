/*
 * Runs the advert services in a headless host and reads the outcome from the showing advert, the
 * stored count, the shared advert time and the banner state. Time moves when a test advances or
 * steps the host, so the limits can be checked to the exact second. Each pacing test starts the
 * services first, then places the last advert in time, by writing Time1ForAds or by moving the
 * clock, and asks for an advert or leaves and returns. The banner tests at the end instead follow
 * what covers the screen.
 */
using BusStop.Engine.Input;
using BusStop.Engine.Platform.Adverts;
using BusStop.Game.Adverts;
using BusStop.Game.Hosting;
using BusStop.Game.Services;

namespace BusStop.Tests.Adverts;

/// <summary>
/// Interstitials and app-open adverts share one last advert time: an interstitial needs strictly
/// more than the remote delay since it, and a return to the foreground after more than 30 s brings
/// an app-open advert, unless the app comes back from one of our own adverts.
/// </summary>
public sealed class AdvertPacingTests
{
    /// <summary>
    /// The first two rows pin the strict limit: with a delay of 30, exactly 30.0 s since the last
    /// advert is refused and 30.5 s is enough.
    /// </summary>
    [Theory]
    [InlineData(30, 30.0, false)]
    [InlineData(30, 30.5, true)]
    [InlineData(30, 5.0, false)]
    [InlineData(0, 0.1, true)] // before the first remote update the delay is 0
    [InlineData(30, -86400.0, true)] // a last advert ahead of the clock (set back a day) counts as long ago
    public void An_interstitial_needs_strictly_more_than_the_remote_delay_since_the_last_advert(int delay, double secondsSince, bool shown)
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        EventLogs.interAdsDelay = delay;
        // Subtracting a negative span puts the last advert ahead of the clock: -86400 makes it one
        // day from now.
        AdsManagerWrapper.Time1ForAds = host.Clock.UtcNow - TimeSpan.FromSeconds(secondsSince);

        ads.ShowInterstitial(3, "Fail", false);

        Assert.Equal(shown, host.Adverts.Showing?.Kind == FullScreenAd.Interstitial);
        Assert.Equal(shown ? 1 : 0, host.Prefs.GetInt("InterCount", 0));
        // No row uses zero seconds, so the two times can be equal only if showing the advert moved
        // the stamp to now; a refused request must leave it alone.
        Assert.Equal(shown, AdsManagerWrapper.Time1ForAds == host.Clock.UtcNow);
        Assert.Equal(shown, host.Log.Contains("AD Inter Called"));
    }

    [Fact]
    public void Interstitials_count_when_shown_not_when_asked_for_and_a_request_without_one_ready_loads_one()
    {
        using var host = new HeadlessHost();
        // Scripted before the services start, so that the first request finds no interstitial
        // ready.
        host.Adverts.Script.FailNextLoad.Add(FullScreenAd.Interstitial);
        var ads = host.StartServices();
        host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1)); // past the served pacing

        ads.ShowInterstitial(0, "Complete", false);
        Assert.Null(host.Adverts.Showing);
        // Gives the load begun by the refused request time to finish; the second request then
        // shows its advert, and two requests leave a count of 1.
        host.Step(2f);
        ads.ShowInterstitial(0, "Complete", false);
        host.CloseAdvert();

        Assert.Equal(1, host.Prefs.GetInt("InterCount", 0));
        Assert.False(ads.AdShown); // cleared by the return from the advert itself
    }

    [Fact]
    public void Coming_back_after_more_than_thirty_seconds_since_the_last_advert_brings_an_app_open_advert_and_sooner_nothing()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        var start = AdsManagerWrapper.Time1ForAds;

        LeaveAndComeBack(host, TimeSpan.FromSeconds(10));
        Assert.Null(host.Adverts.Showing);
        // The short return must not move the stamp. The next absence of 25 s is itself under the
        // limit, but 10 + 25 = 35 s since the last advert is over it.
        Assert.Equal(start, AdsManagerWrapper.Time1ForAds);

        LeaveAndComeBack(host, TimeSpan.FromSeconds(25));
        Assert.Equal(FullScreenAd.AppOpen, host.Adverts.Showing?.Kind);
        Assert.Equal(host.Clock.UtcNow, AdsManagerWrapper.Time1ForAds);
    }

    [Fact]
    public void Coming_back_from_one_of_our_own_adverts_shows_nothing_however_long_it_took()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        ads.AdShown = true;

        LeaveAndComeBack(host, TimeSpan.FromSeconds(60));

        Assert.Null(host.Adverts.Showing);
        Assert.False(ads.AdShown);
        // The flag covers a single return, and that return did not restart the pause: 60 + 1 = 61
        // s have passed, so one second away is now enough.
        LeaveAndComeBack(host, TimeSpan.FromSeconds(1));
        Assert.Equal(FullScreenAd.AppOpen, host.Adverts.Showing?.Kind);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(45)] // read for longer than the pause between adverts
    public void Closing_an_app_open_advert_brings_no_second_one(int secondsOpen)
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1)); // past the served pacing
        ads.ShowAppOpen();
        // Without this check the final null would also pass if no advert had ever opened.
        Assert.Equal(FullScreenAd.AppOpen, host.Adverts.Showing?.Kind);

        host.Step(secondsOpen);
        host.CloseAdvert();
        host.Step(1f);

        Assert.Null(host.Adverts.Showing);
        Assert.False(ads.AdShown);
    }

    [Fact]
    public void Banners_wait_for_the_remote_switch_and_the_bar_follows_the_banner()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        EventLogs.showBanner = false;

        ads.ShowBanner(BannerPosition.BottomCenter);
        Assert.False(host.Adverts.IsBannerShown(ads.BannerID));

        EventLogs.showBanner = true;
        // The banner is asked for again after the switch goes on; the refused request is not
        // relied on to show it later.
        ads.ShowBanner(BannerPosition.BottomCenter);
        Assert.True(host.Adverts.IsBannerShown(ads.BannerID));
        Assert.True(ads.BannerBar!.activeSelf);

        ads.HideBanner();
        Assert.False(host.Adverts.IsBannerShown(ads.BannerID));
        Assert.False(ads.BannerBar.activeSelf);
    }

    [Fact]
    public void The_menu_shows_the_banner_and_the_garage_hides_it_while_it_is_open()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        host.LoadScene("MainMenu");
        Assert.True(host.Adverts.IsBannerShown(ads.BannerID));

        // The garage starts inactive, so the search has to include inactive objects.
        var garage = host.FindAll<Game.Scenes.Menu.GarageScreen>(includeInactive: true).Single().gameObject;
        garage.SetActive(true);
        Assert.False(host.Adverts.IsBannerShown(ads.BannerID));
        garage.SetActive(false);
        Assert.True(host.Adverts.IsBannerShown(ads.BannerID));
    }

    [Fact]
    public void In_a_level_the_banner_goes_while_the_pause_or_the_completion_panel_covers_the_board()
    {
        using var level = Progression.LevelScreen.Load(prepare: h => h.StartServices());
        level.Host.Step(0.5f);
        var ads = AdsManagerWrapper.Instance!;
        Assert.True(level.Host.Adverts.IsBannerShown(ads.BannerID));

        level.Host.PressKey(Key.Escape);
        level.Host.Step(0.5f);
        Assert.False(level.Host.Adverts.IsBannerShown(ads.BannerID));
        level.Host.PressKey(Key.Escape);
        level.Host.Step(0.5f);
        Assert.True(level.Host.Adverts.IsBannerShown(ads.BannerID));

        Progression.LevelScreen.Win(level);
        level.Host.Step(1f);
        // Confirms that the completion panel is up, so the missing banner is checked in the state
        // the test is about.
        Assert.True(level.Game.GameComplete!.activeSelf);
        Assert.False(level.Host.Adverts.IsBannerShown(ads.BannerID));
    }

    private static void LeaveAndComeBack(HeadlessHost host, TimeSpan away)
    {
        // The clock moves between the two notifications with no frame stepped, so the whole
        // absence is seen at once on return.
        host.World.NotifyPause(true);
        host.Clock.Advance(away);
        host.World.NotifyPause(false);
    }
}
