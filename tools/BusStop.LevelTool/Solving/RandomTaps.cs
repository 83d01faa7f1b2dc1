using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;

namespace BusStop.LevelTool.Solving;

/// <summary>
/// A rough difficulty figure: a player who taps any passenger that can move, at random, over and
/// over. The share of such games that end won is high for a gentle level and low for one that
/// needs a plan. Seeded, so the same level always gets the same figure.
/// </summary>
public static class RandomTaps
{
    public static double WinShare(LevelData level, int tries, int seed = 1)
    {
        var board = new SolverBoard(level);
        var random = new Random(seed);
        var wins = 0;
        for (var i = 0; i < tries; i++)
        {
            wins += PlayOnce(new SolverState(board), random) ? 1 : 0;
        }

        return tries == 0 ? 0 : (double)wins / tries;
    }

    // A refused tap changes nothing, so trying the passengers in a shuffled order and taking the
    // first tap that is not refused picks evenly among the taps that do something.
    private static bool PlayOnce(SolverState state, Random random)
    {
        while (!state.Won)
        {
            var ids = state.Tappable().ToArray();
            random.Shuffle(ids);
            var result = TapResult.Refused;
            foreach (var id in ids)
            {
                result = state.Tap(id);
                if (result != TapResult.Refused)
                {
                    break;
                }
            }

            if (result != TapResult.Moved)
            {
                return false;
            }
        }

        return true;
    }
}
