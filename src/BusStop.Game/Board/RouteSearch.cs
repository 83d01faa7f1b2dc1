using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BusStop.Game.Board;

/// <summary>
/// The board's two route searches, computed breadth first. Both give, for every tile they report,
/// the first shortest route in the ranking of their direction order, which is exactly what a
/// depth-first search with relaxation in that order keeps (it only replaces a route by a strictly
/// shorter one), at breadth-first cost: a breadth-first search that tries the directions in that
/// order reaches every tile first along that very route. Buffers are kept between searches, so a
/// search allocates nothing but the route storage it grows. The static search links each reached
/// tile to the tile it came from; a route is written out from those links where it is read.
/// </summary>
internal sealed class RouteSearch
{
    private int[] distance = Array.Empty<int>();
    private int[] parent = Array.Empty<int>();
    private int[] queue = Array.Empty<int>();

    /// <summary>
    /// Routes from <paramref name="start"/> to every tile, in direction order 0..3, ending at
    /// <paramref name="maxSteps"/> steps. The start tile itself is not part of any route; it may
    /// be reached back from a neighbour and then holds a two-step route.
    /// </summary>
    public void Static(List<tile> boardTiles, tile start, bool big, int maxSteps, Action<tile>? onReached)
    {
        var tiles = Number(boardTiles);
        if (!Indexed(start, tiles))
        {
            ClearRoutes(tiles);
            return;
        }
        var startRouted = SearchAll(start, big, maxSteps, onReached, tiles);
        ClearUnreached(tiles, keep: startRouted ? start.searchIndex : -1);
    }

    /// <summary>
    /// Breadth first in direction order 0..3, linking each tile to the one it is first reached
    /// from; the tiles left unreached are emptied afterwards. Returns whether the start was reached back.
    /// </summary>
    private bool SearchAll(tile start, bool big, int maxSteps, Action<tile>? onReached, Span<tile> tiles)
    {
        var s = start.searchIndex;
        distance[s] = 0;
        var head = 0;
        var tail = 0;
        queue[tail++] = s;
        var startRouted = false;
        while (head < tail)
        {
            var t = queue[head++];
            var steps = distance[t];
            if (steps >= maxSteps) continue;
            // Every tile reached from here shares its route; the start itself is never part of a route.
            var from = tiles[t] == start ? null : tiles[t];
            var links = CollectionsMarshal.AsSpan(tiles[t].db_neighbors);
            for (var d = 0; d < 4; d++)
            {
                var i = Step(links[d], big, tiles);
                if (i < 0) continue;
                if (i == s)
                {
                    if (startRouted) continue;
                    startRouted = true;
                    start.ReachFrom(from, steps + 1);
                    onReached?.Invoke(start);
                    continue;
                }
                if (distance[i] >= 0) continue;
                distance[i] = steps + 1;
                tiles[i].ReachFrom(from, steps + 1);
                onReached?.Invoke(tiles[i]);
                queue[tail++] = i;
            }
        }
        return startRouted;
    }

    /// <summary>Empties the routes of the tiles the search did not reach (the start counts as unreached unless <paramref name="keep"/>).</summary>
    private void ClearUnreached(Span<tile> tiles, int keep)
    {
        for (var i = 0; i < tiles.Length; i++)
            if (distance[i] <= 0 && i != keep) tiles[i].ClearRoute();
    }

    /// <summary>
    /// The route from <paramref name="start"/> to <paramref name="target"/> that ranks first in
    /// <paramref name="order"/> among the shortest ones; written into the target's route only.
    /// A target equal to the start keeps an empty route (its free neighbours get one-step routes).
    /// </summary>
    public void Realtime(List<tile> boardTiles, tile start, tile target, bool big, int[] order)
    {
        var tiles = Number(boardTiles);
        ClearRoutes(tiles);
        if (!Indexed(start, tiles) || !Indexed(target, tiles)) return;
        if (start == target)
        {
            foreach (var d in order)
                if (Step(start.db_neighbors[d], big, tiles) is var i and >= 0 && i != start.searchIndex) WriteOneStep(tiles[i]);
            return;
        }
        if (SearchTowards(start.searchIndex, target.searchIndex, big, order, tiles))
            WriteRouteByParents(target, tiles);
    }

    /// <summary>Breadth first from the start in the given direction order, until the target is reached.</summary>
    private bool SearchTowards(int s, int g, bool big, int[] order, Span<tile> tiles)
    {
        distance[s] = 0;
        var head = 0;
        var tail = 0;
        queue[tail++] = s;
        while (head < tail)
        {
            var t = queue[head++];
            var links = CollectionsMarshal.AsSpan(tiles[t].db_neighbors);
            foreach (var d in order)
            {
                var i = Step(links[d], big, tiles);
                if (i < 0 || distance[i] >= 0) continue;
                distance[i] = distance[t] + 1;
                parent[i] = t;
                if (i == g) return true;
                queue[tail++] = i;
            }
        }
        return false;
    }

    private void WriteRouteByParents(tile target, Span<tile> tiles)
    {
        var route = target.RouteStorage;
        var i = target.searchIndex;
        CollectionsMarshal.SetCount(route, distance[i]);
        var steps = CollectionsMarshal.AsSpan(route);
        for (var k = steps.Length - 1; k >= 0; k--, i = parent[i]) steps[k] = tiles[i];
    }

    /// <summary>Index of the neighbour along <paramref name="link"/> when a step there is admissible, else -1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Step(sub_tile link, bool big, Span<tile> tiles)
    {
        var n = link.tile_s;
        if (n is null || link.blocked || !Indexed(n, tiles)) return -1;
        if (big && !BlockTest.Passes(n)) return -1;
        return n.searchIndex;
    }

    /// <summary>Links may name tiles outside the board's list; those are not searched.</summary>
    private static bool Indexed(tile n, Span<tile> tiles) =>
        (uint)n.searchIndex < (uint)tiles.Length && ReferenceEquals(tiles[n.searchIndex], n);

    /// <summary>Makes <paramref name="n"/>'s route the single step onto <paramref name="n"/>, reusing its storage.</summary>
    private static void WriteOneStep(tile n)
    {
        var route = n.RouteStorage;
        route.Clear();
        route.Add(n);
    }

    /// <summary>Numbers the board's tiles and resets the distances.</summary>
    private Span<tile> Number(List<tile> boardTiles)
    {
        var tiles = CollectionsMarshal.AsSpan(boardTiles);
        if (distance.Length < tiles.Length)
        {
            distance = new int[tiles.Length];
            parent = new int[tiles.Length];
            queue = new int[tiles.Length];
        }
        for (var i = 0; i < tiles.Length; i++) tiles[i].searchIndex = i;
        Array.Fill(distance, -1, 0, tiles.Length);
        return tiles;
    }

    private static void ClearRoutes(Span<tile> tiles)
    {
        foreach (var t in tiles) t.ClearRoute();
    }
}
