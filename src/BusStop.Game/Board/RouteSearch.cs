namespace BusStop.Game.Board;

/// <summary>
/// The board's two route searches, computed breadth first. Both give, for every tile they report,
/// the first shortest route in the ranking of their direction order, which is exactly what a
/// depth-first search with relaxation in that order keeps (it only replaces a route by a strictly
/// shorter one), at breadth-first cost. Buffers are kept between searches, so a search allocates
/// nothing but the routes it writes.
/// </summary>
internal sealed class RouteSearch
{
    private static readonly int[] StaticOrder = { 0, 1, 2, 3 };
    private int[] distance = Array.Empty<int>();
    private int[] queue = Array.Empty<int>();
    private int[] predecessorStart = Array.Empty<int>();
    private int[] predecessors = Array.Empty<int>();
    private int[] fill = Array.Empty<int>();
    private List<tile> tiles = new();

    /// <summary>
    /// Routes from <paramref name="start"/> to every tile, in direction order 0..3, ending at
    /// <paramref name="maxSteps"/> steps. The start tile itself is not part of any route; it may
    /// be reached back from a neighbour and then holds a two-step route.
    /// </summary>
    public void Static(List<tile> boardTiles, tile start, bool big, int maxSteps, Action<tile>? onReached)
    {
        Prepare(boardTiles);
        ClearRoutes();
        var s = start.searchIndex;
        if (s < 0) return;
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
            var from = tiles[t];
            foreach (var d in StaticOrder)
            {
                if (Step(from, d, big) is not { } n) continue;
                var i = n.searchIndex;
                if (i == s)
                {
                    if (startRouted) continue;
                    startRouted = true;
                    SetRoute(n, from);
                    onReached?.Invoke(n);
                    continue;
                }
                if (distance[i] >= 0) continue;
                distance[i] = steps + 1;
                SetRoute(n, from == start ? null : from);
                onReached?.Invoke(n);
                queue[tail++] = i;
            }
        }
    }

    /// <summary>
    /// The route from <paramref name="start"/> to <paramref name="target"/> that ranks first in
    /// <paramref name="order"/> among the shortest ones; written into the target's route only.
    /// A target equal to the start keeps an empty route (its free neighbours get one-step routes).
    /// </summary>
    public void Realtime(List<tile> boardTiles, tile start, tile target, bool big, int[] order)
    {
        Prepare(boardTiles);
        ClearRoutes();
        if (start.searchIndex < 0 || target.searchIndex < 0) return;
        if (start == target)
        {
            foreach (var d in order)
                if (Step(start, d, big) is { } n && n != start) SetRoute(n, null);
            return;
        }
        DistancesTo(target.searchIndex, big);
        if (distance[start.searchIndex] < 0) return;
        WalkDownhill(start, target, big, order);
    }

    private void WalkDownhill(tile start, tile target, bool big, int[] order)
    {
        var route = target.db_path_lowest;
        var current = start;
        while (current != target)
        {
            var want = distance[current.searchIndex] - 1;
            tile? next = null;
            foreach (var d in order)
                if (Step(current, d, big) is { } n && distance[n.searchIndex] == want) { next = n; break; }
            if (next is null) { route.Clear(); return; } // cannot happen on a consistent distance field
            route.Add(next);
            current = next;
        }
    }

    /// <summary>Breadth-first distances to the target over the admissible steps, walked backwards.</summary>
    private void DistancesTo(int target, bool big)
    {
        BuildPredecessors(big);
        distance[target] = 0;
        var head = 0;
        var tail = 0;
        queue[tail++] = target;
        while (head < tail)
        {
            var n = queue[head++];
            for (var k = predecessorStart[n]; k < predecessorStart[n + 1]; k++)
            {
                var t = predecessors[k];
                if (distance[t] >= 0) continue;
                distance[t] = distance[n] + 1;
                queue[tail++] = t;
            }
        }
    }

    private void BuildPredecessors(bool big)
    {
        var count = tiles.Count;
        Array.Clear(fill, 0, count + 1);
        foreach (var t in tiles)
            for (var d = 0; d < 4; d++)
                if (Step(t, d, big) is { } n) fill[n.searchIndex + 1]++;
        for (var i = 0; i < count; i++) fill[i + 1] += fill[i];
        Array.Copy(fill, predecessorStart, count + 1);
        for (var ti = 0; ti < count; ti++)
            for (var d = 0; d < 4; d++)
                if (Step(tiles[ti], d, big) is { } n) predecessors[fill[n.searchIndex]++] = ti;
    }

    /// <summary>The neighbour along link <paramref name="d"/> when a step there is admissible.</summary>
    private tile? Step(tile from, int d, bool big)
    {
        var link = from.db_neighbors[d];
        var n = link.tile_s;
        if (n is null || link.blocked || !Indexed(n)) return null;
        if (big && !BlockTest.Passes(n)) return null;
        return n;
    }

    private bool Indexed(tile n) => n.searchIndex >= 0 && n.searchIndex < tiles.Count && ReferenceEquals(tiles[n.searchIndex], n);

    private static void SetRoute(tile n, tile? via)
    {
        var route = n.db_path_lowest;
        route.Clear();
        if (via != null) route.AddRange(via.db_path_lowest);
        route.Add(n);
    }

    private void Prepare(List<tile> boardTiles)
    {
        tiles = boardTiles;
        var count = boardTiles.Count;
        if (distance.Length < count)
        {
            distance = new int[count];
            queue = new int[count];
            predecessorStart = new int[count + 1];
            fill = new int[count + 1];
            predecessors = new int[count * 4];
        }
        for (var i = 0; i < count; i++)
        {
            boardTiles[i].searchIndex = i;
            distance[i] = -1;
        }
    }

    private void ClearRoutes()
    {
        foreach (var t in tiles) t.db_path_lowest.Clear();
    }
}
