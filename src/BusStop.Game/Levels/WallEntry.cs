namespace BusStop.Game.Levels;

/// <summary>A "walls" entry of a level file: a wall on one side of a tile.</summary>
internal sealed record WallEntry(GridPoint At, int Side);
