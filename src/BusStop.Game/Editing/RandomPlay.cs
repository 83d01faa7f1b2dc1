using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;

namespace BusStop.Game.Editing;

/// <summary>
/// The difficulty figure the level tool prints: the share of games won by a player who taps, at
/// random, any passenger that can move. High for a gentle level, low for one that needs a plan.
/// Seeded, so a level always gets the same figure, here and in the tool.
/// </summary>
public static class RandomPlay
{
    public const int DefaultTries = 200;

    public static double WinShare(LevelData level, int tries = DefaultTries, int seed = 1)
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

    // A refused tap changes nothing, so taking the first tap of a shuffled order that is not refused
    // picks evenly among the taps that do something.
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
