using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Hosting;
using BusStop.Game.Meta.Park;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.PowerUps;
using BusStop.Game.Scenes.Park;
using BusStop.Tests.FrontEnd;
using BusStop.Tests.Meta;
using BusStop.Tests.PowerUps;
using BusStop.Tests.Progression;
using BusStop.Tests.Support;

namespace BusStop.Tests.Adverts;

/// <summary>
/// A watched advert whose service reports the reward a moment late, after the player has already
/// left the screen that asked for it: the reward is the player's and is paid into the stores,
/// once, whatever screen shows by then.
/// </summary>
[LongClass]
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

    public enum Then { LeaveAtOnce, LeaveAtOnceReportedTwice, StayReportedTwice }

    public static TheoryData<string, Then> LivesAndPowerUps()
    {
        var rows = new TheoryData<string, Then>();
        foreach (var placement in new[] { "LivesSystem", "DailySpinner", "SkipLevel", Building.AdvertPlacement, "MG_RewObj", PowerUpAdverts.Reverse, PowerUpAdverts.Fly, PowerUpAdverts.ExtraTile, PowerUpAdverts.Hammer })
            foreach (var then in Enum.GetValues<Then>()) rows.Add(placement, then);
        return rows;
    }

    /// <summary>
    /// A life asked for on the menu's hearts, a spin of the daily wheel, a skip of a lost level, a tycoon shop's upgrade, a
    /// park resident that costs an advert, or a power-up asked for in a level, reported late: the stored count goes up by one, whether the player left the screen at
    /// once or stayed; a screen still there shows that one and keeps it (a use stores the count less
    /// one, not two).
    /// </summary>
    [Theory]
    [MemberData(nameof(LivesAndPowerUps))]
    public void An_advert_reward_reported_late_is_paid_once_whatever_screen_shows(string placement, Then then)
    {
        void Prepare(HeadlessHost h)
        {
            h.Adverts.Script.RewardLateBySeconds = Late;
            h.Adverts.Script.RewardTwice = then != Then.LeaveAtOnce;
            h.StartServices();
        }
        var leave = then != Then.StayReportedTwice;
        if (placement == "LivesSystem") LifeByAdvert(Prepare, leave);
        else if (placement == "DailySpinner") SpinByAdvert(Prepare, leave);
        else if (placement == "SkipLevel") SkipByAdvert(Prepare, leave);
        else if (placement == Building.AdvertPlacement) UpgradeByAdvert(Prepare, leave);
        else if (placement == "MG_RewObj") ResidentByAdvert(Prepare, leave);
        else PowerUpByAdvert(placement, Prepare, leave);
    }

    private static void LifeByAdvert(Action<HeadlessHost> late, bool leave)
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("Lives", 1);
            h.Prefs.SetString("LastTime", Game.Progression.LastTimeText.Format(h.Clock.UtcNow));
            late(h);
        });
        menu.Click(menu.Find("AddButton"));
        menu.Click(menu.Find("WatchButton"));
        menu.Host.WatchAdvert();
        if (leave)
        {
            var panel = LivesManager.instance!.AdPanel!;
            menu.Click(panel.GetComponentsInChildren<BusStop.Engine.UI.Button>().Single(b => b.gameObject.name == "CloseButton").gameObject);
            menu.Click(menu.Find("PlayButton"));
        }
        menu.Host.Step(6f);

        Assert.Equal(leave ? "Gameplay0" : "MainMenu", menu.Scene);
        Assert.Equal(2, menu.Host.Prefs.GetInt("Lives"));
        if (leave) return;
        Assert.Equal("02", LivesManager.instance!.heartText!.text);
        Assert.False(LivesManager.instance.AdPanel!.activeSelf);
    }

    private static readonly string[] PrizeKeys = { "ReversePowerUp", "FlyPowerUp", "HammerPower", "ExtraTilePowerUp", "Cash" };

    private static void SpinByAdvert(Action<HeadlessHost> late, bool leave)
    {
        using var menu = MenuHost.Start(h =>
        {
            h.Prefs.SetInt("UnlockedLevels", 12);
            h.Prefs.SetString("DailySpinner", Game.Rewards.StoredMoment.Write(h.Clock.UtcNow - TimeSpan.FromHours(2), local: true));
            late(h);
        });
        var before = PrizeKeys.ToDictionary(k => k, k => menu.Host.Prefs.GetInt(k, 0));
        menu.Click(menu.Find("SpinnerButton"));
        menu.Host.Step(0.5f);
        menu.Click(Game.Rewards.DailySpinner.instance!.rwdSpin!);
        menu.Host.WatchAdvert();
        if (leave)
        {
            menu.Host.PressKey(BusStop.Engine.Input.Key.Escape); // closes the spinner's panel
            menu.Host.Step(0.2f);
            menu.Click(menu.Find("PlayButton"));
        }
        menu.Host.Step(6f);
        Assert.Equal(leave, menu.Scene.StartsWith("Gameplay", StringComparison.Ordinal)); // level 13 is in the second scene
        // The prize is owed from the moment the advert is watched; the next menu pays one left owed.
        if (leave) menu.Host.LoadScene("MainMenu");
        menu.Host.Step(3f);

        Assert.False(menu.Host.Prefs.HasKey("DailySpinnerOwed"));
        var won = PrizeKeys.Where(k => menu.Host.Prefs.GetInt(k, 0) != before[k]).ToList();
        var prize = Assert.Single(won);
        var amount = menu.Host.Prefs.GetInt(prize, 0) - before[prize];
        Assert.True(prize == "Cash" ? Game.Rewards.DailySpinner.CashPrizes.Contains(amount) : amount == 1, $"{prize} went up by {amount}");
    }

    private static void SkipByAdvert(Action<HeadlessHost> late, bool leave)
    {
        using var level = LevelScreen.LoadAndLose(late);
        LevelScreen.Click(level, LevelScreen.Part(level.Game.GameFailed, "Card/Skip"));
        level.Host.WatchAdvert();
        if (leave) LevelScreen.Click(level, LevelScreen.Part(level.Game.GameFailed, "Card/Restart"));
        level.Host.Step(6f);

        // The fixture's one level is the highest unlocked one: the skip unlocks the next.
        Assert.Equal(leave ? "Gameplay0" : "MainMenu", level.Host.World.Scenes.activeScene.name);
        Assert.Equal((1, 1), (level.Host.Prefs.GetInt("UnlockedLevels"), level.Host.Prefs.GetInt("LevelNumber")));
    }

    private static void UpgradeByAdvert(Action<HeadlessHost> late, bool leave)
    {
        using var tycoon = TycoonHost.Start(h =>
        {
            h.Prefs.SetInt("LevelNumber", 6);
            late(h);
        });
        var booth = tycoon.Shop(0);
        tycoon.Click(booth.ui!.adUpgradeButton!);
        tycoon.Host.WatchAdvert();
        if (leave) tycoon.Click(tycoon.Host.Find("HomeButton")!);
        tycoon.Host.Step(6f);

        Assert.Equal(leave ? "MainMenu" : "IdleTycoon", tycoon.Scene);
        Assert.Equal(1, tycoon.Host.Prefs.GetInt(Game.Services.PrefKeys.BuildingLevel(booth.id), -1));
        if (leave) return;
        // A paid upgrade now goes on from the advert's level, not the one before it.
        Assert.Equal(1, booth.level);
    }

    private static void ResidentByAdvert(Action<HeadlessHost> late, bool leave)
    {
        using var park = ParkHost.Start(h =>
        {
            h.Prefs.SetInt("DeerCageUnlockedPogress", 500);
            h.Adverts.Settings = h.Adverts.Settings with { CallbacksOnWorkerThread = false };
            late(h);
        });
        park.StepOn(park.Spot(ObjectType.DeerCage));
        park.Click(park.Manager.OptionButtons[1]); // the second option is marked for an advert
        park.Host.WatchAdvert();
        if (leave)
        {
            park.Host.PressKey(BusStop.Engine.Input.Key.Escape); // goes back, as far as the menu
            park.Host.Step(0.5f);
        }
        park.Host.Step(6f);

        Assert.Equal(leave ? "MainMenu" : "ArcadeGame", park.Host.World.Scenes.activeScene.name);
        Assert.Equal(2, park.Host.Prefs.GetInt("DeerCageUnlockedIndex"));
        if (leave) return;
        Assert.True(park.Cage(ObjectType.DeerCage).CageOption[1].referenceObject!.activeSelf);
    }

    private static void PowerUpByAdvert(string placement, Action<HeadlessHost> late, bool leave)
    {
        var (key, claim, shown) = PowerUp(placement);
        using var level = PowerUpLevels.Load(PowerUpLevels.TigersThenElephants, stored: [(key, 0)], prepare: late);
        claim(PowerUpLevels.Manager);
        level.Host.WatchAdvert();
        if (leave) level.Game.LoadMainMenu(); // the pause panel's "Main menu"
        level.Host.Step(6f);

        Assert.Equal(leave ? "MainMenu" : "Gameplay0", level.Host.World.Scenes.activeScene.name);
        Assert.Equal(1, level.Host.Prefs.GetInt(key, -1));
        if (leave) return;
        Assert.Equal("x1", shown());
        Assert.Equal(1, Stocked(key));
    }

    private static (string key, Action<PowerUpManager> claim, Func<string> shown) PowerUp(string placement) => placement switch
    {
        PowerUpAdverts.Reverse => ("ReversePowerUp", m => m.ClaimOnAd(), () => PowerUpLevels.Reverse),
        PowerUpAdverts.Fly => ("FlyPowerUp", m => m.ClaimOnAdForFly(), () => PowerUpLevels.Fly),
        PowerUpAdverts.ExtraTile => ("ExtraTilePowerUp", m => m.ClaimOnAdForExtra(), () => PowerUpLevels.Extra),
        _ => ("HammerPower", m => m.HammerVideoAd(), () => "x" + PowerUpLevels.Manager.hammerCountText!.text),
    };

    // What a use would count down from: the slot's count in memory (the hammer's is the stored one).
    private static int Stocked(string key) => key switch
    {
        "ReversePowerUp" => PowerUpLevels.Manager.ReverseCount,
        "FlyPowerUp" => PowerUpLevels.Manager.FlyCount,
        "ExtraTilePowerUp" => PowerUpLevels.Manager.ExtraTileCount,
        _ => PowerUpLevels.Manager.world.Prefs.GetInt(key, -1),
    };
}
