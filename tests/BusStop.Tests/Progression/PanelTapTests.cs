/*
 * Loses the one-pad level and then taps where the failure panel's buttons are, as a player still
 * tapping the board would. Two protections are covered: a panel ignores presses while it pops in,
 * and it swaps Give up with Restart when Give up would open under the last board press. That press
 * is kept in raycastTouch.LastBoardPress and must be in place before the panel is activated. An
 * absent Lives key shows that no life was taken.
 */
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Tests.Board;

namespace BusStop.Tests.Progression;

/// <summary>Taps meant for the board never press a panel's button: not while it pops in, and never one that costs a life.</summary>
public sealed class PanelTapTests
{
    /// <summary>
    /// Returns straight after the losing tap, without the one-second step of
    /// LevelScreen.LoadAndLose, so the panel is still popping in.
    /// </summary>
    private static PlayedLevel LoseNow()
    {
        var level = PlayedLevel.Load(new[] { LevelScreen.OnePad });
        level.Tap(level.Passenger(2, 1));
        level.Tap(level.Passenger(6, 1));
        Assert.True(level.Game.levelLost);
        return level;
    }

    private static System.Numerics.Vector2 RestCentre(PlayedLevel level, string button) =>
        LevelScreen.Part(level.Game.GameFailed, "Card/" + button).GetComponent<UiRect>()!.ScreenRect(level.Host.World.ScreenSize).center;

    [Fact]
    public void A_tap_while_the_failure_panel_pops_in_presses_nothing()
    {
        using var level = LoseNow();
        var giveUp = LevelScreen.Part(level.Game.GameFailed, "Card/GiveUp");

        level.Host.Tap(giveUp.GetComponent<UiRect>()!.ScreenRect(level.Host.World.ScreenSize).center);
        level.Host.Step(0.1f);

        Assert.False(level.Host.Prefs.HasKey("Lives"));
        Assert.True(level.Game.GameFailed!.activeSelf);

        // Half a second later the same button works, which shows that only the timing stopped the
        // first tap. The fallback of 3 makes a missed press fail.
        level.Host.Step(0.5f);
        LevelScreen.Click(level, giveUp);
        Assert.Equal(2, level.Host.Prefs.GetInt("Lives", 3));
    }

    [Fact]
    public void The_losing_tap_is_remembered_as_the_board_s_last_press()
    {
        using var level = PlayedLevel.Load(new[] { LevelScreen.OnePad });
        level.Tap(level.Passenger(2, 1));
        var losing = level.Passenger(6, 1);
        // Worked out before the tap, while the passenger still stands where the finger will land.
        var point = level.Host.ScreenPointOf(losing.gameObject);
        level.Tap(losing);

        Assert.Equal(point, raycastTouch.instance!.LastBoardPress);
    }

    [Fact]
    public void Give_up_opens_away_from_the_finger_and_the_free_retry_takes_its_place()
    {
        using var level = LoseNow();
        var panel = level.Game.GameFailed!;
        level.Host.Step(0.5f);
        // Both places are measured once the panel has settled, to serve as the reference for the
        // swap.
        var giveUpHome = RestCentre(level, "GiveUp");
        var retryHome = RestCentre(level, "Restart");

        // Opened away from the finger, the panel keeps its usual order.
        panel.SetActive(false);
        raycastTouch.instance!.LastBoardPress = new System.Numerics.Vector2(5, 5);
        panel.SetActive(true);
        level.Host.Step(0.5f);
        Assert.Equal(giveUpHome, RestCentre(level, "GiveUp"));

        // Closing and opening the panel makes it choose its order again, so the press is set while
        // it is closed.
        panel.SetActive(false);
        raycastTouch.instance!.LastBoardPress = giveUpHome;
        panel.SetActive(true);
        level.Host.Step(0.5f);

        Assert.Equal(retryHome, RestCentre(level, "GiveUp"));
        Assert.Equal(giveUpHome, RestCentre(level, "Restart"));
        // A tap where Give up used to be now hits Restart: no life is stored and the level is no
        // longer lost.
        level.Host.Tap(giveUpHome);
        level.Host.Step(0.5f);
        Assert.False(level.Host.Prefs.HasKey("Lives"));
        Assert.False(level.Game.levelLost, "the level started again");
    }
}
