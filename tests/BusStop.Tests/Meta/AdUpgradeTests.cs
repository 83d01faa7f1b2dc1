
/*
 * Checks the first shop's advert button through clicks and game time: where no advert can be
 * shown, where one is closed early and where one is watched to the end. Each test starts a fresh
 * tycoon, so level and money begin at zero. Time passes only through Step, which makes the minute
 * of rest exact and quick to wait out.
 */
namespace BusStop.Tests.Meta;

/// <summary>The upgrade for a rewarded advert, offered while the money is short of the upgrade, and its minute of rest.</summary>
public sealed class AdUpgradeTests
{
    [Fact]
    public void Without_an_advert_the_button_rests_for_a_minute_of_game_time_and_no_upgrade_is_given()
    {
        using var t = TycoonHost.Start();
        var booth = t.Shop(0);
        var advert = booth.ui!.adUpgradeButton!;
        Assert.True(advert.gameObject.activeSelf);

        t.Click(advert);

        Assert.Equal(0, booth.level);
        Assert.False(advert.gameObject.activeSelf);
        Assert.False(booth.canShowAd);
        // Brackets the minute: still hidden at 59 s, back by 60.5 s.
        t.Host.Step(59f, 0.25f);
        Assert.False(advert.gameObject.activeSelf);
        t.Host.Step(1.5f, 0.25f);
        Assert.True(booth.canShowAd);
        Assert.True(advert.gameObject.activeSelf);
    }

    [Fact]
    public void The_advert_upgrade_is_offered_only_while_the_money_is_short_of_the_paid_one()
    {
        using var t = TycoonHost.Start();
        var booth = t.Shop(0);

        // 6 is exactly the booth's first upgrade cost, so the paid button takes over at equality;
        // the step lets the buttons follow the new balance.
        t.Earn(6);
        t.Host.Step(0.05f);

        Assert.False(booth.ui!.adUpgradeButton!.gameObject.activeSelf);
        Assert.True(booth.ui.upgradeButton!.interactable);
    }

    [Fact]
    public void A_watched_advert_raises_the_level_without_money_and_a_closed_one_gives_nothing()
    {
        using var host = new Game.Hosting.HeadlessHost();
        host.Prefs.SetInt("Dialogues", 2);
        host.Prefs.SetInt("LevelNumber", 6);
        host.StartServices();
        host.LoadScene("IdleTycoon");
        host.Step(TycoonHost.CloudsClear);
        // The tycoon's own interstitials would take the screen during the minute waited below.
        host.FindFirst<Game.Meta.InterAdHandler>()!.enabled = false;
        var booth = Game.Meta.Tycoon.TycoonManager.instance!.buildings[0];

        host.Click(booth.ui!.adUpgradeButton!.gameObject);
        host.CloseAdvert();
        host.Step(1f);
        Assert.Equal(0, booth.level);

        // A closed advert starts the rest too, so the second try must wait it out.
        host.Step(61f, 0.25f);
        Assert.True(booth.ui.adUpgradeButton.gameObject.activeSelf);
        host.Click(booth.ui.adUpgradeButton.gameObject);
        host.WatchAdvert();
        host.Step(1f);

        Assert.Equal(1, booth.level);
        // The booth has been earning meanwhile, but uncollected earnings stay in the shop, so a
        // balance of 0 shows that the level cost nothing.
        Assert.Equal(0, Game.Meta.Tycoon.TycoonManager.instance.Wallet.Money);
    }
}
