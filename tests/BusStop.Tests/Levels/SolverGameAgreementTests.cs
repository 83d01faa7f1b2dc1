using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Solving;
using BusStop.Game.Services;
using BusStop.Tests.Board;
using BusStop.Tests.Support;

namespace BusStop.Tests.Levels;

/// <summary>
/// Small boards on which the solver and the game once disagreed: the solver won them, the game
/// refused a tap of the solver's winning order. Each is replayed through the headless game.
/// </summary>
public sealed class SolverGameAgreementTests
{
    private const string BigAt = """, "passengers": [{"at": [8, 0], "big": true}]""";

    public static TheoryData<string, string> Boards => new()
    {
        // The Tiger under the walkway tile below the door refreshes that tile's links as it walks
        // to the door; the door must not count as taken by its walk, or nobody reaches it after.
        {
            "the front row reaches up to the walkway tile under the door",
            FixtureLevels.Level(["QQQQQX~~D", "=========", "1.....000", "11......."], [0, 1])
        },
        // Holes above the big Elephant: its first step is to the left, over a tile of its own.
        {
            "a big passenger's first step goes left",
            FixtureLevels.Level(["~~~~~~~~==", "QQQQQX~~D=", "==========", "11........", "........~~", "........11", "000.....11"], [1, 0], extra: BigAt)
        },
        // Holes above it and a wall on its left: its first step goes down.
        {
            "a big passenger's first step goes down",
            FixtureLevels.Level(["~~~~~~~~==", "QQQQQX~~D=", "==========", "11........", "........~~", "........11", "000.....11", ".........."], [1, 0],
                extra: """, "passengers": [{"at": [8, 1], "big": true}], "walls": [{"at": [7, 2], "side": "right"}]""")
        },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_solvers_winning_taps_win_the_board_in_the_game(string board, string json)
    {
        var level = LevelLoader.Parse(json, board);
        var taps = new LevelSolver(level).Solve();
        Assert.True(taps is not null, $"{board}: the solver finds no win");

        using var content = new FixtureLevels().Add(PlayedLevel.Scene, 0, json);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        SolverReplay.AssertWins(host, PlayedLevel.Scene, 0, level, taps);
    }

    [Fact]
    public void A_queue_pad_left_for_the_bus_takes_the_next_waiting_passenger()
    {
        // The Elephant from (8, 1) waits on the first pad while the walkway tile below it refreshes
        // its links (the Panda leaving (0, 1)) and while that Panda is called away from the pad beside it.
        var json = FixtureLevels.Level(["QQQQQX~~D", "=========", "2.000.031", "2211.3300"], [0, 2, 1, 3, 0]);
        using var content = new FixtureLevels().Add(PlayedLevel.Scene, 0, json);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        host.LoadScene(PlayedLevel.Scene, 0);
        host.Step(0.5f);
        GridPoint[] taps = [new(8, 1), new(0, 1), new(2, 1), new(3, 1), new(4, 1), new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(6, 1)];
        foreach (var at in taps) SolverReplay.TapAndSettle(host, "pad", at);

        var tiger = host.FindAll<character>().Single(c => c.gameObject.name.EndsWith("(6,1)", StringComparison.Ordinal));
        Assert.Equal(new System.Numerics.Vector2(0, 3), tiger.tileStarting_s!.v2xy);
    }

    [Fact]
    public void A_big_passenger_that_is_refused_still_walls_in_the_passenger_behind_it()
    {
        // The big Elephant cannot wait on a pad; the Tiger on (0, 0) has no way out but over it.
        using var played = PlayedLevel.Load(FixtureLevels.Level(
            ["~~~~~~~~==", "QQQQQX~~D=", "==========", "..........", "~11......1", ".11......1", "0~~....00."], [0, 1],
            extra: """, "passengers": [{"at": [1, 1], "big": true}]"""));
        var big = played.Passenger(1, 1);
        var tiger = played.Passenger(0, 0);
        var lines = played.LinesFromNow();

        played.Tap(big);
        Assert.Contains("no valid tile selected", lines());
        var block = new[] { played.Tile(1, 1), played.Tile(2, 1), played.Tile(1, 2), played.Tile(2, 2) };
        foreach (var own in block)
            for (var d = 0; d < 4; d++)
                if (own.Neighbour(d) is { } n && !block.Contains(n))
                    Assert.True(n.db_neighbors[Directions.Opposite(d)].blocked, $"{n} may step onto the big passenger at {own}");

        played.Tap(tiger);
        played.Host.Step(1f);
        Assert.Same(played.Tile(0, 0), tiger.tileStarting_s);
        Assert.False(tiger.moving);
    }

    [Fact]
    public void The_spare_pad_is_no_way_through_for_the_solver_while_the_game_keeps_it_taken()
    {
        // The door hangs off the spare pad alone.
        var json = FixtureLevels.Level(["QQQQQXD", "=====~~", "~000~~~", "~111~~~"], [0, 1]);

        var level = LevelLoader.Parse(json, "door behind the spare pad");

        Assert.Null(new LevelSolver(level).Solve());
    }
}
