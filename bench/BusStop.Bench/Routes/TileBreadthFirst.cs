using BusStop.Game.Board;

namespace BusStop.Bench.Routes;

/// <summary>
/// The yardstick for the route searches: a plain breadth-first search of step counts over the
/// board's own tiles, reading what the game's searches must read each time (the tile list, every
/// link's neighbour and blocked flag, the big passenger's block test). It numbers the tiles first,
/// computes distances only and writes no routes.
/// </summary>
public sealed class TileBreadthFirst
{
    private int[] distance = Array.Empty<int>();
    private int[] queue = Array.Empty<int>();

    /// <summary>Step counts from <paramref name="start"/> to every tile; returns how many tiles were reached.</summary>
    public int Run(List<tile> tiles, tile start, bool big)
    {
        Number(tiles);
        distance[start.searchIndex] = 0;
        int head = 0, tail = 0;
        queue[tail++] = start.searchIndex;
        while (head < tail)
        {
            var t = queue[head++];
            var links = tiles[t].db_neighbors;
            for (var d = 0; d < 4; d++)
            {
                var link = links[d];
                if (link.tile_s is not { } n || link.blocked || distance[n.searchIndex] >= 0) continue;
                if (big && !BigFootprint.Fits(n)) continue;
                distance[n.searchIndex] = distance[t] + 1;
                queue[tail++] = n.searchIndex;
            }
        }
        return tail;
    }

    private void Number(List<tile> tiles)
    {
        if (distance.Length < tiles.Count)
        {
            distance = new int[tiles.Count];
            queue = new int[tiles.Count];
        }
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].searchIndex = i;
            distance[i] = -1;
        }
    }
}
