namespace BusStop.Game.Levels.Solving;

/// <summary>Whether a passenger can walk to a tile through free tiles; a big passenger needs room for its whole block at every step.</summary>
public static class SolverRoute
{
    public static bool Exists(SolverBoard board, int[] occupant, SolverPassenger walker, int target)
    {
        var start = walker.Tiles[0];
        var seen = new HashSet<int> { start };
        var frontier = new Queue<int>([start]);
        while (frontier.TryDequeue(out var here))
        {
            if (here == target)
            {
                return true;
            }

            for (var direction = 0; direction < 4; direction++)
            {
                var next = board.Step(here, direction);
                if (next >= 0 && Fits(board, occupant, walker, next) && seen.Add(next))
                {
                    frontier.Enqueue(next);
                }
            }
        }

        return false;
    }

    // A walker may pass over the tiles it stands on itself: it leaves them as it goes.
    private static bool Fits(SolverBoard board, int[] occupant, SolverPassenger walker, int anchor)
    {
        var tiles = walker.Big ? board.Block(anchor) : [anchor];
        return tiles is not null && tiles.All(t => occupant[t] == -1 || occupant[t] == walker.Id && walker.Id >= 0);
    }
}
