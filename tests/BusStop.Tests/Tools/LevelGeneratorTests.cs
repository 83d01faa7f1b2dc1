/*
 * Checks generated levels from the outside: the returned JSON is parsed back, measured against the
 * settings that were asked for, and then played in a headless game with the taps returned beside
 * it. AssertShippedLayout covers the stop area of that level, and BoardTiles works out the
 * expected number of board tiles from the shape and the holes. The other tests cover repeatability
 * by seed and settings that must give null instead of a level.
 */
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.LevelTool.Generating;
using BusStop.Game.Solving;
using BusStop.Tests.Levels;
using BusStop.Tests.Support;

namespace BusStop.Tests.Tools;

/// <summary>Generated levels must be what was asked for, laid out like the shipped ones, and winnable in the game itself.</summary>
public sealed class LevelGeneratorTests
{
    /// <summary>
    /// The test reads its expected values from the same settings object, defaults included, so a
    /// new case needs no expected numbers of its own.
    /// </summary>
    public static TheoryData<GeneratorSettings> Settings => new()
    {
        new GeneratorSettings(9, 5, Colors: 3, Buses: 4, Seed: 1, Walls: 3, Holes: 2),
        new GeneratorSettings(12, 7, Colors: 5, Buses: 6, Seed: 42, Walls: 6, Holes: 4),
        new GeneratorSettings(10, 6, Colors: 3, Buses: 4, Seed: 7, Walls: 2, Big: true),
        new GeneratorSettings(11, 9, Colors: 4, Buses: 5, Seed: 3) { Shape = BoardShape.Disc, Tunnels = 1, Hidden = 2, Rocks = 2, Crates = 1, Mode = "max_tiles" },
        new GeneratorSettings(9, 5, Colors: 4, Buses: 6, Seed: 5) { Shape = BoardShape.Lanes, Challenge = true, Pads = 4, Palette = [0, 1, 2, 3] },
        new GeneratorSettings(10, 6, Colors: 4, Buses: 5, Seed: 2) { Shape = BoardShape.Pond, MinDifficulty = 20, MaxDifficulty = 60 },
        new GeneratorSettings(11, 7, Colors: 4, Buses: 6, Seed: 4) { Shape = BoardShape.Diamond, Tunnels = 2, TunnelSize = 2, Mode = "on_hover" },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_generated_level_loads_has_what_was_asked_for_and_the_solvers_taps_win_it_in_the_game(GeneratorSettings settings)
    {
        var made = LevelGenerator.Generate(settings, attempts: 300);

        Assert.NotNull(made);
        var level = LevelLoader.Parse(made.Json, "generated.json");
        Assert.Equal(settings.Buses, level.BusIds.Count);
        Assert.Equal(settings.Colors, level.BusIds.Distinct().Count());
        Assert.All(level.BusIds, colour => Assert.Contains(colour, settings.Palette ?? [0, 1, 2, 3, 4, 5]));
        // Each bus takes three passengers, whether they stand on the board or wait in a tunnel.
        // The last case has 6 buses and so 18 passengers: 2 tunnels of 2 hold 4, which leaves 14
        // on the board.
        Assert.Equal(3 * settings.Buses, level.Passengers.Count + level.Tunnels.Sum(t => t.Colors.Count));
        Assert.Equal(settings.Big ? 1 : 0, level.Passengers.Count(p => p.Big));
        Assert.Equal(BoardTiles(settings), level.Tiles.Count(t => t.Kind == TileKind.Board));
        if (settings.Shape != BoardShape.Lanes)
        {
            // A wall is counted from both tiles it parts, so 3 walls give 6 walled sides over the
            // four directions.
            Assert.Equal(2 * settings.Walls, level.Tiles.Sum(t => Enumerable.Range(0, 4).Count(t.HasWall)));
        }

        Assert.Equal(settings.Tunnels, level.Tunnels.Count);
        Assert.All(level.Tunnels, t => Assert.Equal(settings.TunnelSize, t.Colors.Count));
        Assert.Equal(settings.Hidden, level.Passengers.Count(p => p.Hidden));
        Assert.Equal(settings.Rocks, level.Blocks.Count(b => !b.OnQueue));
        Assert.Equal(settings.Crates, level.Blocks.Count(b => b.OnQueue));
        // The first pad must stay clear, wherever the crates go.
        Assert.DoesNotContain(level.Blocks, b => b.At == level.BackupQueue[0]);
        Assert.Equal(settings.Challenge, level.Challenge);
        Assert.Equal(settings.Mode ?? "once_per_turn", level.Mode.ToString());
        // Measured with the generator's own number of random players, since another number could
        // give another figure and miss the range.
        Assert.InRange(RandomTaps.Difficulty(level, LevelGenerator.RandomPlayers), settings.MinDifficulty, settings.MaxDifficulty);
        AssertShippedLayout(level, settings);
        using var content = new FixtureLevels().Add("Gameplay0", 0, made.Json);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        SolverReplay.AssertWins(host, "Gameplay0", 0, level, made.Taps);
    }

    // The shape keeps its tiles of the width × height grid; rows left empty are dropped, holes dug after.
    private static int BoardTiles(GeneratorSettings s) =>
        Enumerable.Range(0, s.Width).Sum(x => Enumerable.Range(0, s.Height).Count(y => BoardShapes.Keeps(s.Shape, s.Width, s.Height, x, y))) - s.Holes;

    [Fact]
    public void The_same_settings_make_the_same_level_and_another_seed_a_different_one()
    {
        var settings = new GeneratorSettings(10, 6, Colors: 4, Buses: 5, Seed: 3, Walls: 4, Holes: 3);

        var first = LevelGenerator.Generate(settings)!;
        var again = LevelGenerator.Generate(settings)!;
        // Counts on from the seed the first level reports, not from the one in the settings, so
        // the two seeds differ whatever seed the generator kept.
        var other = LevelGenerator.Generate(settings with { Seed = first.Seed + 1 })!;

        Assert.Equal(first.Json, again.Json);
        Assert.NotEqual(first.Json, other.Json);
    }

    [Fact]
    public void Settings_no_seed_can_win_give_no_level()
    {
        // Eighteen passengers fill a two-row board walled between every pair of tiles: the bottom row can never leave.
        var settings = new GeneratorSettings(9, 2, Colors: 6, Buses: 6, Walls: 30);

        // Six buses need 18 passengers, exactly the 9 × 2 tiles. The grid has 25 neighbouring
        // pairs (16 sideways, 9 between the rows), so 30 walls are enough for all of them.
        Assert.Null(LevelGenerator.Generate(settings, attempts: 5));
    }

    // As the shipped levels: the pads and the door in the row above a full-width walkway, the
    // spare pad after the last pad, two or three empty columns, then the door.
    private static void AssertShippedLayout(LevelData level, GeneratorSettings settings)
    {
        // StopRows counts the walkway itself: with a height of 12 and 3 stop rows, the walkway is
        // row 9 and the pads are in row 10.
        var walkway = level.Height - settings.StopRows;
        Assert.All(Enumerable.Range(0, level.Width), x => Assert.Equal(TileKind.Walkway, level.TileAt(new GridPoint(x, walkway))?.Kind));
        Assert.Equal(settings.Pads, level.BackupQueue.Count);
        // A pad under a crate is still in BackupQueue but not in QueueTiles, so 4 pads with 1
        // crate leave 3.
        Assert.Equal(settings.Pads - settings.Crates, level.QueueTiles.Count);
        Assert.All(level.BackupQueue.Append(level.ExtraTile!.Value).Append(level.DoorTile), p => Assert.Equal(walkway + 1, p.Y));
        Assert.Equal(level.BackupQueue.Max(p => p.X) + 1, level.ExtraTile.Value.X);
        // Counts the columns strictly between the two: a spare pad at 4 and a door at 7 leave 2.
        Assert.InRange(level.DoorTile.X - level.ExtraTile.Value.X - 1, 2, 3);
        // With a big passenger the door stands one column further in: at 8 instead of 9 on a level
        // 10 wide.
        Assert.Equal(settings.Big ? level.Width - 2 : level.Width - 1, level.DoorTile.X);
    }
}
