/*
 * Plays a small level to its win and checks what follows on the complete panel: a bar fills by the
 * level number, a full bar opens the gacha, and the gacha pays a free reward and then one for an
 * egg. Most tests begin with WinWith, which returns on the frame the level counts as won, so each
 * test still has to run the frames in which the bar fills and the gacha reveals. Bar and Gacha
 * look up the two components, and Counts takes snapshots of the stored rewards to compare. The
 * owed-reward test spans several hosts: it copies the settings file out of one run and starts
 * menus on the copy.
 */
using BusStop.Engine.Input;
using System.Numerics;
using BusStop.Game.Progression;
using BusStop.Game.Rewards;
using BusStop.Game.Services;
using BusStop.Tests.Board;
using BusStop.Tests.FrontEnd;
using BusStop.Tests.Progression;

namespace BusStop.Tests.Rewards;

/// <summary>The gacha bar of the level-complete panel, and the gacha it opens on a full bar.</summary>
public sealed class GachaTests
{
    /// <summary>
    /// The hammer is in the list although the gacha must not grant it, so a wrongly granted one
    /// shows up as a difference.
    /// </summary>
    private static readonly string[] RewardKeys = { "Cash", "ReversePowerUp", "FlyPowerUp", "ExtraTilePowerUp", "HammerPower" };

    /// <summary>
    /// The stored number is the one before the win, and the win raises it by one: 9 here means the
    /// bar works with 10. The more callback runs before the stored values are written, so it cannot
    /// override LevelNumber, UnlockedLevels or Cash.
    /// </summary>
    private static PlayedLevel WinWith(int levelNumberBefore, int remoteLimit = 0, int seed = 1, Action<PlayedLevel>? everyFrame = null, Action<Game.Hosting.HeadlessHost>? more = null)
    {
        var level = PlayedLevel.Load(new[] { LevelScreen.TwoBuses }, 0, h =>
        {
            more?.Invoke(h);
            h.Prefs.SetInt("LevelNumber", levelNumberBefore);
            h.Prefs.SetInt("UnlockedLevels", levelNumberBefore);
            h.Prefs.SetInt("Cash", 500);
            // A remote limit counts once the second analytics service has finished initialising.
            h.SecondAnalytics.InitialiseSeconds = 0;
            h.SecondAnalytics.Initialize();
        }, seed: seed);
        // The limit is static and outlives a test, so it is set on each call, also to the default
        // 0, and before the win that reads it.
        EventLogs.remoteFillVal = remoteLimit;
        foreach (var y in new[] { 1, 0 })
            for (var x = 3; x <= 5; x++) level.Tap(level.Passenger(x, y));
        Assert.True(level.Host.RunUntil(() =>
        {
            // The watcher sits inside the condition to run once per check, but only while the
            // complete panel is showing. The last call comes on the frame that ends the wait, so a
            // test that needs later frames must go on watching by itself.
            if (level.Game.GameComplete!.activeSelf) everyFrame?.Invoke(level);
            return level.Game.levelWon;
        }, 30f), "the level is won");
        return level;
    }

    private static GatchaMechanicsLoader Bar(PlayedLevel level) => level.Game.GameComplete!.GetComponentInChildren<GatchaMechanicsLoader>()!;

    /// <summary>
    /// The gacha object is inactive until the bar is full, so the search has to include inactive
    /// ones. Single also fails the test if the scene holds none or two.
    /// </summary>
    private static GachaMechanic Gacha(PlayedLevel level) => level.Host.FindAll<GachaMechanic>(includeInactive: true).Single();

    private static Dictionary<string, int> Counts(PlayedLevel level) => RewardKeys.ToDictionary(k => k, k => level.Host.Prefs.GetInt(k, 0));

    /// <summary>
    /// The bar value is the number after the win modulo the limit, with a remainder of 0 shown as
    /// full. Before 12 and limit 0 (taken as 10): 13 % 10 = 3, in steps of 100 / 10 = 10%. Before
    /// 19 and limit 4: 20 % 4 = 0, so the bar goes to 4 in steps of 25% and the gacha opens.
    /// </summary>
    public static TheoryData<int, int, int, string, bool> Fills() => new()
    {
        // progression number before the win, remote fill limit, bar value, percent labels seen, gacha opens
        { 0, 0, 1, "0% 10%", false },
        { 12, 0, 3, "0% 10% 20% 30%", false },
        { 9, 0, 10, "0% 10% 20% 30% 40% 50% 60% 70% 80% 90% 100%", true },
        { 10, 0, 1, "0% 10%", false },
        { 5, 4, 2, "0% 25% 50%", false },
        { 19, 4, 4, "0% 25% 50% 75% 100%", true },
        { 9, -3, 10, "0% 10% 20% 30% 40% 50% 60% 70% 80% 90% 100%", true },  // a limit below 1 counts as 10
        { 0, 150, 1, "0%", false },                                        // steps of 100 / 150 are 0
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void The_bar_fills_step_by_step_to_the_level_modulo_the_limit_and_opens_the_gacha_when_full(int before, int limit, int value, string labels, bool opens)
    {
        var seen = new List<string>();
        var hiddenWhileFilling = false;
        void Watch(PlayedLevel played)
        {
            var bar = Bar(played);
            var label = bar.references!.percntText!.text;
            // Only a change of label is recorded, so the many frames that show the same percentage
            // add one entry.
            if (seen.LastOrDefault() != label) seen.Add(label);
            // Latches: one frame with the buttons scaled to zero is enough, even if they are back
            // by the end.
            hiddenWhileFilling |= bar.completePanelButtons!.transform.localScale == Vector3.Zero;
        }
        using var level = WinWith(before, limit, everyFrame: Watch);
        var bar = Bar(level);

        // The condition never holds, so this runs for the whole time and samples each frame. The
        // time grows with the number of steps: 1.6 s for a value of 1, 3.4 s for 10.
        level.Host.RunUntil(() =>
        {
            Watch(level);
            return false;
        }, 0.2f * (value + 1) + 1.2f);

        Assert.Equal(labels, string.Join(" ", seen));
        Assert.Equal(value, bar.loader!.value);
        Assert.Equal(opens, hiddenWhileFilling);
        Assert.Equal(opens, Gacha(level).gameObject.activeSelf);
    }

    [Fact]
    public void Under_an_interstitial_the_reward_neither_counts_nor_is_revealed_until_the_advert_has_closed()
    {
        using var level = PlayedLevel.Load(new[] { LevelScreen.TwoBuses }, 0, h =>
        {
            h.Prefs.SetInt("LevelNumber", 9);
            h.Prefs.SetInt("UnlockedLevels", 9);
            h.StartServices();
            // Moves the clock one second past the minimum gap between interstitials, so that the
            // gap does not hold back the one expected after the win.
            h.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1));
        });
        EventLogs.EnableAdsLevel = 0; // an interstitial after the tenth level, as an early player was served
        LevelScreen.Win(level);
        Assert.Equal(BusStop.Engine.Platform.Adverts.FullScreenAd.Interstitial, level.Host.Adverts.Showing?.Kind);
        var counter = level.Game.LvlReward!.gameObject.GetComponent<Game.Kit.PanelCounter>()!;
        var reward = level.Game.CurrentReward.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Six seconds is longer than a full bar needs without an advert, so a bar still at 0 shows
        // that it is waiting and not merely slow.
        level.Host.Step(6f);
        Assert.Equal(0, Bar(level).loader!.value);
        Assert.False(Gacha(level).gameObject.activeSelf);
        // The counter already knows its target while the advert is up; only the counting waits.
        Assert.Equal(reward, counter.Target);

        level.Host.CloseAdvert();
        level.Host.Step(0.2f);
        Assert.NotEqual(reward, level.Game.LvlReward.text); // counting up from 0 now, in view
        level.Host.Step(3.5f);
        Assert.Equal(reward, level.Game.LvlReward.text);
        Assert.True(Gacha(level).gameObject.activeSelf);
    }

    [Fact]
    public void A_level_number_of_0_never_opens_the_gacha_nor_hides_the_buttons()
    {
        using var level = WinWith(0);
        // The win left the number at 1, so it is put back to 0 and the fill is started by hand. 0
        // % 10 gives the same remainder as 10 % 10, yet must not be taken for a full bar.
        level.Host.Prefs.SetInt("LevelNumber", 0);

        Bar(level).FillLoaderFun();
        level.Host.Step(3f);

        Assert.Equal(Vector3.One, Bar(level).completePanelButtons!.transform.localScale);
        Assert.False(Gacha(level).gameObject.activeSelf);
    }

    [Theory]
    // whose window, how the game went away inside it, seed (a power-up draw, a cash draw)
    [InlineData("free reward", "killed", 1)]
    [InlineData("free reward", "killed", 3)]
    [InlineData("free reward", "closed", 1)]
    [InlineData("free reward", "closed", 3)]
    [InlineData("egg", "killed", 1)]
    [InlineData("egg", "closed", 2)]
    public void A_gacha_reward_decided_but_not_yet_revealed_is_paid_once_at_the_next_start(string whose, string how, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("busstop-gacha-").FullName;
        try
        {
            using (var level = WinWith(9, seed: seed, more: h =>
            {
                // Keeps advert callbacks off the worker thread, so what they do falls within the
                // frames stepped here and the copied file does not depend on thread timing.
                h.Adverts.Settings = h.Adverts.Settings with { CallbacksOnWorkerThread = false };
                h.StartServices();
            }))
            {
                var gacha = Gacha(level);
                Assert.True(level.Host.RunUntil(() => gacha.gameObject.activeSelf, 4f));
                level.Host.Step(0.5f);
                Assert.False(gacha.freeRewardClaimed, "still inside the window before the free reveal");
                if (whose == "egg") IntoAnEggsWindow(level, gacha);
                // A kill leaves the settings file as it is on the disk at that moment; a close saves first.
                if (how == "closed") level.Host.World.Quit();
                // Copied before the host is disposed, so nothing written during disposal can get
                // into the "killed" case.
                File.Copy(Path.Combine(level.Host.DataFolder, "settings.json"), Path.Combine(folder, "settings.json"));
            }
            var left = PrefStore(folder);
            var draw = left.GetInt("GachaRewardOwed", -1);
            // The expected totals come from the copied file itself: what is stored plus what is
            // still owed. The level's own reward may be owed too and is added to the cash. A draw
            // of 0 is cash with its amount stored beside it; another draw is one power-up.
            var expected = RewardKeys.ToDictionary(k => k, k => left.GetInt(k, k == "Cash" ? 100 : 0));
            expected["Cash"] += left.GetInt("LevelRewardOwed", 0);
            if (draw == 0) expected["Cash"] += left.GetInt("GachaCashOwed", -1);
            else expected[OwedGachaReward.PowerUpOf(draw)!] += 1;

            // The first start must pay the debt and the second must find the same totals, which
            // proves that it was paid once.
            using (var next = MenuHost.StartIn(folder)) Assert.Equal(expected, NextStart(next));
            using (var again = MenuHost.StartIn(folder)) Assert.Equal(expected, NextStart(again));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The free reveal ends, an egg's advert is watched to its end, and its reveal has not come yet.
    private static void IntoAnEggsWindow(PlayedLevel level, GachaMechanic gacha)
    {
        Assert.True(level.Host.RunUntil(() => gacha.closeButton!.activeSelf, 12f), "the free reveal ends");
        // The index counts from 0, so this is the second egg. The hidden close button is the sign
        // that a reveal is running.
        gacha.ClaimRewardByVideo(1);
        level.Host.WatchAdvert();
        level.Host.Step(0.3f);
        Assert.False(gacha.closeButton!.activeSelf, "inside the egg's reveal");
    }

    /// <summary>
    /// Reads the file without starting a host, so looking at the debt does not pay it.
    /// </summary>
    private static BusStop.Engine.Storage.PrefStore PrefStore(string folder) => new(Path.Combine(folder, "settings.json"), new BusStop.Engine.Diagnostics.Logger());

    private static Dictionary<string, int> NextStart(MenuHost menu)
    {
        menu.Host.Step(0.5f);
        Assert.False(menu.Host.Prefs.HasKey("GachaRewardOwed"));
        return RewardKeys.ToDictionary(k => k, k => menu.Host.Prefs.GetInt(k, k == "Cash" ? 100 : 0));
    }

    /// <summary>
    /// The seeds vary the draws, so the checks hold for whatever is drawn: at most one power-up,
    /// and cash for the rest.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_free_reward_then_each_egg_grants_cash_or_one_power_up_per_panel_and_never_a_hammer(int seed)
    {
        using var level = WinWith(9, seed: seed);
        var gacha = Gacha(level);
        var before = Counts(level);
        Assert.True(level.Host.RunUntil(() => gacha.gameObject.activeSelf, 4f));
        Assert.False(gacha.completePanel!.enabled);
        Assert.False(gacha.closeButton!.activeSelf);

        Assert.True(level.Host.RunUntil(() => gacha.closeButton.activeSelf, 12f), "the free reveal ends");
        Assert.All(gacha.rewardEggUi, egg => Assert.True(egg.activeSelf));
        Assert.False(gacha.freeEggUi!.activeSelf);
        for (var egg = 0; egg < gacha.rewardEggUi.Count; egg++)
        {
            gacha.ClaimRewardByVideo(egg);            // no advert here: the notice replaces the eggs
            Assert.True(gacha.adNotAvaialble!.activeSelf);
            Assert.False(gacha.eggsPanel!.activeSelf);
            // Brings the eggs back after the notice. RewardByVideo takes no index; the preceding
            // ClaimRewardByVideo call is what tells it which egg to open, so the two must stay in
            // this order.
            gacha.EnableEggPanel();
            gacha.RewardByVideo();                    // what a watched advert's reward runs
            Assert.False(gacha.closeButton.activeSelf);
            Assert.True(level.Host.RunUntil(() => gacha.closeButton.activeSelf, 12f), "an egg's reveal ends");
            Assert.False(gacha.busButtons[egg].interactable);
            // Eggs after the opened one must stay usable. For the last egg the range is empty and
            // the check passes.
            Assert.All(Enumerable.Range(egg + 1, gacha.rewardEggUi.Count - egg - 1), other => Assert.True(gacha.busButtons[other].interactable && gacha.rewardEggUi[other].activeSelf));
        }

        var after = Counts(level);
        var powerUps = new[] { "ReversePowerUp", "FlyPowerUp", "ExtraTilePowerUp" }.Sum(k => after[k] - before[k]);
        // Turns the cash gained into a number of rewards. Added to the power-ups it must give one
        // for the free reveal plus one per egg.
        var cashRewards = (after["Cash"] - before["Cash"]) / gacha.currencyReward;
        Assert.True(powerUps <= 1, $"{powerUps} power-ups in one panel");
        Assert.Equal(1 + gacha.rewardEggUi.Count, powerUps + cashRewards);
        Assert.Equal(before["HammerPower"], after["HammerPower"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // Escape, as the close of any panel: before, it did nothing here
    public void The_reward_line_names_the_reward_and_closing_gives_the_complete_panel_back(bool backKey)
    {
        using var level = WinWith(9, seed: 3);
        var gacha = Gacha(level);
        Assert.True(level.Host.RunUntil(() => gacha.rewardText!.gameObject.activeSelf, 8f));
        var line = gacha.rewardText!.text;
        // The expected line follows the actual draw, so the test does not depend on what the seed
        // gives.
        var expected = gacha.randomReward switch
        {
            0 => "CONGRATULATION! YOU GOT 100 CASH.",
            1 => "CONGRATULATION! YOU GOT REVERSE MOVE POWERUP.",
            2 => "CONGRATULATION! YOU GOT FLY POWERUP.",
            _ => "CONGRATULATION! YOU GOT EXTRA TILE POWERUP.",
        };
        Assert.Equal(expected, line);
        Assert.True(level.Host.RunUntil(() => gacha.closeButton!.activeSelf, 12f));

        if (backKey) level.Host.PressKey(Key.Escape);
        else LevelScreen.Click(level, gacha.closeButton!);
        level.Host.Step(0.1f);

        Assert.False(gacha.gameObject.activeSelf);
        Assert.True(gacha.completePanel!.enabled);
        Assert.Equal(Vector3.One, gacha.completePanelButtons!.transform.localScale);
        Assert.True(level.Game.GameComplete!.activeSelf);
    }

    [Fact]
    public void The_reveal_runs_on_while_the_game_time_is_stopped_only_in_its_real_time_waits()
    {
        using var level = WinWith(9);
        var gacha = Gacha(level);
        Assert.True(level.Host.RunUntil(() => gacha.gameObject.activeSelf, 4f));
        level.Host.World.Time.timeScale = 0f;

        // Far longer than the 1.5 s wait, so a wait that ran on real time would have shown the
        // reward by now.
        level.Host.Step(5f);
        Assert.False(gacha.rewardText!.gameObject.activeSelf);   // the 1.5 s of game time do not pass

        level.Host.World.Time.timeScale = 1f;
        Assert.True(level.Host.RunUntil(() => gacha.rewardText.gameObject.activeSelf, 2f));
    }

    [Fact]
    public void An_egg_opens_for_a_watched_advert_and_stays_closed_for_one_closed_early()
    {
        using var level = WinWith(9);
        var gacha = Gacha(level);
        var ads = level.Host.StartServices();
        // An interstitial may come up as soon as the services start; it is closed so that the
        // panel can go on to the free reveal.
        if (level.Host.Adverts.Showing != null) level.Host.CloseAdvert();
        Assert.True(level.Host.RunUntil(() => gacha.gameObject.activeSelf && gacha.closeButton!.activeSelf, 20f), "the free reveal ends");
        Assert.True(ads.IsRewardedVideoAvailable());
        // Taken after the free reveal, so the differences below come from the egg alone.
        var before = Counts(level);

        LevelScreen.Click(level, gacha.rewardEggUi[0]);
        level.Host.CloseAdvert();
        level.Host.Step(1f);
        Assert.Equal(before, Counts(level));
        Assert.True(gacha.busButtons[0].interactable, "an egg whose advert was closed early can be tried again");
        Assert.True(gacha.closeButton!.activeSelf);

        // The next advert needs its load delay first; the half second is a margin.
        level.Host.Step((float)level.Host.Adverts.Settings.LoadDelaySeconds + 0.5f);
        LevelScreen.Click(level, gacha.rewardEggUi[0]);
        level.Host.WatchAdvert();
        Assert.True(level.Host.RunUntil(() => !gacha.closeButton.activeSelf, 2f), "the reveal starts");
        Assert.True(level.Host.RunUntil(() => gacha.closeButton.activeSelf, 12f), "the reveal ends");

        // Counts how many kinds of reward changed, not by how much: one egg must change exactly
        // one.
        Assert.Equal(1, RewardKeys.Sum(k => Counts(level)[k] != before[k] ? 1 : 0));
        Assert.False(gacha.busButtons[0].interactable);
        Assert.True(gacha.busButtons[1].interactable && gacha.rewardEggUi[1].activeSelf);
    }
}
