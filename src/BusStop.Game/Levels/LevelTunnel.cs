namespace BusStop.Game.Levels;

/// <summary>A tunnel standing on a board tile that sends its passengers out one by one.</summary>
/// <param name="At">The tile the tunnel stands on; nobody walks through it.</param>
/// <param name="Side">Direction from the tunnel to the tile its passengers come out on.</param>
/// <param name="Colors">Colour numbers of the passengers inside, in the order they come out.</param>
public sealed record LevelTunnel(GridPoint At, int Side, IReadOnlyList<int> Colors)
{
    public GridPoint SpawnTile => At.Neighbour(Side);
}
