using BusStop.Game.Board;

namespace BusStop.Game.PowerUps;

/// <summary>Who a fly may send: the waiting bus's colour, not already on its way, while seats are left.</summary>
public sealed partial class PowerUpManager
{
    private List<character> Flyers()
    {
        var flyers = new List<character>();
        if (LevelThings.Instance is not { BusDoorTile: { } door } level || GameManager.instance is not { } gm) return flyers;
        if (BusChanging(level, gm)) return flyers;
        BusNumber = level.BusIds[level.Currentbus];
        var seatsLeft = Math.Min(GameManager.Seats - x, GameManager.Seats - gm.CharCount);
        foreach (var p in FlyCharacter)
        {
            if (flyers.Count >= seatsLeft) break;
            if (CanFly(p, door)) flyers.Add(p);
        }
        return flyers;
    }

    /// <summary>
    /// From the third boarding until the next bus has come, the waiting colour read by the fly
    /// is the leaving bus's: a passenger flown then would reach a door that no longer takes it.
    /// </summary>
    private static bool BusChanging(LevelThings level, GameManager gm) =>
        level.Currentbus != gm.BusCount || level.Currentbus >= level.BusIds.Length || gm.BusIndex >= GameManager.Seats;

    private bool CanFly(character p, tile door) =>
        p.color == BusNumber && p.gm_s != null && p.enabled && !SitInBus.Contains(p)
        && !(p.moving && p.selected_tile_s == door);
}
