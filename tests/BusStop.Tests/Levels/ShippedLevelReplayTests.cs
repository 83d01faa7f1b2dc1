using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;

namespace BusStop.Tests.Levels;

/// <summary>
/// Plays every shipped level in the headless game with the taps the solver found, so the
/// solver's rules and the game's cannot drift apart: the level must be won.
/// </summary>
[Collection(BusStop.Tests.Board.LevelScenes.Name)]
public sealed class ShippedLevelReplayTests
{
    public static TheoryData<string, int> Levels()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in LevelCatalog.Shared.SceneNames())
            for (var i = 0; i < LevelCatalog.Shared.LoadScene(scene).Count; i++) data.Add(scene, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solvers_taps_win_the_level_in_the_game(string scene, int index)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        var taps = new LevelSolver(level).Solve();
        Assert.NotNull(taps);
        using var host = new HeadlessHost();
        SolverReplay.AssertWins(host, scene, index, level, taps);
    }
}
