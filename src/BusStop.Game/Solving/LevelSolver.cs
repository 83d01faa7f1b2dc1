using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>
/// Searches tap orders depth-first, remembering the states already seen, for one that sends every
/// bus away full. Taps for the waiting bus are tried first, since they are the likeliest good moves.
/// Each depth of the search keeps its state and its list of taps from one visit to the next, so a
/// state costs no more than its key in the set of states seen, and a state met again nothing.
/// </summary>
public sealed class LevelSolver
{
    private readonly LevelData level;
    private readonly int stateLimit;
    private readonly SolverBoard board;
    private readonly LiveBoard? from;
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> seenKeys;
    private readonly List<SolverState> states = [];
    private readonly List<List<int>> moves = [];

    /// <param name="pads">Play with only the first this many queue pads (all of them when null): how few a level needs.</param>
    public LevelSolver(LevelData level, int stateLimit = SolverVerdict.StateLimit, int? pads = null)
    {
        this.level = level;
        this.stateLimit = stateLimit;
        board = new SolverBoard(level, pads);
        seenKeys = seen.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>A solver that starts from a board in the middle of play (the hint's).</summary>
    public LevelSolver(LiveBoard live, int stateLimit = SolverVerdict.StateLimit)
        : this(live.Level, stateLimit) => from = live;

    public int StatesSeen => seen.Count;

    /// <summary>The tiles to tap in order (a passenger's tile at the moment it is tapped), or null when no order wins.</summary>
    public IReadOnlyList<GridPoint>? Solve()
    {
        var taps = new List<GridPoint>();
        return Search(StartState(), 0, taps) ? taps : null;
    }

    private SolverState StartState() =>
        from is null ? new SolverState(board) : new SolverState(board, from.SeatsTaken, from.PadColours);

    private bool Search(SolverState state, int depth, List<GridPoint> taps)
    {
        if (state.Won)
        {
            return true;
        }

        // Only a state not seen before makes its key into a string, to be kept.
        Span<char> key = stackalloc char[state.KeyLength];
        if (!seenKeys.Add(state.WriteKey(key)))
        {
            return false;
        }

        if (seen.Count > stateLimit)
        {
            throw new InvalidOperationException($"{level.SourcePath}: more than {stateLimit} states; the search gives up");
        }

        // Most taps are refused; finding that out first saves copying the state for them.
        var moving = MovesAt(depth);
        state.AddTappable(moving, level.BusIds[state.Bus]);
        state.KeepMovingTaps(moving);
        var next = StateAt(depth + 1, state);
        foreach (var id in moving)
        {
            next.CopyFrom(state);
            next.TapUnrefused(id);

            taps.Add(board.Tiles[board.Passengers[id].Tiles[0]]);
            if (Search(next, depth + 1, taps))
            {
                return true;
            }

            taps.RemoveAt(taps.Count - 1);
        }

        return false;
    }

    private List<int> MovesAt(int depth)
    {
        while (moves.Count <= depth)
        {
            moves.Add([]);
        }

        moves[depth].Clear();
        return moves[depth];
    }

    private SolverState StateAt(int depth, SolverState like)
    {
        while (states.Count <= depth)
        {
            states.Add(like.Clone());
        }

        return states[depth];
    }
}
