using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.Tests.Levels;

/// <summary>
/// The shipped level set: ten levels in every gameplay scene and the challenge scene, each laid
/// out like the others and winnable without power-ups, and the points of the progression where
/// a power-up is taught holding a level that teaches it.
/// </summary>
public class ShippedLevelTests
{
    private const string Challenge = "GameplayChallenge";

    private static readonly string[] Scenes = [.. Enumerable.Range(0, 10).Select(n => $"Gameplay{n}"), Challenge];

    public static TheoryData<string> SceneNames => new(Scenes);

    public static TheoryData<string, int> AllLevels()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in Scenes)
            for (var i = 0; i < 10; i++) data.Add(scene, i);
        return data;
    }

    /// <summary>A level by its progression number: Gameplay0 holds 0..9, Gameplay1 10..19 and so on.</summary>
    private static LevelData Numbered(int n) => LevelCatalog.Shared.LoadScene($"Gameplay{n / 10}")[n % 10];

    private static IEnumerable<LevelData> NumberedLevels(int first, int last) => Enumerable.Range(first, last - first + 1).Select(Numbered);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_holds_ten_sound_levels_in_file_order(string scene)
    {
        var levels = LevelCatalog.Shared.LoadScene(scene);

        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"level{n:00}.json"), levels.Select(l => Path.GetFileName(l.SourcePath)));
        Assert.Contains(scene, LevelCatalog.Shared.SceneNames());
        Assert.All(levels, l => Assert.Equal(scene == Challenge, l.Challenge));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_has_the_bus_stop_across_the_top(string scene, int index)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        var walkway = WalkwayRow(level);
        var pads = level.BackupQueue.Append(level.ExtraTile!.Value).ToList();
        var lastPad = level.BackupQueue.Max(p => p.X);

        Assert.Equal(scene == Challenge ? 4 : 5, level.BackupQueue.Count);
        Assert.All(pads.Append(level.DoorTile), p => Assert.Equal(walkway + 1, p.Y));
        Assert.All(level.Tiles.Where(t => t.Kind == TileKind.Board), t => Assert.True(t.Y < walkway, $"board tile {t.At} above the walkway"));
        Assert.Contains(level.Tiles, t => t.Kind == TileKind.Board && t.Y == walkway - 1);
        Assert.Equal(lastPad + 1, level.ExtraTile.Value.X);
        Assert.InRange(level.DoorTile.X - level.ExtraTile.Value.X - 1, 2, 3);
        Assert.InRange(level.Width, 9, 13);
        Assert.InRange(level.Height, 4, 13);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_can_be_won_without_power_ups_and_every_frozen_passenger_starts_walled_in(string scene, int index)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];

        var taps = new LevelSolver(level).Solve();

        Assert.True(taps is not null, $"{level.SourcePath}: no order of taps wins");
        var taken = Taken(level);
        foreach (var hidden in level.Passengers.Where(p => p.Hidden))
        {
            Assert.All(Enumerable.Range(0, 4), side =>
                Assert.True(level.TileAt(hidden.At.Neighbour(side)) is null || taken.Contains(hidden.At.Neighbour(side)), $"{level.SourcePath}: the frozen passenger at {hidden.At} is free on side {side} and thaws at once"));
        }
    }

    [Fact]
    public void The_first_level_is_a_gentle_guide_with_its_first_bus_free_at_the_front()
    {
        var level = Numbered(0);
        var frontRow = level.Passengers.Max(p => p.Y);

        Assert.Equal(6, level.Passengers.Count);
        Assert.Equal(2, level.BusIds.Count);
        Assert.All(level.Passengers.Where(p => p.Color == level.BusIds[0]), p => Assert.Equal(frontRow, p.Y));
        Assert.Equal(0, LevelSolverPads(level));
    }

    // The reverse unlocks when a passenger takes a queue pad on level index 3: no win may skip the queue.
    [Fact]
    public void Level_3_cannot_be_won_without_the_queue()
    {
        Assert.Null(new LevelSolver(Numbered(3), pads: 0).Solve());
    }

    // The fly unlocks on level index 7: it sends the waiting bus's passengers straight to the door,
    // which helps where some of them are walled in at the start.
    [Fact]
    public void Level_7_starts_with_a_passenger_of_the_first_bus_that_cannot_reach_the_door()
    {
        var level = Numbered(7);
        var state = new SolverState(new SolverBoard(level));

        var first = state.Tappable().Where(id => state.ColourOf(id) == level.BusIds[0]).ToList();

        Assert.Contains(first, id => state.Clone().Tap(id) == TapResult.Refused);
    }

    // The extra tile unlocks at progression number 11: the level fills all but one pad, so a sixth is felt.
    [Fact]
    public void Level_11_needs_four_of_its_five_pads()
    {
        var level = Numbered(11);

        Assert.Null(new LevelSolver(level, pads: 3).Solve());
        Assert.NotNull(new LevelSolver(level, pads: 4).Solve());
    }

    // The hammer guide runs at progression number 15, when a passenger is refused: the blocks arrive
    // there, and the first bus needs a passenger that starts with no way out.
    [Fact]
    public void Level_15_brings_the_first_blocks_and_a_passenger_of_the_first_bus_stuck_beside_them()
    {
        var level = Numbered(15);
        var state = new SolverState(new SolverBoard(level));
        var blocks = level.Blocks.Select(b => b.At).ToHashSet();

        Assert.All(NumberedLevels(0, 14), l => Assert.Empty(l.Blocks));
        Assert.NotEmpty(level.Blocks);
        Assert.Contains(level.Passengers, p => p.Color == level.BusIds[0]
            && Enumerable.Range(0, 4).Any(side => blocks.Contains(p.At.Neighbour(side)))
            && state.Clone().Tap(IdOf(level, p)) == TapResult.Refused);
    }

    [Fact]
    public void Tunnels_frozen_and_big_passengers_come_in_one_at_a_time_and_later_scenes_vary_their_board_modes()
    {
        Assert.All(NumberedLevels(0, 9), l => Assert.True(l.Tunnels.Count == 0 && !l.Passengers.Any(p => p.Hidden), $"{l.Name}: a tunnel or frozen passenger before its guide level"));
        Assert.NotEmpty(Numbered(10).Tunnels);
        Assert.Contains(Numbered(12).Passengers, p => p.Hidden);
        Assert.All(NumberedLevels(0, 4), l => Assert.DoesNotContain(l.Passengers, p => p.Big));
        foreach (var scene in Scenes)
        {
            Assert.True(LevelCatalog.Shared.LoadScene(scene).Select(l => l.Mode).Distinct().Count() >= 2, $"{scene}: one board mode throughout");
        }
    }

    // The difficulty figure is the share of sensible players (they board whoever can board, else tap at random) who lose.
    [Fact]
    public void The_progression_gets_harder_and_the_challenge_levels_are_harder_than_the_levels_that_unlock_them()
    {
        double Mean(IEnumerable<LevelData> levels) => levels.Average(l => 1 - RandomTaps.SensibleWinShare(l, 100));

        var early = Mean(NumberedLevels(10, 39));
        var middle = Mean(NumberedLevels(40, 69));
        var late = Mean(NumberedLevels(70, 99));
        var unlockPoints = Mean(NumberedLevels(0, 59));
        var challenge = Mean(LevelCatalog.Shared.LoadScene(Challenge));

        Assert.True(early < middle && middle < late, $"mean share lost: {early:0.00}, {middle:0.00}, {late:0.00}");
        Assert.True(challenge > unlockPoints + 0.2, $"challenge levels lose {challenge:0.00}, levels 1 to 60 {unlockPoints:0.00}");
    }

    private static int? LevelSolverPads(LevelData level) =>
        Enumerable.Range(0, level.QueueTiles.Count + 1).Cast<int?>().FirstOrDefault(n => new LevelSolver(level, pads: n).Solve() is not null, null);

    private static int IdOf(LevelData level, LevelPassenger passenger) => level.Passengers.ToList().IndexOf(passenger);

    // Tiles taken at the start: passengers, blocks, tunnels and their spawn tiles.
    private static HashSet<GridPoint> Taken(LevelData level) =>
    [
        .. level.Passengers.SelectMany(p => p.Covers()),
        .. level.Blocks.Select(b => b.At),
        .. level.Tunnels.SelectMany(t => new[] { t.At, t.SpawnTile }),
    ];

    // The walkway is the one row that is walkway from edge to edge.
    private static int WalkwayRow(LevelData level)
    {
        var rows = Enumerable.Range(0, level.Height)
            .Where(y => Enumerable.Range(0, level.Width).All(x => level.TileAt(new GridPoint(x, y))?.Kind == TileKind.Walkway));
        return Assert.Single(rows);
    }
}
