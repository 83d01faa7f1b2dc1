using BusStop.Game.Solving;
using BusStop.Game.Levels;

namespace BusStop.Tests.Levels;

/// <summary>
/// The solver's shortcut for which taps move anyone (two searches per state, kept in the board's
/// buffers) agrees with actually tapping, on every state of seeded games on the shipped levels,
/// also while another state of the same board has used those buffers in between.
/// </summary>
public sealed class SolverMovesTests
{
    public static TheoryData<string> Scenes() => new(LevelCatalog.Shared.SceneNames());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_tap_is_refused_exactly_when_the_shortcut_says_so(string scene)
    {
        var random = new Random(7);
        foreach (var level in LevelCatalog.Shared.LoadScene(scene))
        {
            var board = new SolverBoard(level);
            var state = new SolverState(board);
            var other = new SolverState(board);
            while (!state.Won)
            {
                var ids = state.Tappable().ToList();
                foreach (var id in ids)
                {
                    other.FindMoves();
                    var refused = state.Clone().Tap(id) == TapResult.Refused;
                    Assert.True(refused == state.WouldRefuse(id), $"{level.Name}: passenger {id} at bus {state.Bus}");
                }

                var moving = ids.Where(id => !state.WouldRefuse(id)).ToList();
                if (moving.Count == 0 || state.TapUnrefused(moving[random.Next(moving.Count)]) == TapResult.Lost) break;
            }
        }
    }
}
