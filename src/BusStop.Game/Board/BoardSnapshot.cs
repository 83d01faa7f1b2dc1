using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Board.Cells;
using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.Game.Board;

/// <summary>
/// The level being played as the solver sees it: who stands where now, who is still inside each
/// tunnel, who waits on which pad, the seats of the waiting bus already taken, the blocks still
/// standing and whether the spare pad may still join the queue. Read only while the board is at
/// rest, when every walk, bus change, queue call and tunnel's next passenger has come to an end.
/// </summary>
public static class BoardSnapshot
{
    /// <summary>Nobody walks or flies, no bus is changing, no queue call runs, no tunnel is about to show its next passenger.</summary>
    public static bool AtRest(World world, GameManager manager, LevelThings level)
    {
        if (level.Grid is not { passengersRegistered: true } grid || manager.Waiting.Changing) return false;
        if (grid.characters.Any(c => c.moving && c.gameObject.activeInHierarchy)) return false;
        if (world.Coroutines.RunningNames.Any(n => n is nameof(GameManager.changeBus) or nameof(GameManager.CheckInQueue))) return false;
        return !Tunnels(level).Any(t => t.IsInvoking(nameof(Tunnel.ShowCharacterWithDelay)));
    }

    /// <summary>The live board for the solver, or null when the level has no layout or its last bus has left.</summary>
    public static LiveBoard? Read(GameManager manager, LevelThings level)
    {
        if (level.Layout is not { } layout || level.Grid is not { } grid || manager.BusCount >= layout.BusIds.Count) return null;
        var tunnels = Tunnels(level).ToArray();
        var inTunnels = tunnels.SelectMany(t => t.characters).ToHashSet();
        var queue = level.QueueTiles;
        var standing = grid.characters.Where(c => !inTunnels.Contains(c) && StandsOnBoard(c, queue)).Select(Passenger).ToArray();
        var remains = LevelRemains.Of(
            layout,
            busIds: layout.BusIds.Skip(manager.BusCount).ToArray(),
            passengers: standing,
            tunnels: layout.Tunnels.Select(t => StillInside(t, tunnels)).ToArray(),
            blocks: layout.Blocks.Where(b => BlockStands(level, b)).ToArray(),
            queue: queue.Select(Point).ToArray(),
            keepSpare: SparePadMayJoin(level));
        var pads = queue.Select(pad => grid.characters.FirstOrDefault(c => RestsOn(c, pad))?.color ?? LiveBoard.EmptyPad).ToArray();
        return new LiveBoard(remains, Math.Min(manager.BusIndex, GameManager.Seats - 1), pads);
    }

    /// <summary>The passenger standing on a tile (its anchor tile, for a big one) that a tap could send, or null.</summary>
    public static character? TappableAt(LevelThings level, GridPoint at) =>
        level.Grid?.characters.FirstOrDefault(c => c.gameObject.activeInHierarchy && c.gameObject.layer == Layers.Character && !c.moving
            && c.tileStarting_s is { } t && Point(t) == at);

    public static GridPoint Point(tile t) => new((int)t.v2xy.X, (int)t.v2xy.Y);

    private static IEnumerable<Tunnel> Tunnels(LevelThings level) => level.gameObject.GetComponentsInChildren<Tunnel>(true);

    private static bool StandsOnBoard(character c, List<tile> queue) =>
        c.gameObject.activeInHierarchy && !c.Onque && c.tileStarting_s is { } t && !queue.Contains(t);

    private static bool RestsOn(character c, tile pad) =>
        c.gameObject.activeInHierarchy && c.Onque && !c.moving && c.selected_tile_s == pad;

    private static LevelPassenger Passenger(character c)
    {
        var at = Point(c.tileStarting_s!);
        return new LevelPassenger(at.X, at.Y, c.color, c.skin, c.big, Hidden: false);
    }

    // A tunnel sends out the last entry of its list first; the one out on its spawn tile counts as
    // still in it, so that the solver lets the next one out when it leaves.
    private static LevelTunnel StillInside(LevelTunnel layout, Tunnel[] tunnels)
    {
        var live = tunnels.FirstOrDefault(t => t.SpawnTile is { } s && Point(s) == layout.SpawnTile);
        if (live is null || live.empty || live.Count < 0) return layout with { Colors = [] };
        var colours = Enumerable.Range(0, Math.Min(live.Count + 1, live.characters.Length)).Reverse().Select(i => live.characters[i].color).ToArray();
        return layout with { Colors = colours };
    }

    private static bool BlockStands(LevelThings level, LevelBlock block) =>
        level.tileBlocks.Any(b => b.activeInHierarchy && b.GetComponentInParent<tile>() is { } t && Point(t) == block.At);

    private static bool SparePadMayJoin(LevelThings level) =>
        level.ExtraTile is { } spare && !level.QueueTiles.Contains(spare);
}
