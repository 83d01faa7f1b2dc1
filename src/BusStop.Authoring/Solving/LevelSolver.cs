using BusStop.Game.Levels;

namespace BusStop.Authoring.Solving;

/// <summary>
/// Searches tap orders depth-first, remembering the states already seen, for one that sends every
/// bus away full. Taps for the waiting bus are tried first, since they are the likeliest good moves.
/// </summary>
/// <param name="pads">Play with only the first this many queue pads (all of them when null): how few a level needs.</param>
public sealed class LevelSolver(LevelData level, int stateLimit = 2_000_000, int? pads = null)
{
    private readonly SolverBoard board = new(level, pads);
    private readonly HashSet<string> seen = [];

    public int StatesSeen => seen.Count;

    /// <summary>The tiles to tap in order (a passenger's tile at the moment it is tapped), or null when no order wins.</summary>
    public IReadOnlyList<GridPoint>? Solve()
    {
        var taps = new List<GridPoint>();
        return Search(new SolverState(board), taps) ? taps : null;
    }

    private bool Search(SolverState state, List<GridPoint> taps)
    {
        if (state.Won)
        {
            return true;
        }

        if (!seen.Add(state.Key()))
        {
            return false;
        }

        if (seen.Count > stateLimit)
        {
            throw new InvalidOperationException($"{level.SourcePath}: more than {stateLimit} states; the search gives up");
        }

        var moves = state.MovingTaps();
        foreach (var id in Candidates(state))
        {
            // Most taps are refused; finding that out first saves copying the state for them.
            if (!moves(id))
            {
                continue;
            }

            var next = state.Clone();
            next.Tap(id);

            taps.Add(board.Tiles[board.Passengers[id].Tiles[0]]);
            if (Search(next, taps))
            {
                return true;
            }

            taps.RemoveAt(taps.Count - 1);
        }

        return false;
    }

    private List<int> Candidates(SolverState state)
    {
        var waiting = level.BusIds[state.Bus];
        var present = state.Tappable().ToList();
        var candidates = new List<int>(present.Count);
        candidates.AddRange(present.Where(id => board.Passengers[id].Colour == waiting));
        candidates.AddRange(present.Where(id => board.Passengers[id].Colour != waiting));
        return candidates;
    }
}
