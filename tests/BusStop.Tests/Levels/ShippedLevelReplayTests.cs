using System.Text.Json.Nodes;
using BusStop.Game.Board.Cells;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Solving;
using BusStop.Game.PowerUps;
using BusStop.Tests.Support;

namespace BusStop.Tests.Levels;

/// <summary>
/// Plays every shipped level in the headless game with the taps the solver found, so the
/// solver's rules and the game's cannot drift apart: the level must be won.
/// </summary>
/// <remarks>
/// xunit runs the cases of one class one after another, so the levels are dealt out, in turn, to
/// the share classes below, which run side by side.
/// </remarks>
public sealed class ShippedLevelReplayTests
{
    private const int Shares = 2;

    // Progression number 15: the Tiger at (4, 0) sits between the rocks at (3, 0) and (5, 0).
    private const string HammerScene = "Gameplay1";
    private const int HammerIndex = 5;
    private static readonly GridPoint StruckRock = new(3, 0);

    [LongClass] public sealed class Share0 { [Theory, MemberData(nameof(Levels), 0, MemberType = typeof(ShippedLevelReplayTests))] public void The_solvers_taps_win_the_level_in_the_game(string scene, int index) => Replay(scene, index); }
    [LongClass] public sealed class Share1 { [Theory, MemberData(nameof(Levels), 1, MemberType = typeof(ShippedLevelReplayTests))] public void The_solvers_taps_win_the_level_in_the_game(string scene, int index) => Replay(scene, index); }

    /// <summary>Every shipped level, every <see cref="Shares"/>th one from the <paramref name="share"/>th on.</summary>
    public static TheoryData<string, int> Levels(int share)
    {
        var data = new TheoryData<string, int>();
        var n = 0;
        foreach (var scene in LevelCatalog.Shared.SceneNames())
            for (var i = 0; i < LevelCatalog.Shared.LoadScene(scene).Count; i++)
                if (n++ % Shares == share) data.Add(scene, i);
        return data;
    }

    private static void Replay(string scene, int index)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        var taps = new LevelSolver(level).Solve();
        Assert.NotNull(taps);
        using var host = new HeadlessHost();
        SolverReplay.AssertWins(host, scene, index, level, taps);
    }

    // Won without the hammer above; with it, one strike makes the level need far fewer queue pads,
    // and the solver's taps for the board without that rock win it in the game after the strike.
    [Fact]
    public void The_hammer_level_is_markedly_easier_with_one_rock_broken_and_is_won_that_way_in_the_game()
    {
        var level = LevelCatalog.Shared.LoadScene(HammerScene)[HammerIndex];
        var struck = Without(level, StruckRock);

        Assert.Null(new LevelSolver(level, pads: 2).Solve());
        var taps = new LevelSolver(struck, pads: 1).Solve();
        Assert.NotNull(taps);

        using var host = new HeadlessHost();
        SolverReplay.AssertWins(host, HammerScene, HammerIndex, struck, taps, Strike);
    }

    private static void Strike(HeadlessHost host)
    {
        var rock = host.FindAll<BreakableTilesReferences>().Single(b =>
            b.transform.parent?.gameObject.GetComponent<Game.Board.tile>() is { } t && (int)t.v2xy.X == StruckRock.X && (int)t.v2xy.Y == StruckRock.Y);
        HammerMechanics.instance!.UseHammer();
        host.Tap(rock.gameObject);
        host.Step(1.5f);
        Assert.False(rock.gameObject.activeSelf, "the rock was not struck");
    }

    /// <summary>The level as its file reads, less the block at one tile.</summary>
    private static LevelData Without(LevelData level, GridPoint block)
    {
        var json = JsonNode.Parse(File.ReadAllText(level.SourcePath))!.AsObject();
        var blocks = json["blocks"]!.AsArray();
        blocks.Remove(blocks.Single(b => b!["at"]![0]!.GetValue<int>() == block.X && b["at"]![1]!.GetValue<int>() == block.Y));
        return LevelLoader.Parse(json.ToJsonString(), level.SourcePath + " less the block at " + block);
    }
}
