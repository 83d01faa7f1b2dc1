/*
 * Follows the garage guide from the moment the cash suffices until bus 1 is bought, by clicks and
 * by keys. The tests set the stored cash before the menu starts, drive the game through its own
 * buttons, and read the result from ShopTutorial.instance and the stored keys. That instance is
 * replaced whenever the menu loads again, so it has to be fetched anew after each return to the
 * menu.
 */
using BusStop.Engine.Input;
using BusStop.Game.FrontEnd;
using BusStop.Game.Meta.Tycoon;
using BusStop.Tests.Progression;

namespace BusStop.Tests.FrontEnd;

/// <summary>The garage guide on the path a new player takes: levels won until the cash pays for bus 1, then the garage.</summary>
public sealed class ShopGuideTests
{
    /// <summary>
    /// The two rows sit on either side of the price: the win adds 25, so 224 ends at 249 and 225 at
    /// 250.
    /// </summary>
    [Theory]
    [InlineData(224, false)] // 249 after the level: not enough for bus 1
    [InlineData(225, true)]  // 250
    public void The_guide_starts_in_the_menu_once_a_won_level_brings_the_cash_to_the_price_of_bus_1(int cashBefore, bool starts)
    {
        using var game = ChallengeGame.Start(h => h.Prefs.SetInt("Cash", cashBefore));
        Assert.False(ShopTutorial.instance!.isTutorialEnabled);

        game.Click("PlayButton");
        game.WaitFor("Gameplay0");
        game.Win();
        game.Click("Collect");
        game.WaitFor("MainMenu");

        var guide = ShopTutorial.instance!;
        Assert.Equal(cashBefore + 25, game.Host.Prefs.GetInt("Cash"));
        // All three signs must agree: the flag, the dimming and the stored key are either all on
        // or all off.
        Assert.Equal((starts, starts, starts ? 1 : 0), (guide.isTutorialEnabled, guide.shopTutBg!.activeSelf, game.Host.Prefs.GetInt("ShopTutorialOnGoing")));
        // The default of -1 tells a stored 0 from a missing key, so the guide must be recorded as
        // not finished in both rows.
        Assert.Equal(0, game.Host.Prefs.GetInt("ShopTutorial", -1));
    }

    [Fact]
    public void After_level_4_the_garage_guide_waits_until_the_station_master_and_his_arrow_at_the_tycoon_are_done()
    {
        // MenuHost marks the station master's guide as seen, so its key is deleted here to bring
        // him back. Cash of 300 is above the price, so only he can hold the garage guide up.
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 4); h.Prefs.DeleteKey("Dialogues"); h.Prefs.SetInt("Cash", 300); });
        menu.Host.Step(0.5f);
        var master = TutorialDialogues.instance!;
        var garage = ShopTutorial.instance!;
        Assert.True(master.BG!.activeSelf);
        Assert.False(garage.shopTutBg!.activeSelf);

        menu.Click(master.DialogueBox!);
        menu.Host.Step(0.5f);
        menu.Click(master.DialogueBox!);
        menu.Host.Step(1f);
        // The arrow points at TYCOON, which no dimming of the garage guide covers.
        Assert.True(master.TutorialTycoonBtn!.activeInHierarchy);
        Assert.False(garage.isTutorialEnabled || garage.shopTutBg.activeSelf);

        // Hiding the arrow by hand ends his part without opening the tycoon. The garage guide then
        // has to start within the same menu, with no reload.
        master.TutorialTycoonBtn.SetActive(false);
        menu.Host.Step(0.2f);
        Assert.True(garage.isTutorialEnabled && garage.shopTutBg.activeSelf);
    }

    [Fact]
    public void The_guide_leads_to_bus_1_and_ends_for_good_when_it_is_bought()
    {
        // Starting at 260 leaves 10 after the price of 250, which the check on the stored cash
        // expects.
        using var game = ChallengeGame.Start(h => h.Prefs.SetInt("Cash", 260));
        var guide = ShopTutorial.instance!;
        Assert.True(guide.shopBtnIndication!.activeInHierarchy);

        game.Click("GarageButton");
        Assert.True(guide.busShopIndication!.activeInHierarchy);
        Assert.False(guide.shopBtnIndication.activeInHierarchy);
        game.Click("BusCard1");
        game.WaitFor("MainMenu");

        var prefs = game.Host.Prefs;
        Assert.Equal((1, 0, 1, 10), (prefs.GetInt("ShopTutorial"), prefs.GetInt("ShopTutorialOnGoing"), prefs.GetInt("Bus"), prefs.GetInt("Cash")));
        // A different instance shows that the menu was loaded again, so the two checks after it
        // cover a fresh start of the guide and not the old object.
        Assert.NotSame(guide, ShopTutorial.instance);
        Assert.False(ShopTutorial.instance!.isTutorialEnabled);
        Assert.False(ShopTutorial.instance.shopTutBg!.activeSelf);
    }

    // Before, the first arrow key put the ring on the menu's first button, under the dimming,
    // and in the garage the ring stayed off bus 1's card.
    [Fact]
    public void On_the_keys_the_first_step_lands_on_the_garage_and_the_ring_follows_the_guide_to_bus_1()
    {
        using var game = ChallengeGame.Start(h => h.Prefs.SetInt("Cash", 260));
        var host = game.Host;
        var guide = ShopTutorial.instance!;
        // The focus object is taken once and its Current is read after each key, since the ring
        // moves.
        var ring = host.World.Ui.Focus;
        Assert.True(guide.shopBtnIndication!.activeInHierarchy);

        host.PressKey(Key.Down);
        Assert.Equal(guide.shopButton, ring.Current?.gameObject);
        host.PressKey(Key.Enter);
        host.Step(1f);
        Assert.True(guide.busShopIndication!.activeInHierarchy);
        Assert.Equal(guide.buyBusBtn, ring.Current?.gameObject);
        host.PressKey(Key.Enter);
        game.WaitFor("MainMenu");

        Assert.Equal((1, 1), (host.Prefs.GetInt("ShopTutorial"), host.Prefs.GetInt("Bus")));
    }
}
