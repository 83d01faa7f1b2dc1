/*
 * Follows the level reward of 25 from the win to the stored cash. After a win the reward is owed;
 * it is paid by Collect, by quitting, or by the next main menu, whichever comes first, and the
 * later ones then find nothing to pay. Doubling is a separate payment of 50 that leaves the
 * collect part owed. A player with no stored balance is treated as having 100, so sums start
 * there. The last tests cover the price lists built by the same game manager.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.Services;
using BusStop.Tests.Board;

namespace BusStop.Tests.Progression;

/// <summary>Collecting the reward, doubling it, and the guards that keep each payment to once per level.</summary>
public sealed class RewardPaymentTests
{
    /// <summary>
    /// The default of -1 tells a balance that was never written from one that is zero, so a result
    /// of -1 proves that nothing was paid, not even the opening 100.
    /// </summary>
    private static int Cash(PlayedLevel level) => level.Host.Prefs.GetInt("Cash", -1);

    [Fact]
    public void Collecting_pays_the_reward_on_top_of_the_first_hundred_and_hands_over_to_the_menu()
    {
        using var level = LevelScreen.Load();
        var header = level.Game.Gameplay!.GetComponentsInChildren<Text>(true).Single(t => t.name == "Cashbar");
        Assert.Equal("100", header.text); // what the menu showed
        LevelScreen.Win(level);

        LevelScreen.Click(level, LevelScreen.Part(level.Game.GameComplete, "Card/CompletePanelButtons/Collect"));

        Assert.Equal(125, Cash(level));
        Assert.Equal(1, level.Host.Prefs.GetInt("LevelCompleted"));
        Assert.False(level.Game.GameComplete!.activeSelf);
        Assert.Equal("125", header.text);
    }

    [Fact]
    public void Collecting_leaves_the_level_behind_the_loading_screen_for_the_main_menu()
    {
        using var level = LevelScreen.Load(levels: 2);
        LevelScreen.Win(level);
        var gm = level.Game;

        // NextLevel raises the loading screen at once, while the scene itself changes during the
        // following step. The checks on the old manager therefore come before Step and those on
        // the menu after it.
        gm.NextLevel();

        Assert.True(gm.Loading!.activeSelf);
        Assert.False(gm.ComingSoon!.activeSelf);
        level.Host.Step(0.1f);
        Assert.Equal("MainMenu", level.Host.World.Scenes.activeScene.name);
        Assert.Equal("01", MainMenuManager.instance!.LevelText!.text);
        Assert.Equal(125, Cash(level));
    }

    [Fact]
    public void A_game_closed_on_the_reward_screen_pays_the_reward_once_in_the_next_menu()
    {
        using var level = LevelScreen.Load(levels: 2);
        LevelScreen.Win(level);
        // Progress is stored by the win itself, before anything is collected; only the payment is
        // still open at this point.
        Assert.Equal(1, level.Host.Prefs.GetInt("LevelNumber"));

        // The next start goes through the main menu, which finds the reward still owed.
        level.Host.LoadScene("MainMenu");
        level.Host.Step(0.5f);
        Assert.Equal(125, Cash(level));
        Assert.Equal("125", MainMenuManager.instance!.CashText!.text);
        Assert.False(level.Host.Prefs.HasKey("LevelRewardOwed"));

        // Loading the menu a second time shows that the owed reward was cleared when it was paid,
        // as the balance stays at 125.
        level.Host.LoadScene("MainMenu");
        level.Host.Step(0.5f);
        Assert.Equal(125, Cash(level));
    }

    [Fact]
    public void A_double_click_on_collect_or_a_second_call_pays_once()
    {
        using var level = LevelScreen.Load();
        LevelScreen.Win(level);
        var gm = level.Game;
        var collect = LevelScreen.Part(gm.GameComplete, "Card/CompletePanelButtons/Collect");
        var button = collect.GetComponent<Button>()!;

        // The point is worked out once, so both taps hit the same place even though the first one
        // changes the button and the panel.
        var point = collect.GetComponent<UiRect>()!.ScreenRect(level.Host.World.ScreenSize).center;
        level.Host.Tap(point);
        Assert.False(button.interactable);
        level.Host.Tap(point);
        // Calling the method directly goes round the disabled button, so this checks that the
        // payment is guarded in NextLevel too, not just in the interface.
        gm.NextLevel();

        Assert.Equal(125, Cash(level));
    }

    [Fact]
    public void Without_an_advert_facade_the_double_button_shows_a_notice_and_pays_nothing()
    {
        using var level = LevelScreen.Load(prepare: _ => EventLogs.lvlComp2xBtn = true);
        LevelScreen.Win(level);

        LevelScreen.Click(level, level.Game.RewardDouble!.gameObject);

        Assert.True(level.Game.notavailable!.activeSelf);
        Assert.True(level.Game.RewardDouble.gameObject.activeSelf);
        Assert.Equal(-1, Cash(level));
    }

    /// <summary>
    /// Watched to the end, the advert adds 50 to the assumed 100. Closed early, the balance stays
    /// unwritten and the button remains for another try.
    /// </summary>
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, -1)]
    public void The_double_button_plays_a_rewarded_advert_that_pays_only_when_watched_to_its_end(bool watched, int cash)
    {
        using var level = LevelScreen.Load(prepare: h => h.StartServices());
        LevelScreen.Win(level);

        LevelScreen.Click(level, level.Game.RewardDouble!.gameObject);
        Assert.Equal(BusStop.Engine.Platform.Adverts.FullScreenAd.Rewarded, level.Host.Adverts.Showing?.Kind);
        if (watched) level.Host.WatchAdvert();
        else level.Host.CloseAdvert();
        level.Host.Step(1f);

        Assert.Equal(cash, Cash(level));
        Assert.Equal(!watched, level.Game.RewardDouble.gameObject.activeSelf);
        Assert.False(level.Game.notavailable!.activeSelf);
        // The button read what it adds; once paid, the panel shows what the level pays in all, Collect included.
        Assert.Equal(("+", "50"), (LevelScreen.Part(level.Game.GameComplete, "Card/CompletePanelButtons/RewardDouble/Caption").GetComponent<BusStop.Engine.UI.Text>()!.text, level.Game.Lvl2xReward!.text));
        // 75 is the 50 just added plus the 25 that Collect still has to pay, so the label runs
        // ahead of the stored cash, which is 150 here.
        Assert.Equal(watched ? "75" : "25", level.Game.LvlReward!.text);
        Assert.Equal(watched ? "+50 added. In all:" : "Reward", LevelScreen.Part(level.Game.GameComplete, "Card/RewardCaption").GetComponent<BusStop.Engine.UI.Text>()!.text);
    }

    [Fact]
    public void The_doubled_reward_is_paid_once_and_collecting_afterwards_makes_three_times_the_reward()
    {
        using var level = LevelScreen.Load(prepare: _ => EventLogs.lvlComp2xBtn = true);
        LevelScreen.Win(level);

        // The second call must add nothing: 100 + 50 = 150. Collecting then brings 25 more, so the
        // level has paid 75 in all, three times its reward.
        level.Game.WatchVideoReward();
        level.Game.WatchVideoReward();
        // A new player's absent balance counts as the 100 the menu shows, doubling or collecting.
        Assert.Equal(150, Cash(level));
        Assert.False(level.Game.RewardDouble!.gameObject.activeSelf);

        level.Game.NextLevel();
        Assert.Equal(175, Cash(level));
    }

    [Theory]
    [InlineData(false, 125)] // quit on the panel: the reward is not lost with the panel
    [InlineData(true, 175)] // doubled, then quit: the collect part is paid, once
    public void Closing_the_game_on_the_completion_panel_pays_the_uncollected_reward(bool doubled, int cash)
    {
        using var level = LevelScreen.Load(prepare: _ => EventLogs.lvlComp2xBtn = true);
        LevelScreen.Win(level);
        if (doubled) level.Game.WatchVideoReward();

        // Quitting pays whatever is still uncollected: 100 + 25 = 125 without doubling, or 150 +
        // 25 = 175 after it.
        level.Host.World.Quit();
        Assert.Equal(cash, Cash(level));

        level.Game.NextLevel(); // a collect still in flight as the game closes pays nothing more
        Assert.Equal(cash, Cash(level));

        // The next start's menu finds nothing owed: the reward paid at the close is not paid twice.
        level.Host.LoadScene("MainMenu");
        level.Host.Step(0.5f);
        Assert.Equal(cash, Cash(level));
    }

    [Fact]
    public void Closing_the_game_in_a_level_not_won_pays_nothing()
    {
        using var level = LevelScreen.Load();

        level.Host.World.Quit();

        Assert.Equal(-1, Cash(level));
    }

    [Theory]
    [InlineData(int.MaxValue - 5)]
    [InlineData(int.MaxValue)]
    public void A_balance_near_the_top_saturates_instead_of_turning_negative(int balance)
    {
        using var level = LevelScreen.Load(prepare: h => h.Prefs.SetInt("Cash", balance));
        LevelScreen.Win(level);

        // Doubling and collecting are both run, so each of the two additions has to stop at the
        // top. From int.MaxValue - 5, adding 50 in plain arithmetic would wrap to a negative
        // balance.
        level.Game.WatchVideoReward();
        level.Game.NextLevel();

        Assert.Equal(int.MaxValue, Cash(level));
    }

    [Fact]
    public void The_garage_cards_show_the_prices_of_the_scene_constants()
    {
        using var level = LevelScreen.Load();
        var gm = level.Game;
        gm.Store!.SetActive(true);

        // Entry 0 is skipped because it belongs to the item the player starts with, whose bus card
        // reads "Owned" instead of a price.
        Assert.Equal(new[] { 250, 1581, 1756, 2125, 2796, 3901, 5596, 8061 }, gm.BusPrices.Skip(1));
        Assert.Equal(new[] { 1016, 2256 }, gm.EnvPrices.Skip(1));
        Assert.Equal("Owned", PriceLabel(gm.BusCards[0], 2));
        Assert.Equal("1581", PriceLabel(gm.BusCards[2], 2));
        Assert.Equal("Coming soon", PriceLabel(gm.EnvCards[2], 1)); // priced by the rule, but nothing sells it
    }

    [Fact]
    public void A_scene_with_fewer_cards_than_prices_gets_every_price_and_skips_the_missing_labels()
    {
        using var host = new Game.Hosting.HeadlessHost();
        var gm = host.World.CreateObject("GameManager").AddComponent<GameManager>();
        gm.BaseCost = 10;
        gm.CostFactor = 2;
        // One card stands against three bus prices, and there are no environment cards. The price
        // lists must be filled regardless of how many labels exist to show them.
        gm.BusCards.Add(host.World.CreateObject("OnlyBus"));

        gm.SetEconomy();

        Assert.Equal(new[] { 0, 250, 39 }, gm.BusPrices);
        Assert.Equal(new[] { 0, 24, 56 }, gm.EnvPrices);
    }

    /// <summary>
    /// Finds the label by position, not by name: bus cards keep the price tag at child 2 and
    /// environment cards at child 1, with the text two levels below. Reordering a card's children
    /// breaks this lookup.
    /// </summary>
    private static string PriceLabel(GameObject card, int tagChild) =>
        card.transform.GetChild(tagChild).GetChild(0).GetChild(0).gameObject.GetComponent<Text>()!.text;
}
