/*
 * Loses a one-pad fixture level through LevelScreen.LoadAndLose and follows each way on from the
 * failure panel. In these levels the loss itself stores no life change; GiveUp takes the life, a
 * retry is free, and a skip moves the progression on. LoadAndLose returns one second after the
 * loss, so the panel can be clicked at once. GiveUp and SkipLvl must each take effect only once,
 * however often they are called.
 */
using BusStop.Game.Board;
using BusStop.Game.Progression;
using BusStop.Tests.Support;

namespace BusStop.Tests.Progression;

/// <summary>Losing a level and its ways out: trying again, giving up for a life, and the skip by advert.</summary>
public sealed class LevelFailTests
{
    /// <summary>
    /// The stored 2 is reported as Level 3 and stays 2. Lives must be missing altogether, which
    /// shows that the loss did not write it even with an unchanged value.
    /// </summary>
    [Fact]
    public void Failing_shows_the_failure_panel_blocks_the_board_and_costs_no_life()
    {
        using var level = LevelScreen.LoadAndLose(h => h.Prefs.SetInt("LevelNumber", 2));

        Assert.True(level.Game.GameFailed!.activeSelf);
        Assert.True(raycastTouch.instance!.InputCheck);
        Assert.Contains("progression Failed Level 3", SentEvents.Second(level.Host));
        Assert.False(level.Host.Prefs.HasKey("Lives"));
        Assert.Equal(2, level.Host.Prefs.GetInt("LevelNumber"));
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData(1, 0)]
    [InlineData(0, -1)] // no lower bound: the lives catch-up counts from below 0
    public void Giving_up_takes_a_life_stamps_the_time_and_hands_over_to_the_menu(int? lives, int livesAfter)
    {
        // A null stores nothing, so the game counts from its own 3 lives and ends at 2.
        using var level = LevelScreen.LoadAndLose(h => { if (lives is { } n) h.Prefs.SetInt("Lives", n); });
        var before = level.Host.Clock.UtcNow;

        LevelScreen.Click(level, LevelScreen.Part(level.Game.GameFailed, "Card/GiveUp"));

        var prefs = level.Host.Prefs;
        Assert.Equal(livesAfter, prefs.GetInt("Lives", 99));
        Assert.True(LastTimeText.TryParse(prefs.GetString("LastTime"), TimeSpan.Zero, out var stamped, out _));
        // The stamp is read as UTC and must lie between the moment before the click and now, so a
        // local time or an old stamp would fail in general.
        Assert.InRange(stamped, before, level.Host.Clock.UtcNow);
        Assert.Equal(0, prefs.GetInt("LevelCompleted", -1));
        // The panel closes within the click, but the menu scene is active only after the next
        // step.
        Assert.False(level.Game.GameFailed!.activeSelf);
        level.Host.Step(0.1f);
        Assert.Equal("MainMenu", level.Host.World.Scenes.activeScene.name);
    }

    /// <summary>
    /// The method is called directly because the first call hides the panel, and its button could
    /// then not be clicked again. Starting from 3, a second deduction would show as 1.
    /// </summary>
    [Fact]
    public void Giving_up_twice_takes_one_life()
    {
        using var level = LevelScreen.LoadAndLose();

        level.Game.GiveUp();
        level.Game.GiveUp();

        Assert.Equal(2, level.Host.Prefs.GetInt("Lives"));
    }

    [Fact]
    public void Trying_again_reloads_the_level_and_changes_no_stored_value()
    {
        using var level = LevelScreen.LoadAndLose();
        // Comparing the whole set of keys catches an added or removed value as well as a changed
        // one.
        var before = level.Host.Prefs.Keys.ToDictionary(k => k, k => level.Host.Prefs.GetString(k));
        var failed = level.Game;

        LevelScreen.Click(level, LevelScreen.Part(failed.GameFailed, "Card/Restart"));
        Assert.True(failed.Loading!.activeSelf);
        level.Host.Step(0.5f);

        // The reload builds a new GameManager, so the state is read from the static instance; the
        // old object would still say the level is lost.
        Assert.NotSame(failed, GameManager.instance);
        Assert.False(GameManager.instance!.levelLost);
        Assert.False(raycastTouch.instance!.InputCheck);
        Assert.Equal(before, level.Host.Prefs.Keys.ToDictionary(k => k, k => level.Host.Prefs.GetString(k)));
    }

    [Fact]
    public void Without_an_advert_the_skip_shows_a_notice_and_changes_nothing()
    {
        using var level = LevelScreen.LoadAndLose();

        LevelScreen.Click(level, LevelScreen.Part(level.Game.GameFailed, "Card/Skip"));

        Assert.True(level.Game.notavailable!.activeSelf);
        Assert.True(level.Game.GameFailed!.activeSelf);
        Assert.False(level.Host.Prefs.HasKey("LevelNumber"));
        level.Host.Step(0.5f);
        LevelScreen.Click(level, LevelScreen.Part(level.Game.notavailable, "Card/Ok"));
        Assert.False(level.Game.notavailable.activeSelf);
        // Closing the notice must not free the board, because the failure panel is still open
        // beneath it.
        Assert.True(raycastTouch.instance!.InputCheck);
    }

    /// <summary>
    /// Two calls take 3 to 4, not to 5. The exact event list also shows a single skip report, under
    /// the old number 3.
    /// </summary>
    [Fact]
    public void The_skip_reward_moves_the_progression_on_once_and_reports_the_skip()
    {
        using var level = LevelScreen.LoadAndLose(h =>
        {
            h.Prefs.SetInt("LevelNumber", 3);
            h.StartServices();
        });
        level.Game.SkipLvl();
        level.Game.SkipLvl();

        var prefs = level.Host.Prefs;
        Assert.Equal((4, 1), (prefs.GetInt("LevelNumber"), prefs.GetInt("LevelCompleted")));
        Assert.False(level.Game.GameFailed!.activeSelf);
        Assert.Equal(new[] { "level_3_started", "level_3_failed", "level_3_complete_By_Skip" },
            SentEvents.First(level.Host).Where(l => l.StartsWith("level_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Level 0 is the one skipped. With 0 unlocked it is the highest, so both numbers become 1;
    /// with 2 unlocked it lies behind the player and both end at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] // the highest unlocked level: the menu offers the next one
    [InlineData(2, 2)] // an earlier level replayed: nothing more unlocks
    public void A_skip_gets_the_player_past_the_highest_unlocked_level_only(int unlocked, int unlockedAfter)
    {
        // The fixture scene's one level is menu level 0.
        using var level = LevelScreen.LoadAndLose(h =>
        {
            h.Prefs.SetInt("UnlockedLevels", unlocked);
            h.Prefs.SetInt("LevelNumber", unlocked);
            h.StartServices();
        });
        level.Game.SkipLvl();
        Assert.True(level.Host.RunUntil(() => level.Host.World.Scenes.activeScene.name == "MainMenu", 10f), "the skip did not reach the menu");
        // The numbers are compared only after the menu has run for a second, so what the menu does
        // on arrival is part of the result.
        level.Host.Step(1f);

        Assert.Equal((unlockedAfter, unlockedAfter), (level.Host.Prefs.GetInt("UnlockedLevels"), level.Host.Prefs.GetInt("LevelNumber")));
    }
}
