using BusStop.Game.Board;

namespace BusStop.Bench.Routes;

/// <summary>
/// The floor for the route searches: a breadth-first search of step counts over the board turned
/// into arrays once beforehand (neighbour numbers and link records), so that it reads only the
/// links' blocked flags live. It computes distances only and writes no routes. The game cannot
/// work this way without trusting that no link, neighbour list or tile list changed since.
/// </summary>
public sealed class ArrayBreadthFirst
{
    private readonly Dictionary<tile, int> index = new();
    private readonly int[] neighbour;
    private readonly sub_tile[] links;
    private readonly int[] distance;
    private readonly int[] queue;

    public ArrayBreadthFirst(IReadOnlyList<tile> tiles)
    {
        for (var i = 0; i < tiles.Count; i++) index[tiles[i]] = i;
        neighbour = new int[tiles.Count * 4];
        links = new sub_tile[tiles.Count * 4];
        distance = new int[tiles.Count];
        queue = new int[tiles.Count];
        for (var i = 0; i < tiles.Count; i++)
            for (var d = 0; d < 4; d++)
            {
                links[i * 4 + d] = tiles[i].db_neighbors[d];
                neighbour[i * 4 + d] = tiles[i].db_neighbors[d].tile_s is { } n && index.TryGetValue(n, out var j) ? j : -1;
            }
    }

    /// <summary>Step counts from <paramref name="start"/> to every tile; returns how many tiles were reached.</summary>
    public int Run(tile start, bool big)
    {
        Array.Fill(distance, -1);
        var s = index[start];
        distance[s] = 0;
        int head = 0, tail = 0;
        queue[tail++] = s;
        while (head < tail)
        {
            var t = queue[head++];
            for (var d = 0; d < 4; d++)
            {
                var n = neighbour[t * 4 + d];
                if (n < 0 || distance[n] >= 0 || links[t * 4 + d].blocked || (big && !BlockFits(n))) continue;
                distance[n] = distance[t] + 1;
                queue[tail++] = n;
            }
        }
        return tail;
    }

    private bool BlockFits(int n)
    {
        int up = neighbour[n * 4 + 1], right = neighbour[n * 4 + 2];
        if (up < 0 || links[n * 4 + 1].blocked || right < 0 || links[n * 4 + 2].blocked) return false;
        return neighbour[up * 4 + 2] >= 0 && !links[up * 4 + 2].blocked && !links[right * 4 + 1].blocked;
    }
}
