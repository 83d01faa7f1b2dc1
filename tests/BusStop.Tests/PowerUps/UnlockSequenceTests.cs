/*
 * Plays the unlock sequences by stepping the headless host's clock and checks which objects show
 * at each stage. The reverse starts its sequence when a passenger is tapped, while the fly, the
 * extra tile and the hammer start when the level loads. With guides on, the board stays blocked
 * until the power-up is used. Tests that need only the end step 2.5 seconds, past the 2.15 by
 * which the button and its guide have appeared.
 */
using BusStop.Engine.Input;
using BusStop.Game.Board;
using BusStop.Engine.Tweens;
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>
/// The unlock sequences: the lock shakes for a second, opens, the locked button cracks, and the
/// button appears with its guide over the dark backdrop, which the first use takes away again.
/// </summary>
public sealed class UnlockSequenceTests
{
    [Fact]
    public void The_first_queued_passenger_of_level_4_unlocks_the_reverse_step_by_step_and_grants_it()
    {
        using var level = Load(TigersThenElephants, n: 3, i: 3, tutorials: true);
        var m = Manager;

        level.Tap(level.Passenger(3, 0));

        var prefs = level.Host.Prefs;
        // The grant and both flags are stored by the time the tap returns, before any of the
        // animation has played.
        Assert.Equal((1, 1, 3), (prefs.GetInt("TutorialPlayed", 0), prefs.GetInt("ReversePowerTutorial", 0), prefs.GetInt("ReversePowerUp", 0)));
        Assert.True(m.ReverseUseTutorail);
        Assert.True(BoardBlocked);
        Assert.False(m.ReverseLockpng!.activeSelf);
        Assert.True(m.blackbg!.activeSelf);
        Assert.True(m.LockReverse!.GetComponent<TweenAnimation>()!.enabled, "the lock shakes");

        // The checks fall at 0.9, 1.1, 1.6, 2.05 and 2.15 seconds after the tap, on either side of
        // each change. A changed duration in the sequence can therefore break them even if the
        // order stays right.
        level.Host.Step(0.9f);
        Assert.Equal((true, false), (m.LockReverse.activeSelf, m.UnlockReverse!.activeSelf));
        level.Host.Step(0.2f);
        Assert.Equal((false, true), (m.LockReverse.activeSelf, m.UnlockReverse.activeSelf));
        Assert.True(m.NotCrackReverse!.activeSelf);
        level.Host.Step(0.5f);
        Assert.Equal((true, false), (m.CrackBtnReverse!.activeSelf, m.NotCrackReverse.activeSelf));
        level.Host.Step(0.45f);
        // There is a short gap in which the cracked button is gone and the real one isn't there
        // yet.
        Assert.Equal((false, false, false), (m.UnlockReverse.activeSelf, m.CrackBtnReverse.activeSelf, m.ReverseBtn!.gameObject.activeSelf));
        level.Host.Step(0.1f);
        Assert.True(m.ReverseBtn.gameObject.activeSelf);
        Assert.Equal("3", m.ReverseNum!.text);
        Assert.True(m.Level5TutorialTwo!.activeSelf);
    }

    [Fact]
    public void Using_the_reverse_its_guide_asks_for_takes_the_guide_away_and_gives_the_board_back()
    {
        using var level = Load(TigersThenElephants, n: 3, i: 3, tutorials: true);
        var elephant = level.Passenger(3, 0);
        level.Tap(elephant);
        level.Host.Step(2.5f);

        level.Press(Manager.ReverseBtn);
        level.Host.Step(0.6f);

        Assert.False(Manager.Level5TutorialTwo!.activeSelf);
        Assert.False(Manager.blackbg!.activeSelf);
        Assert.False(BoardBlocked);
        // The use really happened: the Elephant is back on its starting tile, and one of the three
        // granted reverses is spent.
        Assert.Same(level.Tile(3, 0), elephant.tileStarting_s);
        Assert.Equal(2, level.Host.Prefs.GetInt("ReversePowerUp", 0));
    }

    // Before, the ring of a player on the keys sat on the pause button while the guide's arrow
    // pointed at the reverse, and Enter paused the level.
    [Fact]
    public void On_the_keys_the_reverse_guide_puts_the_ring_on_the_reverse_and_the_confirm_uses_it()
    {
        using var level = Load(TigersThenElephants, n: 3, i: 3, tutorials: true);
        var host = level.Host;
        var board = host.FindAll<BoardFocus>().Single();
        var elephant = level.Passenger(3, 0);
        host.PressKey(Key.Down);
        host.PressKey(Key.Down);
        // Checked before Enter, so a change in how the keys walk the board fails here and not
        // later in the sequence.
        Assert.Same(elephant, board.Current);
        host.PressKey(Key.Enter);
        host.Step(2.5f);

        Assert.True(Manager.Level5TutorialTwo!.activeSelf);
        // Two rings are involved: BoardFocus tracks passengers and Ui.Focus tracks buttons. The
        // guide has to move the player from the first to the second, so that the same Enter key
        // now presses the reverse.
        var ring = host.World.Ui.Focus;
        Assert.True(ring.Shown);
        Assert.Same(Manager.ReverseBtn, ring.Current);
        host.PressKey(Key.Enter);
        host.Step(0.6f);

        Assert.False(Manager.Level5TutorialTwo.activeSelf);
        Assert.Same(level.Tile(3, 0), elephant.tileStarting_s);
        Assert.Same(elephant, board.Current); // the board has its ring back
    }

    [Fact]
    public void A_reverse_guide_whose_passenger_the_queue_call_took_away_does_not_leave_the_board_blocked()
    {
        using var level = Load(TigersThenElephants, n: 3, i: 3, tutorials: true);
        // These three fill the Tiger bus, which makes room for the Elephant bus while the unlock
        // is still playing.
        foreach (var x in new[] { 3, 4, 5 }) level.Tap(level.Passenger(x, 1));
        var elephant = level.Passenger(3, 0);
        level.Tap(elephant);
        // The Tiger bus leaves and the Elephant bus calls the queued Elephant before the guide shows.
        level.Host.Step(2.5f);
        Assert.True(Manager.Level5TutorialTwo!.activeSelf);
        // The Elephant is already on its way to the bus door, so the guide is asking for a reverse
        // that has nothing left to take back.
        Assert.Same(level.Level.BusDoorTile, elephant.selected_tile_s);

        // The button may be off for a while, so this waits up to 10 seconds. If it stayed off, the
        // guide could never be dismissed and the board would remain blocked.
        Assert.True(level.Host.RunUntil(() => Manager.ReverseBtn!.interactable, 10f), "the reverse button stays off");
        Assert.True(BoardBlocked);

        level.Press(Manager.ReverseBtn);

        Assert.False(Manager.Level5TutorialTwo.activeSelf);
        Assert.False(BoardBlocked);
        // The press ends the guide without spending anything: all three granted reverses are still
        // there.
        Assert.Equal(3, level.Host.Prefs.GetInt("ReversePowerUp", 0));
    }

    [Fact]
    public void The_fly_unlocks_on_level_8_and_its_button_waits_for_the_end_of_the_sequence()
    {
        using var level = Load(TigersThenElephants, n: 7, i: 7, tutorials: true);
        var m = Manager;
        Assert.True(BoardBlocked);
        Assert.False(m.FlyButton!.gameObject.activeSelf);
        Assert.False(m.LockFly!.activeSelf);

        // Level 8 has index 7, and no tap is needed: the steps count from loading, with the lock
        // open by 1.05 seconds and the button shown by 2.15.
        level.Host.Step(1.05f);
        Assert.True(m.UnlockFly!.activeSelf);
        level.Host.Step(1.1f);

        Assert.True(m.FlyButton.gameObject.activeSelf);
        Assert.Equal("x3", Fly);
        Assert.True(m.Level19Tutorial!.activeSelf);
        Assert.True(m.blackbg!.activeSelf);
    }

    /// <summary>
    /// The unlock still plays and ends with the button on screen. Only the backdrop, the guide and
    /// the board's block are left out.
    /// </summary>
    [Fact]
    public void Without_guides_an_unlock_shows_no_backdrop_or_overlay_and_leaves_the_board_free()
    {
        using var level = Load(TigersThenElephants, n: 11, i: 1, tutorials: false);

        Assert.False(BoardBlocked);
        level.Host.Step(2.5f);

        Assert.False(Manager.blackbg!.activeSelf);
        Assert.False(Manager.Level12Tutorial!.activeSelf);
        Assert.True(Manager.ExtraTileBtn!.gameObject.activeSelf);
        Assert.False(Manager.UnlockExtra!.activeSelf || Manager.CrackBtnExtra!.activeSelf);
    }

    [Fact]
    public void The_extra_tile_guide_ends_with_the_extra_tile_and_gives_the_board_back()
    {
        using var level = Load(TigersThenElephants, n: 11, i: 1, tutorials: true);
        level.Host.Step(2.5f);
        Assert.True(Manager.Level12Tutorial!.activeSelf);
        Assert.True(BoardBlocked);

        level.Press(Manager.ExtraTileBtn);

        Assert.False(Manager.Level12Tutorial.activeSelf || Manager.blackbg!.activeSelf);
        Assert.False(BoardBlocked);
        // The queue's length shows that the press placed the tile and did not merely close the
        // guide.
        Assert.Equal(6, level.Level.QueueTiles.Count);
    }

    [Fact]
    public void The_hammer_opens_on_the_first_level_with_blocks_and_stays_open()
    {
        // Rows count up from the bottom, so the block at [6, 1] sits in the gap between the last 0
        // and the 1 of the upper passenger row.
        var blocked = Support.FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "...000.1.", "...11...." }, new[] { 0, 1 },
            extra: """, "blocks": [ { "at": [6, 1] } ]""");
        using var level = Load(blocked);
        Assert.False(Manager.hammerBtn!.gameObject.activeSelf);

        level.Host.Step(2.2f);

        Assert.True(Manager.hammerBtn.gameObject.activeSelf);
        // The stored flag is what keeps the hammer open on later levels.
        Assert.Equal(1, level.Host.Prefs.GetInt("FirstTimeUnlock", 0));
        Assert.False(Manager.blackbg!.activeSelf);
    }
}
