namespace BusStop.Game.Levels;

/// <summary>One tile of a level: where it is, what it is for, and the walls on its four sides.</summary>
/// <param name="Walls">Four flags indexed by direction number; a wall between two tiles is set on both.</param>
public sealed record LevelTile(int X, int Y, TileKind Kind, IReadOnlyList<bool> Walls)
{
    public GridPoint At => new(X, Y);

    public bool HasWall(int direction) => Walls[direction];
}
