using System.Runtime.InteropServices;
using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>
/// Difficulty figures from players who do not plan. A random player taps any passenger that can
/// move, at random, over and over. A sensible player boards a passenger of the waiting bus's
/// colour whenever one can reach the door, and only otherwise taps at random, as a player new to
/// the game does. The share of such games that end won is high for a gentle level and low for one
/// that needs a plan. Seeded, so the same level always gets the same figures. The level tool's
/// difficulty figure is the share of sensible players who lose.
/// </summary>
public static class RandomTaps
{
    /// <summary>The difficulty figure, 0..100: the share of sensible players who lose, in percent.</summary>
    public static int Difficulty(LevelData level, int tries, int seed = 1) => DifficultyOf(SensibleWinShare(level, tries, seed));

    public static int DifficultyOf(double sensibleWinShare) => (int)Math.Round(100 * (1 - sensibleWinShare));

    public static double WinShare(LevelData level, int tries, int seed = 1) => Share(level, tries, seed, sensible: false);

    public static double SensibleWinShare(LevelData level, int tries, int seed = 1) => Share(level, tries, seed, sensible: true);

    private static double Share(LevelData level, int tries, int seed, bool sensible)
    {
        var board = new SolverBoard(level);
        var random = new Random(seed);
        var start = new SolverState(board);
        var game = start.Clone();
        var wins = 0;
        for (var i = 0; i < tries; i++)
        {
            game.CopyFrom(start);
            wins += PlayOnce(game, random, sensible ? level : null) ? 1 : 0;
        }

        return tries == 0 ? 0 : (double)wins / tries;
    }

    // A refused tap changes nothing, so trying the passengers in a shuffled order and taking the
    // first tap that is not refused picks evenly among the taps that do something.
    private static bool PlayOnce(SolverState state, Random random, LevelData? boardsFirst)
    {
        var ids = new List<int>();
        while (!state.Won)
        {
            if (boardsFirst is not null && TryBoarding(state, random, boardsFirst, ids))
            {
                continue;
            }

            ids.Clear();
            state.AddTappable(ids);
            var result = TapAny(state, random, ids);
            if (result != TapResult.Moved)
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryBoarding(SolverState state, Random random, LevelData level, List<int> ids)
    {
        ids.Clear();
        state.AddTappableOf(ids, level.BusIds[state.Bus]);
        return ids.Count > 0 && TapAny(state, random, ids) == TapResult.Moved;
    }

    // The same two searches tell which taps would be refused, instead of one search per passenger tried.
    private static TapResult TapAny(SolverState state, Random random, List<int> ids)
    {
        random.Shuffle(CollectionsMarshal.AsSpan(ids));
        state.FindMoves();
        foreach (var id in ids)
        {
            if (!state.WouldRefuse(id))
            {
                return state.TapUnrefused(id);
            }
        }

        return TapResult.Refused;
    }
}
