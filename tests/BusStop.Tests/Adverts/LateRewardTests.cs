using BusStop.Game.Scenes.Park;
using BusStop.Tests.Meta;
using BusStop.Tests.Progression;

namespace BusStop.Tests.Adverts;

/// <summary>
/// A watched advert whose service reports the reward a moment late, after the player has already
/// left the screen that asked for it: the reward is the player's and is paid into the stores,
/// once, whatever screen shows by then.
/// </summary>
public sealed class LateRewardTests
{
    private const double Late = 2;

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the service reports it twice as well
    public void A_doubled_reward_reported_after_collect_is_still_paid_once(bool twice)
    {
        using var level = LevelScreen.Load(prepare: h =>
        {
            h.Adverts.Script.RewardLateBySeconds = Late;
            h.Adverts.Script.RewardTwice = twice;
            h.StartServices();
        });
        LevelScreen.Win(level);

        LevelScreen.Click(level, level.Game.RewardDouble!.gameObject);
        level.Host.WatchAdvert();
        LevelScreen.Click(level, LevelScreen.Part(level.Game.GameComplete, "Card/CompletePanelButtons/Collect"));
        level.Host.Step(6f);

        // 100 to start with, the reward of 25 collected and twice 25 for the advert
        Assert.Equal("MainMenu", level.Host.World.Scenes.activeScene.name);
        Assert.Equal(175, level.Host.Prefs.GetInt("Cash"));
    }

    [Theory]
    [InlineData(0)] // on time: the coins are paid when the advert is watched, not as they land
    [InlineData(Late)]
    public void The_park_coin_offer_left_at_once_for_the_menu_is_paid_in_full(double late)
    {
        using var park = ParkHost.Start(h =>
        {
            h.Prefs.SetInt("Cash", 800);
            h.Adverts.Settings = h.Adverts.Settings with { CallbacksOnWorkerThread = false };
            h.Adverts.Script.RewardLateBySeconds = late;
            h.StartServices();
        });

        park.Click(park.Host.Find("CoinOffer")!);
        park.Host.WatchAdvert();
        park.Host.Step(0.05f);
        park.Click(park.Host.Find("HomeButton")!);
        park.Host.Step(4f);

        Assert.Equal("MainMenu", park.Host.World.Scenes.activeScene.name);
        Assert.Equal(800 + ParkHud.CoinOffer, park.Host.Prefs.GetInt("Cash"));
    }
}
