/*
 * Enters the park from the menu and from a level, leaves it by button and back key, and checks the
 * catalogue against the built scene. Scene changes take several frames, so the tests look at the
 * loading screen first and then run the host until the new scene is there. The catalogue tests
 * need no host: they compare ParkCatalog's plans with the enclosure types and with what levels
 * pay.
 */
using BusStop.Engine.Input;
using BusStop.Game.Meta.Park;
using BusStop.Game.Progression;
using BusStop.Game.Scenes.Park;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Meta;

/// <summary>The ways into and out of the park, and the park as authored.</summary>
public sealed class ParkSceneTests
{
    [Fact]
    public void The_menus_park_entry_opens_the_park_behind_the_loading_screen()
    {
        using var menu = MenuHost.Start();
        menu.Click(menu.Find("ParkButton"));
        Assert.True(menu.Menu.LoadingScreen!.activeSelf);

        menu.WaitFor("ArcadeGame");
        Assert.NotNull(MetaGameManager.Instance);
        Assert.Equal(15, menu.Host.World.Scenes.activeScene.buildIndex);
    }

    [Fact]
    public void The_level_screens_park_button_opens_the_park()
    {
        using var level = Progression.LevelScreen.Load();
        level.Game.LoadMetaGame();
        // Instance stays null until the park scene has started, so it serves as the sign that
        // loading is done; after three seconds without it the test fails.
        Assert.True(level.Host.RunUntil(() => MetaGameManager.Instance != null, 3f));
        Assert.Equal("ArcadeGame", level.Host.World.Scenes.activeScene.name);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back key")]
    public void The_menu_button_and_the_back_key_go_back_to_the_menu(string way)
    {
        using var park = ParkHost.Start(h => h.Prefs.SetInt("Cash", 120));
        if (way == "button") park.Click(park.Host.Find("HomeButton")!);
        else park.Host.PressKey(Key.Escape);

        // The manager's panels are checked before the host runs on, because the manager goes with
        // the park scene.
        Assert.True(park.Manager.loadingPanel!.activeSelf);
        Assert.False(park.Manager.gamePlayCanvas!.activeSelf);
        Assert.True(park.Host.RunUntil(() => park.Host.World.Scenes.activeScene.name == "MainMenu", 3f));
        // Cash is read from the stored settings and not from the manager, so it can still be asked
        // for in the menu.
        Assert.Equal(120, park.Cash);
    }

    [Fact]
    public void The_park_has_every_kind_of_enclosure_once_with_prices_rising_from_the_gate()
    {
        var plans = ParkCatalog.Enclosures;
        // Comparing sorted lists catches a missing type as well as one listed twice.
        Assert.Equal(Enum.GetValues<ObjectType>().OrderBy(t => t), plans.Select(p => p.Type).OrderBy(t => t));
        // Pairs each plan with the one after it, so two equal prices fail as well.
        Assert.All(plans.Zip(plans.Skip(1)), pair => Assert.True(pair.First.Price < pair.Second.Price, $"{pair.Second.Type} should cost more than {pair.First.Type}"));
        // Every enclosure can be filled for free; adverts only add choice.
        Assert.All(plans, p => Assert.False(p.Options[0].Advert, p.Type + "'s first option should be free"));
    }

    [Fact]
    public void The_cash_of_the_first_twenty_levels_opens_a_few_enclosures_but_not_most()
    {
        // Levels count from zero, so this adds up the rewards of levels 0 to 19.
        var cash = Enumerable.Range(0, 20).Sum(level => LevelEconomy.Reward(SceneEconomy.Contants, SceneEconomy.ProgressionFactor, level));
        var opened = 0;
        var spent = 0;
        foreach (var plan in ParkCatalog.Enclosures)
        {
            // Buys in catalogue order and stops at the first price the cash cannot meet. As prices
            // rise along the list, no later enclosure would fit either.
            if (spent + plan.Price > cash) break;
            spent += plan.Price;
            opened++;
        }
        Assert.InRange(opened, 3, 6);
    }

    [Fact]
    public void The_scene_wires_every_enclosure_to_its_spot_and_options()
    {
        using var park = ParkHost.Start();
        Assert.Equal(14, park.Manager.Cages.Count);
        foreach (var cage in park.Manager.Cages)
        {
            var spot = cage.UnlockArea!.GetComponent<UnlockAreaCanvas>()!;
            Assert.Equal(cage.CageType, spot.CageType);
            // IDs must run 1, 2, 3 in list order, because the stored index is one more than the
            // option's place in the list.
            Assert.Equal(Enumerable.Range(1, cage.CageOption.Count), cage.CageOption.Select(o => o.ObjectID));
            // Nothing is stored in this park, so no resident may be showing.
            Assert.All(cage.CageOption, o => Assert.False(o.referenceObject!.activeSelf));
        }
        Assert.Equal("2X SPEED", park.RewardSpot(RewardType.Speed2X).RewardText!.text);
    }
}
