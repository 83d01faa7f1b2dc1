using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Board;

/// <summary>
/// One board cell: its grid coordinates, four neighbour links, occupancy, the passengers
/// registered on it and the route the last search found to it.
/// </summary>
public sealed class tile : Component
{
    public GameObject? hammer;
    public grid_manager? gm_s;

    /// <summary>Grid coordinates (x, y), always whole numbers.</summary>
    public Vector2 v2xy;
    public walls? walls_s;

    /// <summary>Highlight image (a flat marker on the tile); the route highlight sets its colour.</summary>
    public MeshRenderer? im;
    public MeshRenderer? mr;
    public GameObject? btn;

    /// <summary>A passenger stands on the tile or is heading to it, or an obstacle stands on it.</summary>
    public bool charHere;
    public List<character> db_chars = new();

    /// <summary>Exactly four links; index = direction number.</summary>
    public List<sub_tile> db_neighbors = new() { new(), new(), new(), new() };

    private List<tile> route = new();

    // The searches reach every tile of the board but only a few routes are ever read, so a search
    // writes nothing here: the route is written out of the last search's links when it is first
    // read after that search. routeGeneration is the search the route stands for.
    internal SearchPlace searchPlace;
    private int routeGeneration;

    /// <summary>Position of this tile in the board's tile list during a search (set by the board).</summary>
    internal int searchIndex
    {
        get => searchPlace.Index;
        set => searchPlace.Index = value;
    }

    /// <summary>Best route found to this tile by the last search, first step first, this tile last; empty = not reached.</summary>
    public List<tile> db_path_lowest
    {
        get
        {
            if (searchPlace.Search is { } search && search.Generation != routeGeneration) WriteOutRoute(search);
            return route;
        }
        set
        {
            route = value;
            routeGeneration = searchPlace.Search?.Generation ?? 0;
        }
    }

    /// <summary>Numbers the tile as <paramref name="index"/> of the board's search that has just started.</summary>
    internal void JoinSearch(RouteSearch search, int index)
    {
        if (!ReferenceEquals(searchPlace.Search, search)) searchPlace.Search = search;
        searchPlace.Index = index;
        searchPlace.Generation = search.Generation;
    }

    // A tile taken off the board since keeps the route it had.
    private void WriteOutRoute(RouteSearch search)
    {
        routeGeneration = search.Generation;
        if (searchPlace.In(search)) search.WriteRoute(this, route);
    }

    public tile? Neighbour(int d) => db_neighbors[d].tile_s;

    /// <summary>Puts a wall on side <paramref name="tnum"/> (0..3), on both sides of the pair.</summary>
    public void add_wall(int tnum)
    {
        db_neighbors[tnum].blocked = true;
        walls_s?.Show(tnum, true);
        if (Neighbour(tnum) is not { } n) return;
        var back = Directions.Opposite(tnum);
        n.db_neighbors[back].blocked = true;
        n.walls_s?.Show(back, true);
    }

    /// <summary>Removes every wall around the tile.</summary>
    public void disable_walls()
    {
        for (var d = 0; d < 4; d++)
        {
            db_neighbors[d].blocked = false;
            walls_s?.Show(d, false);
            if (Neighbour(d) is not { } n) continue;
            var back = Directions.Opposite(d);
            n.db_neighbors[back].blocked = false;
            n.walls_s?.Show(back, false);
        }
    }

    /// <summary>Opens the walls towards free neighbours; this tile's own links keep their flags.</summary>
    public void CheckNeighbour()
    {
        for (var d = 0; d < 4; d++)
        {
            if (Neighbour(d) is not { charHere: false } n) continue;
            var back = Directions.Opposite(d);
            n.db_neighbors[back].blocked = false;
            n.walls_s?.Show(back, false);
            walls_s?.Show(d, false);
        }
    }

    /// <summary>Occupancy refresh of the tile's own links: free neighbours open, occupied ones block, edges keep their flag.</summary>
    public void Check_walls()
    {
        foreach (var link in db_neighbors)
            if (link.tile_s is { charHere: false }) link.blocked = false;
        foreach (var link in db_neighbors)
            if (link.tile_s is { charHere: true }) link.blocked = true;
    }

    /// <summary>Occupancy refresh of the tile's links and of its free neighbours' links.</summary>
    public void Check_wallsNeighbours()
    {
        for (var d = 0; d < 4; d++)
        {
            var link = db_neighbors[d];
            if (link.tile_s is not { } n) continue;
            if (!n.charHere)
            {
                link.blocked = false;
                n.Check_walls();
            }
            else link.blocked = true;
        }
    }

    /// <summary>Every link blocked when its neighbour is missing or occupied, free otherwise.</summary>
    internal void BlockTowardsMissingOrOccupied()
    {
        foreach (var link in db_neighbors)
            link.blocked = link.tile_s is null || link.tile_s.charHere;
    }

    /// <summary>Links with a neighbour take the neighbour's occupancy; links at the edge keep their flag.</summary>
    internal void BlockTowardsOccupied()
    {
        foreach (var link in db_neighbors)
            if (link.tile_s is { } n) link.blocked = n.charHere;
    }

    public override string ToString() => $"tile({v2xy.X},{v2xy.Y})";
}
