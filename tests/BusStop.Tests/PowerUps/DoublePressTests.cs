/*
 * Repeats a press or a direct call to PowerUpManager or HammerMechanics and checks that only the
 * first one counts. Each test loads a fixture level with known stored counts, brings the board to
 * the state the power-up needs, repeats the action and steps time so that delayed effects finish.
 * It then compares the stored counts with the queue, the seats or the blocks.
 */
using BusStop.Game.Board;
using BusStop.Game.PowerUps;
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>
/// Buttons pressed twice in quick succession, or in the middle of a bus change, use one unit
/// and pay once; the counters stay true.
/// </summary>
public sealed class DoublePressTests
{
    /// <summary>
    /// Owning two tells the outcomes apart: one use leaves 1, a double use would leave 0.
    /// </summary>
    private static readonly (string, int)[] TwoOfEach =
    {
        ("ReversePowerUp", 2), ("FlyPowerUp", 2), ("ExtraTilePowerUp", 2), ("HammerPower", 2), ("FirstTimeUnlock", 1),
    };

    /// <summary>
    /// Each power-up runs once through its button and once by calling the method directly, so a
    /// button that switches itself off is not enough to pass.
    /// </summary>
    [Theory]
    [InlineData("ReversePowerUp", true)]
    [InlineData("ReversePowerUp", false)]
    [InlineData("FlyPowerUp", true)]
    [InlineData("FlyPowerUp", false)]
    [InlineData("ExtraTilePowerUp", true)]
    [InlineData("ExtraTilePowerUp", false)]
    public void A_power_up_pressed_twice_is_used_once(string key, bool throughTheButton)
    {
        using var level = Load(TigersThenElephants, n: 15, i: 9, stored: TwoOfEach);
        var elephant = level.Passenger(3, 0);
        // The Elephant walks to the queue while the Tigers' bus is waiting, which gives the
        // reverse a move to undo.
        level.TapAndWalk(elephant);
        level.Host.Step(1f);
        var (button, use) = key switch
        {
            "ReversePowerUp" => (Manager.ReverseBtn, (Action)Manager.Reverse),
            "FlyPowerUp" => (Manager.FlyButton, Manager.Jump),
            _ => (Manager.ExtraTileBtn, (Action)Manager.ExtraTile),
        };

        if (throughTheButton)
        {
            level.Press(button);
            level.Press(button);
        }
        else
        {
            use();
            use();
        }
        level.Host.Step(0.6f);

        Assert.Equal(1, level.Host.Prefs.GetInt(key, -1));
        // A fly seats three different passengers, the others none. The next check catches a
        // passenger seated twice, which Distinct would hide here.
        Assert.Equal(key == "FlyPowerUp" ? 3 : 0, Manager.SitInBus.Distinct().Count());
        Assert.Equal(Manager.SitInBus.Count, Manager.SitInBus.Distinct().Count());
        Assert.Equal(key == "ExtraTilePowerUp" ? 6 : 5, level.Level.QueueTiles.Count);
        Assert.Equal(key == "ReversePowerUp", level.Tile(3, 0) == elephant.tileStarting_s);
        Assert.False(Manager.GoReverse);
    }

    [Fact]
    public void The_hammer_pressed_twice_strikes_once()
    {
        using var level = Load(Blocked, stored: TwoOfEach);

        level.Press(Manager.hammerBtn);
        // Called while the hammer is already armed, and again below while the strike is running;
        // neither call may take another hammer.
        HammerMechanics.instance!.UseHammer();
        level.Host.Tap(level.Tile(4, 1).GetComponentInChildren<Game.Board.Cells.BreakableTilesReferences>()!.gameObject);
        HammerMechanics.instance.UseHammer();
        level.Host.Step(1.5f);

        Assert.Equal(1, level.Host.Prefs.GetInt("HammerPower", -1));
        Assert.Single(level.Level.tileBlocks);
    }

    [Fact]
    public void A_claim_pressed_twice_during_a_bus_change_pays_once_and_the_open_store_keeps_the_board_covered()
    {
        using var level = Load(TigersThenElephants, n: 15, i: 9, stored: new[] { ("FlyPowerUp", 0), ("Cash", 1500) });
        foreach (var x in new[] { 3, 4, 5 }) level.Tap(level.Passenger(x, 1));
        // Three Tigers fill the bus, so the store opens just as the change to bus 1 is under way.
        Assert.True(level.Host.RunUntil(() => level.Game.BusIndex == GameManager.Seats, 5f));
        // Sending the Tigers switched the fly button off; a fly with none owned opens the store all the same.
        Manager.Jump();
        Assert.True(Manager.FlyStore!.activeSelf);
        Assert.True(level.Host.RunUntil(() => level.Level.Currentbus == 1, 2f));

        var elephant = level.Passenger(3, 0);
        level.Tap(elephant);
        // The bus change has finished by now, but the open store must still keep the tap from
        // reaching the Elephant.
        Assert.False(elephant.moving);
        level.Press(Manager.ClaimBtnFly);
        level.Press(Manager.ClaimBtnFly);
        Manager.ClaimWithCoinsFly();

        // One claim costs 600, from 1500 to 900; a second would have left 300 and two flies.
        Assert.Equal(900, level.Host.Prefs.GetInt("Cash", -1));
        Assert.Equal(1, level.Host.Prefs.GetInt("FlyPowerUp", -1));
        Assert.Equal(0, level.Game.CharCount);
    }
}
