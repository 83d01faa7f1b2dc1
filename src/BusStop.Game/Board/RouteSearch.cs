using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BusStop.Game.Board;

/// <summary>
/// The board's two route searches, computed breadth first. Both give, for every tile they report,
/// the first shortest route in the ranking of their direction order, which is exactly what a
/// depth-first search with relaxation in that order keeps (it only replaces a route by a strictly
/// shorter one), at breadth-first cost: a breadth-first search that tries the directions in that
/// order reaches every tile first along that very route.
/// A search writes no routes into the tiles. It keeps, for its tiles, the step count and the tile
/// each was first reached from, and numbers itself with a generation; a tile whose route is read
/// writes it out from those links the first time it is read after a search (see
/// <see cref="tile.db_path_lowest"/>). So a search costs about what the bare breadth-first search
/// does, however few or many routes are read afterwards. Buffers are kept between searches.
/// </summary>
internal sealed class RouteSearch
{
    private tile[] numbered = Array.Empty<tile>();
    private int[] distance = Array.Empty<int>();
    private int[] parent = Array.Empty<int>();
    private int[] queue = Array.Empty<int>();

    // What the last search reports: every tile it reached, or only its target (the real-time
    // search); the start has a route only when the search came back to it from a neighbour.
    private int onlyTarget = -1;
    private int startIndex = -1;
    private int startParent = -1;
    private int startLength;

    /// <summary>Counts the searches; a tile's route is up to date when it was written out in the current one.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// Routes from <paramref name="start"/> to every tile, in direction order 0..3, ending at
    /// <paramref name="maxSteps"/> steps. The start tile itself is not part of any route; it may
    /// be reached back from a neighbour and then holds a two-step route. <paramref name="onReached"/>
    /// is told every tile that gets a route.
    /// </summary>
    public void Static(List<tile> boardTiles, tile start, bool big, int maxSteps, Action<tile>? onReached)
    {
        var tiles = Number(boardTiles);
        if (!Indexed(start)) return;
        startIndex = start.searchIndex;
        var reached = SearchAll(big, maxSteps, tiles);
        if (onReached is not null) TellReached(onReached, reached);
    }

    /// <summary>A search that reaches nothing: every tile of the board reads an empty route.</summary>
    public void Clear(List<tile> boardTiles) => Number(boardTiles);

    /// <summary>
    /// Breadth first in direction order 0..3 from the start, linking each tile to the one it is
    /// first reached from; returns how many tiles the queue took, the start first.
    /// </summary>
    private int SearchAll(bool big, int maxSteps, Span<tile> tiles)
    {
        var (distance, parent, queue) = (this.distance, this.parent, this.queue);
        var s = startIndex;
        distance[s] = 0;
        var head = 0;
        var tail = 0;
        queue[tail++] = s;
        while (head < tail)
        {
            var t = queue[head++];
            var steps = distance[t];
            if (steps >= maxSteps) continue;
            var links = CollectionsMarshal.AsSpan(tiles[t].db_neighbors);
            for (var d = 0; d < 4; d++)
            {
                if (Open(links[d]) is not { } n) continue;
                var i = n.searchIndex;
                if (Met(i, tiles.Length))
                {
                    if (i == s && Admissible(n, big)) ReachStartBack(t, steps + 1);
                    continue;
                }
                if (!Admissible(n, big)) continue;
                distance[i] = steps + 1;
                parent[i] = t;
                queue[tail++] = i;
            }
        }
        return tail;
    }

    // The first way back to the start is its route; later ones are no shorter.
    private void ReachStartBack(int from, int length)
    {
        if (startParent >= 0) return;
        startParent = from;
        startLength = length;
    }

    /// <summary>The tiles that got a route: those the queue took after the start, and the start when it was reached back.</summary>
    private void TellReached(Action<tile> onReached, int queued)
    {
        for (var k = 1; k < queued; k++) onReached(numbered[queue[k]]);
        if (startParent >= 0) onReached(numbered[startIndex]);
    }

    /// <summary>
    /// The route from <paramref name="start"/> to <paramref name="target"/> that ranks first in
    /// <paramref name="order"/> among the shortest ones; reported for the target only.
    /// A target equal to the start keeps an empty route (its free neighbours get one-step routes).
    /// </summary>
    public void Realtime(List<tile> boardTiles, tile start, tile target, bool big, int[] order)
    {
        Number(boardTiles);
        if (!Indexed(start) || !Indexed(target)) return;
        startIndex = start.searchIndex;
        if (start == target)
        {
            LinkFreeNeighbours(start, big, order);
            return;
        }
        onlyTarget = target.searchIndex;
        SearchTowards(startIndex, onlyTarget, big, order, CollectionsMarshal.AsSpan(boardTiles));
    }

    private void LinkFreeNeighbours(tile start, bool big, int[] order)
    {
        foreach (var d in order)
        {
            if (Step(start.db_neighbors[d], big) is not (var i and >= 0) || i == startIndex) continue;
            distance[i] = 1;
            parent[i] = startIndex;
        }
    }

    /// <summary>
    /// Breadth first from the start in the given direction order, until the target is reached.
    /// The order is read once into four locals and each tile's step count once, so the inner step
    /// costs what the static search's does.
    /// </summary>
    private void SearchTowards(int s, int g, bool big, int[] order, Span<tile> tiles)
    {
        var (distance, parent, queue) = (this.distance, this.parent, this.queue);
        var (first, second, third, fourth) = (order[0], order[1], order[2], order[3]);
        distance[s] = 0;
        var head = 0;
        var tail = 0;
        queue[tail++] = s;
        while (head < tail)
        {
            var t = queue[head++];
            var steps = distance[t] + 1;
            var links = CollectionsMarshal.AsSpan(tiles[t].db_neighbors);
            if (Towards(links[first], t, steps, g, big, tiles.Length, ref tail)
                || Towards(links[second], t, steps, g, big, tiles.Length, ref tail)
                || Towards(links[third], t, steps, g, big, tiles.Length, ref tail)
                || Towards(links[fourth], t, steps, g, big, tiles.Length, ref tail)) return;
        }
    }

    /// <summary>One step of <see cref="SearchTowards"/> from tile <paramref name="t"/>: true when it reached the target.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Towards(sub_tile link, int t, int steps, int g, bool big, int count, ref int tail)
    {
        if (Open(link) is not { } n) return false;
        var i = n.searchIndex;
        if (Met(i, count) || !Admissible(n, big)) return false;
        distance[i] = steps;
        parent[i] = t;
        if (i == g) return true;
        queue[tail++] = i;
        return false;
    }

    /// <summary>Writes into <paramref name="route"/> what the last search found for <paramref name="t"/>, one of its tiles: its route, first step first, or nothing.</summary>
    internal void WriteRoute(tile t, List<tile> route)
    {
        var i = t.searchIndex;
        var length = RouteLength(i);
        CollectionsMarshal.SetCount(route, length);
        var steps = CollectionsMarshal.AsSpan(route);
        var k = length - 1;
        if (length > 0 && i == startIndex)
        {
            steps[k--] = t;
            i = startParent;
        }
        for (; k >= 0; k--, i = parent[i]) steps[k] = numbered[i];
    }

    private int RouteLength(int i)
    {
        if (onlyTarget >= 0 && i != onlyTarget) return 0;
        if (i == startIndex) return startParent >= 0 ? startLength : 0;
        return Math.Max(distance[i], 0);
    }

    /// <summary>Index of the neighbour along <paramref name="link"/> when a step there is admissible, else -1.</summary>
    private int Step(sub_tile link, bool big) => Open(link) is { } n && Admissible(n, big) ? n.searchIndex : -1;

    /// <summary>The neighbour along <paramref name="link"/> when nothing blocks the step, else null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static tile? Open(sub_tile link) => link.blocked ? null : link.tile_s;

    /// <summary>
    /// Whether the search has met the tile numbered <paramref name="i"/> already, or the number is
    /// not one of this search (a tile outside the board then, which is not searched either). Most
    /// neighbours are met again after their first visit, so this cheap test comes first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Met(int i, int count) => (uint)i >= (uint)count || distance[i] >= 0;

    /// <summary>Whether a step onto <paramref name="n"/> may be taken: a tile of this search where a big passenger's block fits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Admissible(tile n, bool big) => Indexed(n) && (!big || BigFootprint.Fits(n));

    /// <summary>Links may name tiles outside the board's list; those are not searched.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Indexed(tile n) => n.searchPlace.In(this);

    /// <summary>Starts a search: a new generation, the board's tiles numbered in it, nothing reached.</summary>
    private Span<tile> Number(List<tile> boardTiles)
    {
        var tiles = CollectionsMarshal.AsSpan(boardTiles);
        if (distance.Length < tiles.Length)
        {
            numbered = new tile[tiles.Length];
            distance = new int[tiles.Length];
            parent = new int[tiles.Length];
            queue = new int[tiles.Length];
        }
        Generation++;
        tiles.CopyTo(numbered);
        for (var i = 0; i < tiles.Length; i++) tiles[i].JoinSearch(this, i);
        Array.Fill(distance, -1, 0, tiles.Length);
        onlyTarget = startIndex = startParent = -1;
        return tiles;
    }
}
