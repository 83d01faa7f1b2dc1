/*
 * Shows adverts through the facade that StartServices returns and checks what the first, second
 * and attribution services were sent. Each test prepares a HeadlessHost (stored counters, the
 * clock, the first service's state), shows one advert, steps the host by 0.1 seconds and reads the
 * records back through SentEvents. The counters live in the stored preferences, so a test picks
 * the count an advert will reach by writing the value before it. The last theory needs no host and
 * checks only the mapping from format text to advert type.
 */
using BusStop.Engine.Platform.Analytics;
using BusStop.Game.Adverts;
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Adverts;

/// <summary>
/// Every paid impression goes to the three services in order; interstitials and rewarded adverts
/// also send their milestone when their counter, already counting this advert, is a multiple of five.
/// </summary>
[LongClass]
public sealed class AdvertRevenueTests
{
    /// <summary>
    /// The rows 4 and 6 sit on both sides of the first milestone, while 10 and 11 show that it
    /// repeats at multiples of five and not from five onwards.
    /// </summary>
    [Theory]
    [InlineData("interstitial", 5, true)]
    [InlineData("interstitial", 10, true)]
    [InlineData("interstitial", 4, false)]
    [InlineData("interstitial", 6, false)]
    [InlineData("interstitial", 11, false)]
    [InlineData("rewarded", 5, true)]
    [InlineData("rewarded", 6, false)]
    public void A_paid_impression_is_reported_everywhere_and_every_fifth_advert_is_a_milestone(string kind, int count, bool milestone)
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        // The type number, 0 or 1, is what the second service's record starts with; the format
        // text goes to the other two and also looks up the revenue.
        var (key, name, format, type) = kind == "interstitial"
            ? ("InterCount", "Inter_Ads_Watched_", "INTER", 0)
            : ("RewardedAdCount", "Rewarded_Ads_Watched_", "REWARDED", 1);
        // Showing the advert adds one before the milestone is judged: for count 5 the stored value
        // is 4, and the event is named Inter_Ads_Watched_5.
        host.Prefs.SetInt(key, count - 1);
        host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1)); // past the served pacing

        if (kind == "interstitial") ads.ShowInterstitial(2, "Fail", false);
        else ads.ShowRewardedVideo(() => { }, "SkipLevel", 2, false);
        host.Step(0.1f);

        var unit = kind == "interstitial" ? ads.InterID : ads.RewardedID;
        // The records hold the value with a decimal point, so formatting by the machine's culture
        // could give a comma and match nothing.
        var revenue = host.Adverts.Settings.RevenueOf(format).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"ad {type} HouseMediation {unit} {revenue}", SentEvents.Second(host));
        Assert.Contains($"ad_impression ad_platform=HouseMediation ad_source=HouseAds ad_unit_name={unit} ad_format={format} value={revenue} currency=USD", SentEvents.First(host));
        Assert.Contains($"ad_revenue HouseAds house {revenue} USD ad_unit={unit} ad_type={format}", SentEvents.Attribution(host));
        var expected = milestone
            ? new[] { $"second: custom {name}{count}", $"first: {name}{count}", $"attribution: {name}{count} AdsCount={count}" }
            : [];
        // Comparing the whole list fixes the order second, first, attribution, rejects duplicates,
        // and requires no milestone record at all when the row expects none.
        Assert.Equal(expected, SentEvents.Containing(host, name));
    }

    [Fact]
    public void A_banner_impression_is_reported_but_never_counts_towards_a_milestone()
    {
        using var host = new HeadlessHost();
        var ads = host.StartServices();
        // Both counters already stand on a multiple of five, so a banner that checked for a
        // milestone without counting itself would be caught here.
        host.Prefs.SetInt("InterCount", 10);
        host.Prefs.SetInt("RewardedAdCount", 10);

        ads.ShowBanner(BannerPosition.BottomCenter);
        host.Step(0.1f);

        Assert.Contains(SentEvents.Second(host), r => r.StartsWith("ad 2 HouseMediation house-banner", StringComparison.Ordinal));
        Assert.Contains(SentEvents.First(host), r => r.StartsWith("ad_impression", StringComparison.Ordinal) && r.Contains("ad_format=BANNER", StringComparison.Ordinal));
        // The fragment is common to the interstitial and rewarded event names, so one filter
        // covers both.
        Assert.Empty(SentEvents.Containing(host, "_Ads_Watched_"));
    }

    [Fact]
    public void Without_a_set_up_first_service_the_impression_reaches_only_the_other_two()
    {
        using var host = new HeadlessHost();
        // This has to come before StartServices, which is where the first service would be set up.
        host.FirstAnalytics.Dependencies = DependencyStatus.UnavailableMissing;
        var ads = host.StartServices();
        host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1)); // past the served pacing

        ads.ShowInterstitial(0, "Fail", false);
        host.Step(0.1f);

        Assert.False(AppAnalytics.ins!.serviceInitialized);
        Assert.Empty(SentEvents.First(host));
        Assert.Contains(SentEvents.Second(host), r => r.StartsWith("ad 0", StringComparison.Ordinal));
        Assert.Contains(SentEvents.Attribution(host), r => r.StartsWith("ad_revenue", StringComparison.Ordinal));
        // The remote values stay uninitialized along with the first service.
        Assert.False(RemoteValues.Instance!.is_initialized);
    }

    /// <summary>
    /// NATIVE shares the Banner type with BANNER, so the mapping is not one to one.
    /// </summary>
    [Theory]
    [InlineData("INTER", AdEventType.Interstitial)]
    [InlineData("REWARDED", AdEventType.Reward)]
    [InlineData("BANNER", AdEventType.Banner)]
    [InlineData("MREC", AdEventType.MREC)]
    [InlineData("APPOPEN", AdEventType.AppOpen)]
    [InlineData("NATIVE", AdEventType.Banner)]
    public void Format_texts_map_to_their_advert_type_numbers(string format, AdEventType type) =>
        Assert.Equal(type, AdsManagerWrapper.GetAdType(format));
}
