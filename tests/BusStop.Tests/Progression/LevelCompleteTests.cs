/*
 * Wins small fixture levels through LevelScreen.Win and checks what completion stores, reports and
 * shows. The prepare callback sets prefs, remote switches or services for the level, and the
 * checks read the prefs, the GameManager's panels and the events sent to the two analytics
 * facades. The reward and the challenge unlocks follow the stored LevelNumber, not the index of
 * the level on screen, so a test can reach a late stage of the game by storing a number and
 * winning the first level.
 */
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Progression;

/// <summary>What completing a level stores and shows: the progression numbers, the reward and its panel.</summary>
public sealed class LevelCompleteTests
{
    /// <summary>
    /// With nothing stored the progression counts from 0, so one win makes it 1 and the reward is
    /// the bare constant, 25, with 50 as its double. The defaults of -1 make a key that was never
    /// written fail the check.
    /// </summary>
    [Fact]
    public void Completing_the_first_level_on_a_fresh_install_advances_the_progression_and_shows_the_reward()
    {
        using var level = LevelScreen.Load();
        var lines = level.LinesFromNow();

        LevelScreen.Win(level);

        var prefs = level.Host.Prefs;
        Assert.Equal((1, 1, 1), (prefs.GetInt("LevelNumber", -1), prefs.GetInt("UnlockedLevels", -1), prefs.GetInt("Lvl1_Tutorial", -1)));
        Assert.Equal(level.Game.Contants, level.Game.CurrentReward);
        Assert.True(level.Game.GameComplete!.activeSelf);
        Assert.False(level.Game.GameComplete2!.activeSelf);
        Assert.False(level.Game.Gameplay!.activeSelf);
        Assert.Equal(("25", "50"), (level.Game.LvlReward!.text, level.Game.Lvl2xReward!.text));
        Assert.Contains("progression Completed Level 1", SentEvents.Second(level.Host));
        // Completion only shows the reward; no Cash key exists until something later pays it.
        Assert.False(prefs.HasKey("Cash"));
    }

    [Fact]
    public void Replaying_an_earlier_level_pays_by_the_stored_progression_and_unlocks_nothing()
    {
        using var level = LevelScreen.Load(levelNo: 3, levels: 4, prepare: h =>
        {
            h.Prefs.SetInt("LevelNumber", 7);
            h.Prefs.SetInt("UnlockedLevels", 7);
        });

        LevelScreen.Win(level);

        var prefs = level.Host.Prefs;
        Assert.Equal((7, 7), (prefs.GetInt("LevelNumber"), prefs.GetInt("UnlockedLevels")));
        // Reckoned from the played index 3 the sum would be 3^1.5 + 25 × 4, about 105, so 219 can
        // only come from the stored 7.
        Assert.Equal(219, level.Game.CurrentReward); // 7^1.5 + 25 × 8 = 218.5…
        Assert.False(prefs.HasKey("Lvl1_Tutorial"));
    }

    /// <summary>
    /// The level reached is levelBefore + 1, which makes the unlock points in these rows 10, 16,
    /// 21, 26, 36, 41, 46, 51 and 56. For example, 15 with 3 unlocked reaches 16, raises the count
    /// to 4 and sets isChallengeLevel to 1. With 10 already unlocked, reaching 56 changes neither
    /// value.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1, 1)]     // the 10th level unlocks the first challenge level
    [InlineData(15, 3, 4, 1)]
    [InlineData(20, 2, 3, 1)]
    [InlineData(25, 3, 4, 1)]
    [InlineData(35, 4, 5, 1)]
    [InlineData(40, 5, 6, 1)]
    [InlineData(45, 6, 7, 1)]
    [InlineData(50, 7, 8, 1)]
    [InlineData(9, 1, 2, 1)]     // replayed at an unlock point: one more, the only way to the tenth
    [InlineData(55, 9, 10, 1)]   // the tenth is the last
    [InlineData(55, 10, 10, 0)]  // never past the tenth challenge level, which would not exist
    [InlineData(30, 4, 4, 0)]    // 31 is no unlock point
    [InlineData(10, 1, 1, 0)]
    public void Reaching_an_unlock_point_unlocks_the_next_challenge_level(int levelBefore, int unlockedBefore, int unlockedAfter, int waiting)
    {
        // Replaying level 1 while the progression stands just before an unlock point counts as reaching it.
        using var level = LevelScreen.Load(prepare: h =>
        {
            h.Prefs.SetInt("LevelNumber", levelBefore);
            h.Prefs.SetInt("UnlockedLevels", levelBefore);
            h.Prefs.SetInt("UnlockCLevel", unlockedBefore);
        });

        LevelScreen.Win(level);

        Assert.Equal((unlockedAfter, waiting), (level.Host.Prefs.GetInt("UnlockCLevel"), level.Host.Prefs.GetInt("isChallengeLevel")));
    }

    /// <summary>
    /// The two switches are independent: noAnimation picks the panel, doubleButton shows or hides
    /// the double button.
    /// </summary>
    [Theory]
    [InlineData(false, false, "GameComplete")]
    [InlineData(true, false, "GameComplete")]
    [InlineData(false, true, "GameComplete2")]
    [InlineData(true, true, "GameComplete2")]
    public void The_remote_switches_choose_the_panel_form_and_its_double_button(bool doubleButton, bool noAnimation, string shown)
    {
        using var level = LevelScreen.Load(prepare: _ =>
        {
            EventLogs.lvlComp2xBtn = doubleButton;
            EventLogs.lvlCompNoAnim = noAnimation;
        });

        LevelScreen.Win(level);

        var gm = level.Game;
        // Single throws unless exactly one panel is active, so showing both or neither fails as
        // well.
        Assert.Equal(shown, new[] { gm.GameComplete!, gm.GameComplete2! }.Single(p => p.activeSelf).name);
        var (reward, doubled) = noAnimation ? (gm.LvlReward2!, gm.Lvl2xReward2!) : (gm.LvlReward!, gm.Lvl2xReward!);
        Assert.Equal(("25", "50"), (reward.text, doubled.text));
        // The button is checked on both panels, the hidden one too, because activeSelf does not
        // depend on whether the parents are shown.
        Assert.Equal(doubleButton, gm.Lvl2xReward!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(doubleButton, gm.Lvl2xReward2!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void The_animated_panel_counts_its_numbers_up_and_ends_on_the_exact_reward()
    {
        // A stored 30 gives 30^1.5 + 25 × 31, about 939, which leaves a wide range in which to
        // catch the count halfway.
        using var level = LevelScreen.Load(prepare: h => h.Prefs.SetInt("LevelNumber", 30));
        // These taps replace LevelScreen.Win, whose wait of 1.5 seconds after the last bus would
        // let the count finish before it could be read.
        for (var x = 3; x <= 5; x++) level.Tap(level.Passenger(x, 1));
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 15f));
        level.Host.Step(1.5f);
        for (var x = 3; x <= 5; x++) level.Tap(level.Passenger(x, 0));
        Assert.True(level.Host.RunUntil(() => level.Game.levelWon, 15f));

        level.Host.Step(0.2f);
        var counting = int.Parse(level.Game.LvlReward!.text);
        level.Host.Step(1f);

        // After 0.2 seconds the number must have left 0 without reaching the reward; one second
        // later it must equal it exactly.
        Assert.InRange(counting, 1, level.Game.CurrentReward - 1);
        Assert.Equal(level.Game.CurrentReward.ToString(), level.Game.LvlReward.text);
    }

    [Fact]
    public void A_second_completion_call_changes_nothing()
    {
        using var level = LevelScreen.Load();
        LevelScreen.Win(level);
        // Both records start after the win, so they hold the first completion apart from whatever
        // the two extra calls might add.
        var lines = level.LinesFromNow();
        var sent = SentEvents.Second(level.Host);

        level.Game.LevelComplete();
        level.Game.LevelFail();

        Assert.Equal((1, 1), (level.Host.Prefs.GetInt("LevelNumber"), level.Host.Prefs.GetInt("UnlockedLevels")));
        Assert.DoesNotContain(lines(), l => l.StartsWith("LEVEL", StringComparison.Ordinal));
        Assert.Equal(sent, SentEvents.Second(level.Host));
        Assert.False(level.Game.GameFailed!.activeSelf);
    }

    /// <summary>
    /// The facades count differently: with 4 stored, the first reports the old number, 4, and the
    /// second the level just completed, 5.
    /// </summary>
    [Fact]
    public void With_the_first_analytics_facade_the_completion_is_reported_by_the_old_progression_number()
    {
        using var level = LevelScreen.Load(prepare: h =>
        {
            h.Prefs.SetInt("LevelNumber", 4);
            h.Prefs.SetInt("UnlockedLevels", 4);
            h.StartServices();
        });
        LevelScreen.Win(level);
        Assert.Contains("level_4_complete", SentEvents.First(level.Host));
        Assert.Contains("progression Completed Level 5", SentEvents.Second(level.Host));
    }

    /// <summary>
    /// The count starts at three stars and loses one for a loss just before and one for a power-up:
    /// both together give 3 - 1 - 1 = 1. The win itself always leaves at least that one.
    /// </summary>
    [Theory]
    [InlineData(false, false, "★★★")]
    [InlineData(true, false, "★★☆")]
    [InlineData(false, true, "★★☆")]
    [InlineData(true, true, "★☆☆")]
    public void The_stars_say_whether_the_level_was_won_at_the_first_go_and_without_a_power_up(bool lostJustBefore, bool usedPowerUp, string stars)
    {
        using var level = LevelScreen.Load(prepare: h =>
        {
            h.Prefs.SetInt("HammerPower", 1);
            // The game's record of a loss of this level (index 0) just before.
            if (lostJustBefore) Game.Progression.HintPrice.RecordLoss(h.Prefs, 0);
        });
        if (usedPowerUp) Game.PowerUps.PowerUpManager.Instance!.HammerPowerUpCount(1);

        LevelScreen.Win(level);

        Assert.Equal(stars, level.Game.GameComplete!.transform.Find("Card/Stars")!.gameObject.GetComponent<BusStop.Engine.UI.Text>()!.text);
    }
}
