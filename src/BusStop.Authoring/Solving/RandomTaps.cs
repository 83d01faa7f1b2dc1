using BusStop.Game.Levels;

namespace BusStop.Authoring.Solving;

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
        var wins = 0;
        for (var i = 0; i < tries; i++)
        {
            wins += PlayOnce(new SolverState(board), random, sensible ? level : null) ? 1 : 0;
        }

        return tries == 0 ? 0 : (double)wins / tries;
    }

    // A refused tap changes nothing, so trying the passengers in a shuffled order and taking the
    // first tap that is not refused picks evenly among the taps that do something.
    private static bool PlayOnce(SolverState state, Random random, LevelData? boardsFirst)
    {
        while (!state.Won)
        {
            if (boardsFirst is not null && TryBoarding(state, random, boardsFirst))
            {
                continue;
            }

            var result = TapAny(state, random, state.Tappable().ToArray());
            if (result != TapResult.Moved)
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryBoarding(SolverState state, Random random, LevelData level)
    {
        var waiting = level.BusIds[state.Bus];
        var ids = state.Tappable().Where(id => state.ColourOf(id) == waiting).ToArray();
        return ids.Length > 0 && TapAny(state, random, ids) == TapResult.Moved;
    }

    private static TapResult TapAny(SolverState state, Random random, int[] ids)
    {
        random.Shuffle(ids);
        foreach (var id in ids)
        {
            var result = state.Tap(id);
            if (result != TapResult.Refused)
            {
                return result;
            }
        }

        return TapResult.Refused;
    }
}
