using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.Tests.Levels;

/// <summary>The solver behind the shipped-level check must itself follow the rules, or that check proves nothing.</summary>
public class LevelSolverTests
{
    // One column: the two Elephants on top must wait on the queue before the Tigers below can leave.
    private static readonly string[] Column = ["=====", "~~1~~", "~~1~~", "~~0~~", "~~0~~", "~~0~~", "~~1~~"];

    // Tigers under a row of Elephants; the wall over (2, 1) sends them round through both Elephants on the left.
    private static readonly string[] Pen = ["=====", "~11~~", "~10~~", "~00~~"];
    private const string PenWall = """[{"at": [2, 1], "side": "up"}]""";

    public static TheoryData<string, string, bool> Boards => new()
    {
        { "two pads hold the two Elephants", LevelJson.WithMap(["QQ~~D", .. Column]), true },
        { "one pad cannot hold two Elephants", LevelJson.WithMap(["Q~~~D", .. Column]), false },
        { "one pad is enough without the wall", LevelJson.WithMap(["Q~~~D", .. Pen]), true },
        { "one pad is not enough with the wall", WithWalls(PenWall, ["Q~~~D", .. Pen]), false },
        { "two pads are enough with the wall", WithWalls(PenWall, ["QQ~~D", .. Pen]), true },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_solver_wins_exactly_the_boards_that_can_be_won(string board, string json, bool winnable)
    {
        var level = LevelLoader.Parse(json, board);

        var taps = new LevelSolver(level).Solve();

        Assert.Equal(winnable, taps is not null);
    }

    [Fact]
    public void The_documented_example_is_won_with_its_big_passenger_blocks_and_tunnel()
    {
        var level = LevelLoader.Parse(RepositoryFiles.JsonBlockAfter("docs/level-format.md", "## Full example"), "example.json");

        var taps = new LevelSolver(level).Solve();

        Assert.NotNull(taps);
        Assert.Contains(new GridPoint(4, 2), taps);
        Assert.Equal(3, taps.Count(t => t == new GridPoint(9, 1)) + taps.Count(t => t == new GridPoint(1, 3)));
    }

    // On the pen's single pad only the right Elephant may wait: one in two random first picks is wrong.
    [Fact]
    public void Sensible_players_win_where_nothing_needs_a_plan_and_lose_some_games_where_the_queue_does()
    {
        var gentle = LevelLoader.Parse(LevelJson.Text(LevelJson.Sound()), "gentle");
        var pen = LevelLoader.Parse(LevelJson.WithMap(["Q~~~D", .. Pen]), "pen");

        var sensible = RandomTaps.SensibleWinShare(pen, 200);

        Assert.Equal(0, RandomTaps.Difficulty(gentle, 200));
        Assert.InRange(sensible, 0.05, 0.95);
        Assert.True(sensible >= RandomTaps.WinShare(pen, 200));
    }

    private static string WithWalls(string walls, string[] map) => LevelJson.With(level =>
    {
        level["map"] = LevelJson.Lines(map);
        level["walls"] = LevelJson.Parse(walls);
    });
}
