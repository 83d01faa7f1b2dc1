namespace BusStop.Game.Board;

/// <summary>The 2x2 footprint of a big passenger: whether it fits with its lower-left corner on a tile, and the tiles it covers.</summary>
internal static class BigFootprint
{
    /// <summary>The footprint rule of the searches: the three other tiles exist and the links inside the footprint are open.</summary>
    public static bool Fits(tile n)
    {
        var up = n.db_neighbors[Directions.Up];
        var right = n.db_neighbors[Directions.Right];
        if (up.tile_s is null || up.blocked) return false;
        if (right.tile_s is null || right.blocked) return false;
        var diagonal = up.tile_s.db_neighbors[Directions.Right];
        if (diagonal.tile_s is null || diagonal.blocked) return false;
        return !right.tile_s.db_neighbors[Directions.Up].blocked;
    }

    /// <summary>The footprint rule of the highlight, which checks existence before any link.</summary>
    public static bool FitsForHighlight(tile t)
    {
        var right = t.Neighbour(Directions.Right);
        var up = t.Neighbour(Directions.Up);
        if (right is null || up is null || up.Neighbour(Directions.Right) is null) return false;
        if (t.db_neighbors[Directions.Right].blocked || t.db_neighbors[Directions.Up].blocked) return false;
        if (up.db_neighbors[Directions.Right].blocked) return false;
        return !right.db_neighbors[Directions.Up].blocked;
    }

    /// <summary>The tiles a big passenger covers when anchored at <paramref name="t"/>, those that exist.</summary>
    public static IEnumerable<tile> Tiles(tile t)
    {
        yield return t;
        var up = t.Neighbour(Directions.Up);
        if (up != null)
        {
            yield return up;
            if (up.Neighbour(Directions.Right) is { } diagonal) yield return diagonal;
        }
        if (t.Neighbour(Directions.Right) is { } right) yield return right;
    }
}
