
namespace BusStop.Game.Levels;

/// <summary>A validated level, ready to be built into a scene. Nothing in it changes after loading.</summary>
public sealed class LevelData
{
    private IReadOnlyDictionary<GridPoint, LevelTile>? tileIndex;

    public required string Name { get; init; }

    /// <summary>When the board runs its static route search and how it highlights routes.</summary>
    public required efind_path Mode { get; init; }

    /// <summary>Colour numbers of the buses in the order they come; at least two.</summary>
    public required IReadOnlyList<int> BusIds { get; init; }

    /// <summary>Columns of the map (x runs 0 .. Width − 1).</summary>
    public required int Width { get; init; }

    /// <summary>Rows of the map (y runs 0 .. Height − 1, the top line of the map being Height − 1).</summary>
    public required int Height { get; init; }

    /// <summary>Every tile: board, walkway, queue pads, the spare pad and the door.</summary>
    public required IReadOnlyList<LevelTile> Tiles { get; init; }

    /// <summary>Passengers on the board in map reading order (top line first); tunnel passengers are not listed.</summary>
    public required IReadOnlyList<LevelPassenger> Passengers { get; init; }

    public required GridPoint DoorTile { get; init; }

    /// <summary>The queue pads in use, in queue order: the full queue less the pads covered by a block.</summary>
    public required IReadOnlyList<GridPoint> QueueTiles { get; init; }

    /// <summary>The full queue in queue order, the pads covered by a block included.</summary>
    public required IReadOnlyList<GridPoint> BackupQueue { get; init; }

    /// <summary>The spare pad of the extra-tile power-up, if the level has one.</summary>
    public GridPoint? ExtraTile { get; init; }

    public required LevelCamera Camera { get; init; }

    public bool Challenge { get; init; }

    public required IReadOnlyList<LevelTunnel> Tunnels { get; init; }

    public required IReadOnlyList<LevelBlock> Blocks { get; init; }

    /// <summary>The file the level was read from, or the name given to the parser.</summary>
    public required string SourcePath { get; init; }

    /// <summary>The tile at a point, or null where the map has no tile.</summary>
    public LevelTile? TileAt(GridPoint point)
    {
        tileIndex ??= Tiles.ToDictionary(tile => tile.At);
        return tileIndex.GetValueOrDefault(point);
    }
}
