namespace BusStop.Game.Board;

/// <summary>One neighbour link of a tile: the neighbour in that direction and whether a step there is allowed.</summary>
public sealed class sub_tile
{
    /// <summary>A step from the owning tile to <see cref="tile_s"/> is not allowed (wall, or the neighbour is occupied).</summary>
    public bool blocked;

    /// <summary>The neighbour in this direction; null at the edge of the board.</summary>
    public tile? tile_s;

    /// <summary>Authored value with no behaviour.</summary>
    public int num;
}
