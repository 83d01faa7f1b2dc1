/*
 * Follows the hammer from arming to the end of a strike on small fixture levels and one shipped
 * level. Pressing the button sets hammerUsed and locks the power-up panel; a press on a block then
 * sets isTileDetected, frees the tile and starts the timed animation, after which both flags clear
 * and the panel opens again. Tests that need a finished strike must step past that animation
 * first. Most state is read from HammerMechanics, the level's tileBlocks and the stored
 * "HammerPower" count.
 */
using BusStop.Engine.Physics;
using BusStop.Game.Board.Cells;
using BusStop.Game.PowerUps;
using BusStop.Tests.Board;
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>The hammer: armed by its button, it strikes the next block pressed, frees its tile and takes one hammer.</summary>
public sealed class HammerTests
{
    /// <summary>
    /// Loads the level with two blocks, the rock on (4, 1) and the crate on (4, 3), and the given
    /// number of hammers.
    /// </summary>
    private static PlayedLevel WithHammers(int owned) =>
        Load(Blocked, stored: new[] { ("HammerPower", owned), ("FirstTimeUnlock", 1) });

    /// <summary>
    /// Read anew on each use, so it follows the level loaded by the running test.
    /// </summary>
    private static HammerMechanics Hammer => HammerMechanics.instance!;

    /// <summary>
    /// Finds the block among the children of its tile, so a block is named by its board
    /// coordinates.
    /// </summary>
    private static BreakableTilesReferences Block(PlayedLevel level, int x, int y) =>
        level.Tile(x, y).GetComponentInChildren<BreakableTilesReferences>()!;

    [Fact]
    public void Arming_points_at_every_block_and_locks_the_power_up_buttons()
    {
        using var level = WithHammers(2);

        level.Press(Manager.hammerBtn);

        Assert.True(Hammer.hammerUsed);
        Assert.False(Hammer.canvasGroup!.interactable);
        // tileBlocks holds the block objects; the finger and particles belong to the component on
        // each of them.
        Assert.All(level.Level.tileBlocks.Select(b => b.GetComponent<BreakableTilesReferences>()!), b =>
        {
            Assert.True(b.fingerAnimation!.activeSelf);
            Assert.True(b.pointParticles!.gameObject.activeSelf);
        });
    }

    [Fact]
    public void On_level_16_the_armed_hammer_points_only_at_the_rock_that_frees_the_stuck_tiger()
    {
        // The shipped file is read from the test's output folder, and Load plays it under its
        // default numbers whatever the file is called.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "Gameplay1", "level06.json"));
        using var level = Load(shipped, stored: new[] { ("HammerPower", 2), ("FirstTimeUnlock", 1) });

        // The failed tap comes first: it marks this Tiger as the stuck one, which narrows the
        // pointing from every block to the one that helps.
        level.Tap(level.Passenger(4, 0)); // walled in by the rocks at (3, 0) and (5, 0) and an Elephant
        level.Press(Manager.hammerBtn);

        var pointed = level.Level.tileBlocks.Select(b => b.GetComponent<BreakableTilesReferences>()!).Where(b => b.fingerAnimation!.activeSelf).ToList();
        // Beyond (5, 0) the Elephant and the Cow close the way; beyond (3, 0) it is open.
        Assert.Equal([Block(level, 3, 0)], pointed);
    }

    [Fact]
    public void A_strike_frees_the_tile_at_once_breaks_the_block_after_a_fifth_and_ends_after_the_animation()
    {
        using var level = WithHammers(2);
        var rock = Block(level, 4, 1);
        var walledIn = level.Passenger(4, 0);
        level.Press(Manager.hammerBtn);

        level.Host.Tap(rock.gameObject);

        // Checked before any further step, so the tile is already free when the press has been
        // handled, well before the rock disappears.
        Assert.False(level.Tile(4, 1).charHere);
        Assert.False(walledIn.AngryReaction!.activeSelf, "the Tiger standing in front of the rock took the press");
        Assert.True(Hammer.isTileDetected);
        Assert.False(rock.GetComponent<Collider>()!.enabled);
        Assert.True(rock.hammer!.activeSelf);
        Assert.True(BoardBlocked);
        // The rock is whole after 0.12 s and broken after 0.24 s, which places the break between
        // the two.
        level.Host.Step(0.12f);
        Assert.True(rock.tileToBreak!.activeSelf);
        level.Host.Step(0.12f);
        Assert.False(rock.tileToBreak.activeSelf);
        Assert.False(rock.fingerAnimation!.activeSelf);
        Assert.True(rock.explosionParticles!.isPlaying);
        // Counting the steps since the tap, this one stops 0.09 s past AfterStrike + hammerAnim
        // and the next 0.29 s past it. The strike must end between them, as it does when both
        // times run from the break at a fifth of a second.
        level.Host.Step(HammerMechanics.AfterStrike + Hammer.hammerAnim - 0.15f);
        Assert.True(Hammer.isTileDetected);
        Assert.True(rock.gameObject.activeSelf);
        level.Host.Step(0.2f);

        Assert.False(rock.gameObject.activeSelf);
        Assert.False(Hammer.isTileDetected || Hammer.hammerUsed);
        Assert.True(Hammer.canvasGroup!.interactable);
        Assert.False(BoardBlocked);
        // The stored count and the text on the button must both go from 2 to 1.
        Assert.Equal((1, "1"), (level.Host.Prefs.GetInt("HammerPower", -1), Manager.hammerCountText!.text));
        Assert.Equal(1, level.Host.Prefs.GetInt("HammerTutorial", -1));
        Assert.Single(level.Level.tileBlocks);
        level.Tap(walledIn);
        Assert.True(walledIn.moving, "the Tiger walled in by the rock has a route now");
    }

    [Fact]
    public void A_crate_on_a_queue_pad_brings_back_the_full_queue_and_a_spare_pad_that_joined_stays_last()
    {
        // The crates stand on the last two of the five pads, at x = 3 and 4, so the queue in use
        // starts with three.
        var twoCrates = Support.FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "...000...", "...111..." }, new[] { 0, 1 },
            extra: """, "blocks": [ { "at": [3, 3] }, { "at": [4, 3] } ]""");
        using var level = Load(twoCrates, stored: new[] { ("HammerPower", 2), ("FirstTimeUnlock", 1), ("ExtraTilePowerUp", 1) });
        Assert.Equal(3, level.Level.QueueTiles.Count);

        Strike(level, 4, 3);
        // One strike brings back the whole list, including the pad still under the other crate.
        // That pad is kept from use by charHere, not by its absence from the list.
        Assert.Equal(level.Level.TilesBackup, level.Level.QueueTiles);
        Assert.False(level.Tile(4, 3).charHere);
        Assert.True(level.Tile(3, 3).charHere, "the other crate still stands on its pad");
        // The spare pad joins before the second strike, so that strike has to restore the list
        // without dropping it or moving it from the end.
        Manager.ExtraTile();
        Assert.Same(level.Level.ExtraTile, level.Level.QueueTiles[^1]);

        Strike(level, 3, 3);

        Assert.Equal(level.Level.TilesBackup.Append(level.Level.ExtraTile!), level.Level.QueueTiles);
    }

    /// <summary>
    /// Arms, strikes and waits 1.5 s for the animation to end. Without the wait the panel would
    /// still be locked and a following Strike could not arm the hammer.
    /// </summary>
    private static void Strike(PlayedLevel level, int x, int y)
    {
        level.Press(Manager.hammerBtn);
        level.Host.Tap(Block(level, x, y).gameObject);
        level.Host.Step(1.5f);
    }

    [Fact]
    public void A_press_beside_the_blocks_strikes_nothing_and_the_hammer_stays_armed()
    {
        using var level = WithHammers(2);
        level.Press(Manager.hammerBtn);

        // An empty tile with no block on it: the press is neither a strike nor a reason to disarm.
        level.Host.Tap(level.Tile(7, 1).gameObject);

        Assert.True(Hammer.hammerUsed);
        Assert.False(Hammer.isTileDetected);
        Assert.Equal(2, level.Level.tileBlocks.Count);
    }

    [Fact]
    public void A_second_block_pressed_during_a_strike_is_not_struck()
    {
        using var level = WithHammers(2);
        level.Press(Manager.hammerBtn);
        level.Host.Tap(Block(level, 4, 1).gameObject);

        // No time is stepped between the taps, so the first strike is still running when the crate
        // is pressed.
        level.Host.Tap(Block(level, 4, 3).gameObject);
        level.Host.Step(1.5f);

        Assert.True(Block(level, 4, 3).gameObject.activeSelf);
        Assert.True(level.Tile(4, 3).charHere);
        Assert.Equal(1, level.Host.Prefs.GetInt("HammerPower", -1));
    }

    [Fact]
    public void The_pointer_passing_over_a_block_without_a_press_strikes_nothing()
    {
        using var level = WithHammers(2);
        level.Press(Manager.hammerBtn);

        // Only the pointer's position is set, with no button down, and the frames that follow must
        // not take the hover for a press.
        level.Host.World.Input.SetPointer(level.Host.ScreenPointOf(Block(level, 4, 1).gameObject));
        level.Host.Step(0.5f);

        Assert.False(Hammer.isTileDetected);
        Assert.True(level.Tile(4, 1).charHere);
    }

    [Fact]
    public void A_tap_on_a_passenger_disarms_the_hammer()
    {
        using var level = WithHammers(2);
        level.Press(Manager.hammerBtn);
        var elephant = level.Passenger(2, 1);

        // A tap on a passenger still moves it while the hammer is armed. The arming is cancelled
        // with it: the panel unlocks and the blocks lose their fingers.
        level.Tap(elephant);

        Assert.True(elephant.moving);
        Assert.False(Hammer.hammerUsed);
        Assert.True(Hammer.canvasGroup!.interactable);
        Assert.False(Block(level, 4, 1).fingerAnimation!.activeSelf);
    }

    [Fact]
    public void The_last_hammer_and_the_last_block_leave_the_plus_marker_and_a_button_that_is_off()
    {
        using var level = WithHammers(2);
        Strike(level, 4, 1);
        Strike(level, 4, 3);

        Assert.Equal(0, level.Host.Prefs.GetInt("HammerPower", -1));
        Assert.True(Manager.hammerAdd!.activeSelf);
        Assert.Empty(level.Level.tileBlocks);
        // Having no hammers does not switch the button off by itself, since with blocks standing
        // it opens the store; here no block is left to strike.
        Assert.False(Manager.hammerBtn!.interactable);
        // Asking for a use with none left must keep the count at 0 and not take it to -1.
        Manager.HammerPowerUpCount(1);
        Assert.Equal(0, level.Host.Prefs.GetInt("HammerPower", -1));
    }

    /// <summary>
    /// The finger needs both conditions: number 15 with blocks shows it, while 14 with blocks or 15
    /// without them does not.
    /// </summary>
    [Theory]
    [InlineData(15, true, true)]
    [InlineData(14, true, false)]
    [InlineData(15, false, false)]
    public void A_stuck_passenger_points_at_the_hammer_on_level_16_while_blocks_stand(int n, bool blocks, bool pointed)
    {
        // Without blocks the Tiger on (4, 0) is walled in by an Elephant instead of the rock.
        var map = blocks ? Blocked : Support.FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "..101.0..", "..1~0~..." }, new[] { 0, 1 });
        using var level = Load(map, n: n, stored: new[] { ("HammerPower", 2), ("FirstTimeUnlock", 1) });

        level.Tap(level.Passenger(4, 0));

        var finger = HammerTutorial.instance!.powerupFinger!;
        Assert.Equal(pointed, finger.activeSelf);
        // The rows without a finger end here; only the first goes on to strike.
        if (!pointed) return;
        level.Press(Manager.hammerBtn);
        Assert.False(finger.activeSelf);
        level.Host.Tap(Block(level, 4, 1).gameObject);
        level.Host.Step(1.5f);
        // The finished strike stores the tutorial as done, and the finger stays hidden.
        Assert.Equal(1, level.Host.Prefs.GetInt("HammerTutorial", -1));
        Assert.False(finger.activeSelf);
    }

    /// <summary>
    /// With a count of 0 the same button that arms the hammer opens the store panel, and hammerUsed
    /// stays false.
    /// </summary>
    [Fact]
    public void With_no_hammers_the_button_opens_the_hammer_store()
    {
        using var level = WithHammers(0);

        level.Press(Manager.hammerBtn);

        Assert.False(Hammer.hammerUsed);
        Assert.True(Manager.HammerVideoPanel!.activeSelf);
    }
}
