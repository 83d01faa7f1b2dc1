namespace BusStop.Game.Board;

/// <summary>
/// Where a tile stands in its board's last route search: the search, its generation and the
/// tile's number in it. Kept together in the tile, so that a search checks a neighbour in one read.
/// </summary>
internal struct SearchPlace
{
    public RouteSearch? Search;
    public int Generation;
    public int Index;

    /// <summary>Whether the tile was numbered by <paramref name="search"/>'s current search.</summary>
    public readonly bool In(RouteSearch search) => Generation == search.Generation && ReferenceEquals(Search, search);
}
