using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>A level's layout with some of its parts replaced: what is left of it in the middle of play.</summary>
public static class LevelRemains
{
    /// <param name="keepSpare">False drops the spare pad: it has joined the queue, or may join it no more.</param>
    public static LevelData Of(
        LevelData level,
        IReadOnlyList<int>? busIds = null,
        IReadOnlyList<LevelPassenger>? passengers = null,
        IReadOnlyList<LevelTunnel>? tunnels = null,
        IReadOnlyList<LevelBlock>? blocks = null,
        IReadOnlyList<GridPoint>? queue = null,
        bool keepSpare = true) => new()
    {
        Name = level.Name,
        Mode = level.Mode,
        BusIds = busIds ?? level.BusIds,
        Width = level.Width,
        Height = level.Height,
        Tiles = level.Tiles,
        Passengers = passengers ?? level.Passengers,
        DoorTile = level.DoorTile,
        QueueTiles = queue ?? level.QueueTiles,
        BackupQueue = level.BackupQueue,
        ExtraTile = keepSpare ? level.ExtraTile : null,
        Camera = level.Camera,
        Challenge = level.Challenge,
        Tunnels = tunnels ?? level.Tunnels,
        Blocks = blocks ?? level.Blocks,
        SourcePath = level.SourcePath,
    };
}
