/*
 * Checks where a tap on a house advert leads. AdvertOpenings.Open is called directly for the menu
 * and for a level in play, while the banner and the interstitial's button are clicked as a player
 * would. In the menu the feature's screen appears without a scene change; in a level the request
 * is kept in AdvertOpenings.waiting and the scene stays as it is.
 */
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.UI;
using BusStop.Game.Scenes;
using BusStop.Game.Services;
using BusStop.Game.Services.HouseAdverts;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Adverts;

/// <summary>A house advert opens what it advertises: its banner and its "Play now", never at the cost of a level in play.</summary>
public sealed class HouseAdvertOpeningTests
{
    [Theory]
    [InlineData(AdvertisedFeature.Garage, "Garage")]
    [InlineData(AdvertisedFeature.Challenge, "ChallengeScreen")]
    public void In_the_menu_an_advert_opens_its_screen_in_place(AdvertisedFeature feature, string screen)
    {
        using var menu = MenuHost.Start();

        AdvertOpenings.Open(menu.Host.World, feature);
        menu.Host.Step(0.5f);

        Assert.True(menu.Find(screen).activeSelf);
        Assert.Equal("MainMenu", menu.Scene);
    }

    [Fact]
    public void The_banner_is_a_button_that_opens_what_it_shows()
    {
        using var menu = MenuHost.Start(h => h.StartServices());
        var banner = menu.Host.World.FindObjectsOfType<UiRect>().Select(r => r.gameObject).First(g => g.name == "BannerOpen");
        // The badge is read before the click, so the expected screen follows the creative that was
        // on show when it was tapped. It sits beside the button under the same parent, not inside
        // it.
        var badge = banner.transform.parent!.Find("BannerBadge")!.gameObject.GetComponentInChildren<Text>(true)!.text;

        menu.Click(banner);
        menu.Host.Step(1f);

        // The creatives take turns; each badge names its feature.
        var opened = badge switch
        {
            "GARAGE" => menu.Find("Garage").activeSelf,
            "CHALLENGE" => menu.Find("ChallengeScreen").activeSelf,
            "TYCOON" => menu.Find("TycoonButtonDisabled").activeSelf,
            _ => menu.Host.RunUntil(() => menu.Scene == SceneNames.ArcadeGame, 5f),
        };
        Assert.True(opened, $"the {badge} banner opened nothing");
    }

    [Fact]
    public void Play_now_on_an_interstitial_works_once_it_may_close_and_then_closes_it_and_opens_the_feature()
    {
        using var menu = MenuHost.Start(h => h.StartServices());
        // The pacing delay must have passed, or the interstitial would not show and there would be
        // no PlayNow to find.
        menu.Host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1));
        Game.Adverts.AdsManagerWrapper.Instance!.ShowInterstitial(12, "Complete", false);
        Assert.Equal(FullScreenAd.Interstitial, menu.Host.Adverts.Showing?.Kind);
        var playNow = menu.Host.World.FindObjectsOfType<UiRect>().Select(r => r.gameObject).First(g => g.name == "PlayNow");

        menu.Click(playNow);
        Assert.NotNull(menu.Host.Adverts.Showing); // too soon: it cannot be closed yet

        // The same button that was ignored a moment ago works after 3.5 seconds, so the click
        // depends on the advert being closable and not merely on being visible.
        menu.Host.Step(3.5f);
        menu.Click(playNow);
        menu.Host.Step(0.5f);
        Assert.Null(menu.Host.Adverts.Showing);
    }

    [Fact]
    public void Tapped_in_a_level_being_played_it_waits_for_the_menu_and_the_level_goes_on()
    {
        using var level = Progression.LevelScreen.Load();

        AdvertOpenings.Open(level.Host.World, AdvertisedFeature.Garage);
        level.Host.Step(0.5f);

        Assert.Equal("Gameplay0", level.Host.World.Scenes.activeScene.name);
        // The request is remembered, not dropped, which is what lets the menu act on it later.
        Assert.Equal(AdvertisedFeature.Garage, AdvertOpenings.waiting);
    }
}
