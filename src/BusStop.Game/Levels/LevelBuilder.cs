/*
 * Turns a checked draft into the LevelData the game plays, in one pass through Build. The full
 * queue and the blocks are worked out first, because the queue in use is the full queue less the
 * pads that blocks cover. Tiles come from the map, each with its walls looked up in a set.
 */
namespace BusStop.Game.Levels;

/// <summary>Builds the immutable level from a draft that passed every check.</summary>
internal static class LevelBuilder
{
    /// <summary>
    /// Needs a draft that passed the checks: a missing map or bus list throws here, and Single
    /// throws unless the map has exactly one door.
    /// </summary>
    public static LevelData Build(LevelDraft draft)
    {
        var map = draft.Map!;
        var backup = BackupQueue(draft, map);
        var blocks = draft.Blocks.Select(b => new LevelBlock(b.Value, map.At(b.Value) == MapSymbols.Queue)).ToArray();
        var covered = blocks.Select(b => b.At).ToHashSet();
        var extra = map.CellsOf(MapSymbols.Extra).ToArray();
        return new LevelData
        {
            Name = draft.Name!,
            Mode = draft.Mode,
            BusIds = draft.Buses!.Select(b => b.Value).ToArray(),
            Width = map.Width,
            Height = map.Height,
            Tiles = Tiles(map, draft.Walls.Select(w => w.Value)),
            Passengers = MapPassengers.From(map, draft.Passengers.Select(p => p.Value)).ToArray(),
            DoorTile = map.CellsOf(MapSymbols.Door).Single(),
            QueueTiles = backup.Where(p => !covered.Contains(p)).ToArray(),
            BackupQueue = backup,
            ExtraTile = extra.Length == 0 ? null : extra[0],
            Camera = draft.Camera,
            Challenge = draft.Challenge,
            Tunnels = draft.Tunnels.Select(t => t.Value).ToArray(),
            Blocks = blocks,
            SourcePath = draft.Source,
        };
    }

    /// <summary>
    /// Only a null queue falls back to the map's pads, top line first and left to right; an
    /// explicit empty list stays empty.
    /// </summary>
    private static GridPoint[] BackupQueue(LevelDraft draft, LevelMap map) =>
        draft.Queue?.Select(q => q.Value).ToArray() ?? map.CellsOf(MapSymbols.Queue).ToArray();

    // A wall stands between two tiles, so a designer may list it from either side and both tiles show it.
    private static LevelTile[] Tiles(LevelMap map, IEnumerable<WallEntry> walls)
    {
        var wallSet = walls.SelectMany(w => new[] { (w.At, w.Side), (w.At.Neighbour(w.Side), GridPoint.Opposite(w.Side)) }).ToHashSet();
        return map.Cells()
            .Where(map.IsTile)
            .Select(p => new LevelTile(p.X, p.Y, MapSymbols.Kind(map.At(p))!.Value, WallsOf(p, wallSet)))
            .ToArray();
    }

    /// <summary>
    /// The array index is the side number, so slot 2 tells whether a wall stands on side 2 of this
    /// tile.
    /// </summary>
    private static bool[] WallsOf(GridPoint at, HashSet<(GridPoint, int)> walls) =>
        Enumerable.Range(0, 4).Select(side => walls.Contains((at, side))).ToArray();
}
