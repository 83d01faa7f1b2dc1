namespace BusStop.Game.Solving;

/// <summary>Whether a passenger can walk to a tile through free tiles; a big passenger needs room for its whole block at every step.</summary>
public static class SolverRoute
{
    public static bool Exists(SolverBoard board, int[] occupant, SolverPassenger walker, int target)
    {
        var start = walker.Tiles[0];
        var neighbours = board.Neighbours;
        var scratch = board.Scratch;
        var seen = scratch.Seen;
        var stamp = scratch.NextStamp();
        var frontier = scratch.Frontier;
        var head = 0;
        var tail = 0;
        frontier[tail++] = start;
        seen[start] = stamp;
        while (head < tail)
        {
            var here = frontier[head++];
            if (here == target)
            {
                return true;
            }

            for (var link = here * 4; link < here * 4 + 4; link++)
            {
                var next = neighbours[link];
                if (next >= 0 && seen[next] != stamp && Fits(board, occupant, walker, next))
                {
                    seen[next] = stamp;
                    frontier[tail++] = next;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Marks with <paramref name="stamp"/> in <paramref name="reach"/> the free tiles from which a
    /// one-tile passenger walks to <paramref name="target"/> (the target included): one search
    /// answers for every such passenger, which stands next to one of them. Links are open both
    /// ways, so the search can run from the target outwards.
    /// </summary>
    internal static void MarkFreeTilesReaching(SolverBoard board, int[] occupant, int target, int[] reach, int stamp)
    {
        if (occupant[target] != -1)
        {
            return;
        }

        var neighbours = board.Neighbours;
        var frontier = board.Scratch.Frontier;
        var head = 0;
        var tail = 0;
        frontier[tail++] = target;
        reach[target] = stamp;
        while (head < tail)
        {
            var here = frontier[head++];
            for (var link = here * 4; link < here * 4 + 4; link++)
            {
                var next = neighbours[link];
                if (next >= 0 && reach[next] != stamp && occupant[next] == -1)
                {
                    reach[next] = stamp;
                    frontier[tail++] = next;
                }
            }
        }
    }

    /// <summary>Whether a one-tile passenger standing on <paramref name="tile"/> has a free way into a set marked by <see cref="MarkFreeTilesReaching"/>.</summary>
    internal static bool Enters(SolverBoard board, int[] reach, int stamp, int tile, int target)
    {
        if (tile == target)
        {
            return true;
        }

        var neighbours = board.Neighbours;
        for (var link = tile * 4; link < tile * 4 + 4; link++)
        {
            var next = neighbours[link];
            if (next >= 0 && reach[next] == stamp)
            {
                return true;
            }
        }

        return false;
    }

    // A walker may pass over the tiles it stands on itself: it leaves them as it goes.
    private static bool Fits(SolverBoard board, int[] occupant, SolverPassenger walker, int anchor)
    {
        if (!walker.Big)
        {
            return Free(occupant, walker, anchor);
        }

        var block = board.Block(anchor);
        if (block is null)
        {
            return false;
        }

        foreach (var tile in block)
        {
            if (!Free(occupant, walker, tile))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Free(int[] occupant, SolverPassenger walker, int tile) =>
        occupant[tile] == -1 || occupant[tile] == walker.Id && walker.Id >= 0;
}
