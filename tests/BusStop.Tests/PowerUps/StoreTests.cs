/*
 * Opens the stores through the power-up buttons or BoosterPanel, claims or closes, and then
 * compares the stored cash and counts with the panels on screen. Most tests store a count of 0
 * first, because pressing a button with none owned is what opens its store. Some call the
 * Manager's claim methods directly, so the claim's own checks are tested apart from the state of
 * its button.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>
/// The store panels: what opens them, the coin claim for 600 cash, the advert claim (no advert
/// to watch in this build), closing, and the reward panel.
/// </summary>
public sealed class StoreTests
{
    /// <summary>
    /// The zeros are stored, not left out, so that a later read with a fallback of -1 gives 0 when
    /// nothing was granted.
    /// </summary>
    private static readonly (string, int)[] NoneOwned = { ("ReversePowerUp", 0), ("FlyPowerUp", 0), ("ExtraTilePowerUp", 0) };

    /// <summary>
    /// The limit is strict: exactly 600 buys nothing, while 601 buys one and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(600, false, 600, "empty")]
    [InlineData(601, true, 1, "x1")]
    [InlineData(5000, true, 4400, "x1")]
    public void The_coin_claim_costs_600_and_needs_more_than_600(int cash, bool usable, int cashAfter, string slotAfter)
    {
        using var level = Load(TigersThenElephants, stored: NoneOwned.Append(("Cash", cash)).ToArray());

        level.Press(Manager.ReverseBtn);
        Assert.True(Manager.Store!.activeSelf);
        Assert.Equal(usable, Manager.ClaimBtn!.interactable);
        // Pressed in the refused case too, where it must leave the cash, the slot and the open
        // store as they were.
        level.Press(Manager.ClaimBtn);

        Assert.Equal(cashAfter, level.Host.Prefs.GetInt("Cash", -1));
        Assert.Equal(slotAfter, Reverse);
        Assert.Equal(usable, !Manager.Store.activeSelf);
        if (!usable) return;
        level.Host.Step(1f); // the cash label ticks to its new value
        Assert.Equal(cashAfter.ToString(), Manager.Cashbar!.text);
        Assert.Equal(1, level.Host.Prefs.GetInt("ReversePowerUp", -1));
        // The reverse has the first entry of RewardPanel, and only that one may show.
        Assert.Equal(new[] { true, false, false }, Manager.RewardPanel.Select(e => e.activeSelf));
        Assert.True(Manager.PowerRewardPanel!.activeSelf);
        Assert.False(BoardBlocked);
    }

    /// <summary>
    /// The first claim leaves 1400, still more than 600, so lack of cash can't be what stops the
    /// second. Had it gone through, 800 cash and two flies would be stored.
    /// </summary>
    [Fact]
    public void A_claim_pressed_twice_pays_once_and_grants_once()
    {
        using var level = Load(TigersThenElephants, stored: NoneOwned.Append(("Cash", 2000)).ToArray());
        level.Press(Manager.FlyButton);

        Manager.ClaimWithCoinsFly();
        Manager.ClaimWithCoinsFly();
        level.Press(Manager.ClaimBtnFly);

        Assert.Equal(1400, level.Host.Prefs.GetInt("Cash", -1));
        Assert.Equal(1, level.Host.Prefs.GetInt("FlyPowerUp", -1));
        Assert.Equal("x1", Fly);
    }

    [Fact]
    public void A_coin_claim_never_takes_cash_the_player_does_not_have()
    {
        using var level = Load(TigersThenElephants, stored: NoneOwned.Append(("Cash", 2000)).ToArray());
        level.Press(Manager.ExtraTileBtn);
        level.Host.Prefs.SetInt("Cash", 599); // spent elsewhere while the store was open

        // The claim has to read the balance again at this moment. Relying on the 2000 seen when
        // the store opened would take the cash to -1.
        Manager.ClaimWithCoinsExtraTile();

        Assert.Equal(599, level.Host.Prefs.GetInt("Cash", -1));
        Assert.Equal(0, level.Host.Prefs.GetInt("ExtraTilePowerUp", -1));
        Assert.True(Manager.ExtraTileStore!.activeSelf);
    }

    [Fact]
    public void Without_an_advert_to_watch_the_video_claim_grants_nothing_and_says_so()
    {
        using var level = Load(TigersThenElephants, stored: NoneOwned);
        level.Press(Manager.ReverseBtn);
        // Single throws unless the store has exactly one button of this name, so a renamed or
        // doubled button fails here.
        var video = Manager.Store!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "ClaimVideo");

        level.Press(video.gameObject);

        Assert.Equal(0, level.Host.Prefs.GetInt("ReversePowerUp", -1));
        Assert.True(Manager.Store.activeSelf);
        Assert.True(Manager.NoVideoPanel!.activeSelf);
        Assert.False(Manager.PowerRewardPanel!.activeSelf);
        Assert.Contains("No rewarded advert for ReversePowerUp", level.LogLines);
    }

    /// <summary>
    /// HammerVideoAd must leave the count at 0, as there is no advert. HammerPowerReward is then
    /// called directly to test the earned path: at int.MaxValue one more hammer would wrap to a
    /// negative count, so it has to stay there, while the video panel gives way to the received
    /// panel.
    /// </summary>
    [Fact]
    public void The_hammer_sells_for_an_advert_only_and_an_earned_hammer_is_added_without_wrapping()
    {
        using var level = Load(Blocked, stored: new[] { ("HammerPower", 0), ("FirstTimeUnlock", 1) });
        level.Press(Manager.hammerBtn);
        Assert.True(Manager.HammerVideoPanel!.activeSelf);

        Manager.HammerVideoAd();
        Assert.Equal(0, level.Host.Prefs.GetInt("HammerPower", -1));

        level.Host.Prefs.SetInt("HammerPower", int.MaxValue);
        Manager.HammerPowerReward();
        Assert.Equal(int.MaxValue, level.Host.Prefs.GetInt("HammerPower", -1));
        Assert.False(Manager.HammerVideoPanel.activeSelf);
        Assert.True(Manager.hammerRwdReceived!.activeSelf);
    }

    [Theory]
    [InlineData(0, "FlyStore")]
    [InlineData(1, "Store")]
    [InlineData(2, "ExtraTileStore")]
    [InlineData(3, "HammerVideoPanel")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void The_booster_panel_opens_the_store_of_its_number_without_blocking_the_board(int x, string panel)
    {
        using var level = Load(TigersThenElephants, stored: new[] { ("Cash", 100) });
        var stores = new Dictionary<string, GameObject?>
        {
            ["FlyStore"] = Manager.FlyStore, ["Store"] = Manager.Store,
            ["ExtraTileStore"] = Manager.ExtraTileStore, ["HammerVideoPanel"] = Manager.HammerVideoPanel,
        };

        Manager.BoosterPanel(x);

        // SingleOrDefault throws if two stores are open. With none open it gives a default pair
        // whose Key is null, which becomes the empty name expected for 4 and -1.
        Assert.Equal(panel, stores.SingleOrDefault(s => s.Value!.activeSelf).Key ?? "");
        Assert.False(BoardBlocked);
        // Only the case for 1 tests anything here: 100 cash is too little, so the claim must be
        // off when the store opens this way too.
        Assert.False(Manager.ClaimBtn!.interactable && x == 1);
    }

    /// <summary>
    /// Opening a store from its button blocks the board and turns the other power-up buttons off,
    /// unlike BoosterPanel, so closing has to undo both.
    /// </summary>
    [Fact]
    public void Closing_a_store_gives_the_board_back_and_the_buttons_again()
    {
        using var level = Load(TigersThenElephants, stored: NoneOwned);
        level.Press(Manager.FlyButton);
        Assert.True(BoardBlocked);
        Assert.False(Manager.ReverseBtn!.interactable);

        Manager.StoreOffFly();

        Assert.False(Manager.FlyStore!.activeSelf);
        Assert.False(BoardBlocked);
        Assert.True(Manager.ReverseBtn.interactable && Manager.FlyButton!.interactable);
    }

    [Fact]
    public void The_reward_panel_closes_with_its_button()
    {
        // 700 is enough for one claim, and it takes a successful claim to bring up the reward
        // panel.
        using var level = Load(TigersThenElephants, stored: NoneOwned.Append(("Cash", 700)).ToArray());
        level.Press(Manager.ReverseBtn);
        level.Press(Manager.ClaimBtn);
        var ok = Manager.PowerRewardPanel!.GetComponentsInChildren<Button>().Single();

        level.Press(ok.gameObject);

        Assert.False(Manager.PowerRewardPanel.activeSelf);
    }
}
