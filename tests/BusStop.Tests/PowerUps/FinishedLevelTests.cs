using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>A lost level stays lost: power-ups use nothing and nothing gives the board back.</summary>
public sealed class FinishedLevelTests
{
    [Fact]
    public void After_a_loss_the_power_ups_use_nothing_and_the_board_stays_blocked()
    {
        using var level = Load(FullQueue, n: 15, i: 9, stored: new[] { ("ReversePowerUp", 2), ("FlyPowerUp", 2), ("ExtraTilePowerUp", 2) });
        level.Tap(level.Passenger(3, 0));
        foreach (var x in new[] { 1, 2, 3, 4, 5 }) level.TapAndWalk(level.Passenger(x, 1));
        level.Tap(level.Passenger(6, 1));
        Assert.True(level.Game.levelLost);

        Manager.Reverse();
        Manager.Jump();
        Manager.ExtraTile();
        Manager.InputOFF();
        level.Host.Step(4f); // the Tiger boards, and 3 s later the fly's input release comes round

        Assert.True(BoardBlocked);
        Assert.Equal((2, 2, 2), (level.Host.Prefs.GetInt("ReversePowerUp", -1), level.Host.Prefs.GetInt("FlyPowerUp", -1), level.Host.Prefs.GetInt("ExtraTilePowerUp", -1)));
        Assert.Equal(5, level.Level.QueueTiles.Count);
        Assert.Empty(Manager.SitInBus);
    }
}
