/*
 * Covers the garage from the stored values to the screen: tests set cash, ownership and choice in
 * the prefs, start the menu, buy or choose through clicks or direct calls, and compare the prefs
 * with the cards and the showroom. Some go on into a level to see that its buses and price tags
 * agree with the menu. Ownership is kept per bus under "Bus n Status", the choice under "Bus", and
 * a decal's unlock under "DecalUnlock" followed by the bus and decal numbers.
 */
using BusStop.Game.Board;
using BusStop.Game.Looks;
using BusStop.Game.FrontEnd;

namespace BusStop.Tests.FrontEnd;

/// <summary>Buying and choosing buses with cash, the garage prices, the door decals, and the chosen bus in the levels.</summary>
public sealed class GarageTests
{
    /// <summary>
    /// Parts of a card are found by position: child 1 is the selection mark, child 2 the lock with
    /// the price inside it. Reordering a card's children breaks these three helpers.
    /// </summary>
    private static bool Selected(MainMenuManager m, int bus) => m.BusCards[bus].transform.GetChild(1).gameObject.activeSelf;
    private static bool Locked(MainMenuManager m, int bus) => m.BusCards[bus].transform.GetChild(2).gameObject.activeSelf;

    private static string Price(MainMenuManager m, int bus) =>
        m.BusCards[bus].transform.GetChild(2).GetChild(0).GetChild(0).gameObject.GetComponent<BusStop.Engine.UI.Text>()!.text;

    [Theory]
    [InlineData(1, 250)]
    [InlineData(2, 1581)]
    [InlineData(5, 2796)]
    [InlineData(8, 8061)]
    public void Prices_follow_the_rule_and_match_the_level_screen(int bus, int price)
    {
        // Nothing is stored, so none of the buses tested here is owned and their cards still carry
        // a price.
        using var menu = MenuHost.Start();

        Assert.Equal(price, menu.Menu.BusPrices[bus]);
        Assert.Equal(price.ToString(), Price(menu.Menu, bus));
        menu.Menu.PlayGame(0);
        menu.WaitFor("Gameplay0");
        var gm = GameManager.instance!;
        gm.Store!.SetActive(true);
        Assert.Equal(price, gm.BusPrices[bus]);
    }

    [Fact]
    public void The_level_screen_s_garage_reads_owned_on_the_buses_the_player_has_and_no_price_on_environments_nothing_sells()
    {
        // Bus 2 is marked as owned and nothing is stored for bus 0, yet both must read "Owned":
        // the first bus belongs to the player from the start.
        using var level = Progression.LevelScreen.Load(prepare: h => h.Prefs.SetInt("Bus 2 Status", 1));
        var gm = GameManager.instance!;
        gm.Store!.SetActive(true);
        // The tag sits under child 2 on a bus card but under child 1 on an environment card, hence
        // the index.
        string Tag(BusStop.Engine.Objects.GameObject card, int child) => card.transform.GetChild(child).GetChild(0).GetChild(0).gameObject.GetComponent<BusStop.Engine.UI.Text>()!.text;

        Assert.Equal(["Owned", "250", "Owned", "2796"], new[] { 0, 1, 2, 5 }.Select(i => Tag(gm.BusCards[i], 2)));
        Assert.Equal(["Owned", "Coming soon", "Coming soon"], gm.EnvCards.Select(c => Tag(c, 1)));
    }

    [Fact]
    public void Without_stored_cash_a_purchase_spends_from_the_100_the_garage_shows()
    {
        using var menu = MenuHost.Start();
        var m = menu.Menu;
        Assert.Equal("100", m.CashText!.text);
        // The real price of 250 is beyond the 100 shown, so it is lowered to 50. The purchase must
        // then start from the shown 100, not from a missing value read as 0, and leave 50.
        m.BusPrices[1] = 50;
        menu.Click(menu.Find("GarageButton"));

        menu.Click(m.BusCards[1]);

        Assert.False(m.CashWarning!.activeSelf);
        Assert.Equal(50, menu.Host.Prefs.GetInt("Cash"));
        Assert.False(Locked(m, 1));
    }

    [Fact]
    public void Cash_equal_to_the_price_buys_the_bus_leaves_0_and_chooses_it()
    {
        // Exactly the price of bus 1, so a check that asked for more cash than the price would
        // refuse it.
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("Cash", 250));
        var m = menu.Menu;
        menu.Click(menu.Find("GarageButton"));

        menu.Click(m.BusCards[1]);

        var prefs = menu.Host.Prefs;
        // In order: no cash left, bus 1 owned, bus 1 chosen.
        Assert.Equal((0, 1, 1), (prefs.GetInt("Cash"), prefs.GetInt("Bus 1 Status"), prefs.GetInt("Bus")));
        Assert.Equal("0", m.CashText!.text);
        Assert.False(Locked(m, 1));
        Assert.True(Selected(m, 1));
        Assert.False(Selected(m, 0));
        Assert.False(m.CashWarning!.activeSelf);
    }

    [Fact]
    public void Too_little_cash_shows_the_warning_and_changes_nothing()
    {
        // One short of the 1581 that bus 2 costs. Bus 1 is owned and chosen beforehand, so a
        // refused purchase that still moved the choice would be noticed.
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("Cash", 1580); h.Prefs.SetInt("Bus 1 Status", 1); h.Prefs.SetInt("Bus", 1); });
        var m = menu.Menu;

        m.ChangeBus(2);

        var prefs = menu.Host.Prefs;
        Assert.True(m.CashWarning!.activeSelf);
        Assert.Equal((1580, 0, 1), (prefs.GetInt("Cash"), prefs.GetInt("Bus 2 Status", 0), prefs.GetInt("Bus")));
        Assert.True(Selected(m, 1));
        Assert.True(Locked(m, 2));
    }

    [Fact]
    public void An_owned_bus_is_chosen_without_cost()
    {
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("Cash", 5); h.Prefs.SetInt("Bus 6 Status", 1); });

        // Goes away and comes back, so a charge on either choice would show; 5 in cash could not
        // pay for a bus anyway.
        menu.Menu.ChangeBus(6);
        menu.Menu.ChangeBus(0);
        menu.Menu.ChangeBus(6);

        Assert.Equal((5, 6), (menu.Host.Prefs.GetInt("Cash"), menu.Host.Prefs.GetInt("Bus")));
        Assert.Equal(6, menu.Menu.showroom!.shownBus);
        Assert.Equal("Taxi", menu.Menu.showroom.nameLabels[0].text);
    }

    /// <summary>
    /// Both values are non-zero, so a test for "not 0" would wrongly count the bus as owned.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-3)]
    public void Only_a_status_of_1_owns_a_bus(int status)
    {
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("Cash", 100); h.Prefs.SetInt("Bus 3 Status", status); });

        menu.Menu.ChangeBus(3);

        Assert.True(Locked(menu.Menu, 3));
        Assert.True(menu.Menu.CashWarning!.activeSelf);
        Assert.Equal(0, menu.Host.Prefs.GetInt("Bus", 0));
    }

    [Fact]
    public void Ownership_is_kept_across_menu_starts_while_prices_are_worked_out_again()
    {
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("Cash", 2000));
        menu.Menu.ChangeBus(2);
        // A false price that must not survive the reload: the menu works prices out afresh and
        // arrives at 1756 again.
        menu.Menu.BusPrices[3] = 1;

        menu.Host.LoadScene("MainMenu");

        // Read after the reload, so the checks look at the menu as it started the second time.
        var m = menu.Menu;
        Assert.False(Locked(m, 2));
        Assert.True(Selected(m, 2));
        Assert.Equal(1756, m.BusPrices[3]);
        // 2000 less the 1581 paid for bus 2; the reload neither charges again nor gives anything
        // back.
        Assert.Equal(419, menu.Host.Prefs.GetInt("Cash"));
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-1)]
    public void A_stored_bus_that_does_not_exist_is_corrected_to_bus_0_in_the_menu_and_the_level(int stored)
    {
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("Bus", stored));

        Assert.True(Selected(menu.Menu, 0));
        Assert.Equal(0, menu.Menu.showroom!.shownBus);
        // With 99 as the fallback, a 0 here means the correction was written to the prefs and not
        // just used on screen.
        Assert.Equal(0, menu.Host.Prefs.GetInt("Bus", 99));
        Assert.Contains(menu.Warnings, w => w == $"Stored \"Bus\" was {stored}, outside 0 to 8; corrected to 0.");

        // The menu has already corrected the value, so the bad one is put back to make the level
        // deal with it by itself.
        menu.Host.Prefs.SetInt("Bus", stored);
        menu.Host.LoadScene("Gameplay0");
        menu.Host.Step(0.1f);
        Assert.All(GameManager.instance!.LevelToLoad!.Buses.Select(b => b.GetComponent<BusThings>()!),
            things => Assert.True(things.Record(0)!.Skin!.activeSelf));
    }

    [Fact]
    public void The_chosen_bus_and_its_unlocked_decal_show_on_every_bus_of_a_level()
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("Cash", 3000);
            // Bus 4, decal 2: the unlock belongs to that pair, so the bus has to be chosen before
            // the decal.
            h.Prefs.SetInt("DecalUnlock42", 1);
        });
        menu.Menu.ChangeBus(4);
        menu.Menu.BusDecalPack(2);
        menu.Host.Step(0.1f);
        Assert.Equal(2, menu.Host.Prefs.GetInt("CurrentDecal"));
        Assert.Equal(2, menu.Menu.showroom!.shownDecal);

        menu.Click(menu.Find("PlayButton"));
        menu.WaitFor("Gameplay0");
        menu.Host.Step(0.1f);

        foreach (var things in GameManager.instance!.LevelToLoad!.Buses.Select(b => b.GetComponent<BusThings>()!))
        {
            // Collects the index of each visible skin and expects 4 alone, so a second skin left
            // on would fail too. Records or skins that are null count as not shown.
            Assert.Equal(new[] { 4 }, Enumerable.Range(0, things.bus.Length).Where(g => things.bus[g]?.Skin?.activeSelf == true));
            Assert.True(things.Record(4)!.decalDoorsParent[2].activeSelf);
        }
    }

    [Fact]
    public void Choosing_an_unlocked_decal_in_the_garage_applies_it_in_place_without_starting_the_menu_again()
    {
        // Bus 0, decal 1; bus 0 is the one chosen when nothing is stored.
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("DecalUnlock01", 1));
        var scene = menu.Host.World.Scenes.activeScene;
        menu.Click(menu.Find("GarageButton"));
        menu.Host.Step(0.5f);

        menu.Click(menu.Menu.showroom!.DecalButtons[1]);
        menu.Host.Step(0.5f);

        Assert.Equal(1, menu.Host.Prefs.GetInt("CurrentDecal"));
        Assert.Equal(1, menu.Menu.showroom.shownDecal);
        Assert.True(menu.Find("Garage").activeSelf);
        // The same scene object as before the click proves that the menu was not loaded again; a
        // reload could look identical on screen.
        Assert.Same(scene, menu.Host.World.Scenes.activeScene);
    }

    [Fact]
    public void A_locked_decal_says_how_decals_are_won_and_stays_unchosen()
    {
        using var menu = MenuHost.Start();
        menu.Click(menu.Find("GarageButton"));
        var decal = menu.Menu.showroom!.DecalButtons[1];
        // Child 2 of a decal button is its lock, in the same place as on a bus card.
        Assert.True(decal.transform.GetChild(2).gameObject.activeSelf);

        menu.Click(decal);

        Assert.True(menu.Find("DecalLocked").activeSelf);
        // Asks for the key and not its value, because even a stored default would count as a
        // choice. A shownDecal of -1 means no decal is on the bus.
        Assert.False(menu.Host.Prefs.HasKey("CurrentDecal"));
        Assert.Equal(-1, menu.Menu.showroom.shownDecal);
    }

    [Fact]
    public void The_tram_stands_on_its_rail_on_the_stage()
    {
        // Owned in advance, so choosing the tram takes no cash and cannot be refused.
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("Bus 8 Status", 1));
        var rail = menu.Menu.showroom!.rail!;
        // The rail belongs to the tram alone, so it must be hidden while bus 0 is on the stage.
        Assert.False(rail.activeSelf);

        menu.Menu.ChangeBus(8);

        Assert.True(rail.activeSelf);
        Assert.True(menu.Menu.showroom.buses[8]!.Skin!.activeSelf);
        // The earlier bus has to be switched off as well, or two would stand in the same spot.
        Assert.False(menu.Menu.showroom.buses[0]!.Skin!.activeSelf);
    }
}
