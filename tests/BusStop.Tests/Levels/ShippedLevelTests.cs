using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;

namespace BusStop.Tests.Levels;

public class ShippedLevelTests
{
    private const string Scene = "Gameplay0";

    public static TheoryData<int> LevelIndexes => new(Enumerable.Range(0, 10));

    private static LevelData Level(int index) => LevelCatalog.Shared.LoadScene(Scene)[index];

    [Fact]
    public void The_first_scene_holds_ten_sound_levels_in_file_order()
    {
        var levels = LevelCatalog.Shared.LoadScene(Scene);

        Assert.Equal(
            Enumerable.Range(1, 10).Select(n => $"level{n:00}.json"),
            levels.Select(l => Path.GetFileName(l.SourcePath)));
        Assert.Contains(Scene, LevelCatalog.Shared.SceneNames());
    }

    [Fact]
    public void The_first_level_is_a_gentle_guide_with_its_first_bus_free_at_the_front()
    {
        var level = Level(0);
        var frontRow = level.Passengers.Max(p => p.Y);

        Assert.Equal(6, level.Passengers.Count);
        Assert.Equal(2, level.BusIds.Count);
        Assert.All(level.Passengers.Where(p => p.Color == level.BusIds[0]), p => Assert.Equal(frontRow, p.Y));
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_has_the_bus_stop_across_the_top(int index)
    {
        var level = Level(index);
        var walkway = WalkwayRow(level);
        var pads = level.BackupQueue.Append(level.ExtraTile!.Value).ToList();
        var lastPad = level.BackupQueue.Max(p => p.X);

        Assert.Equal(5, level.QueueTiles.Count);
        Assert.All(pads.Append(level.DoorTile), p => Assert.Equal(walkway + 1, p.Y));
        Assert.All(level.Tiles.Where(t => t.Kind == TileKind.Board), t => Assert.True(t.Y < walkway, $"board tile {t.At} above the walkway"));
        Assert.Contains(level.Tiles, t => t.Kind == TileKind.Board && t.Y == walkway - 1);
        Assert.Equal(lastPad + 1, level.ExtraTile.Value.X);
        Assert.InRange(level.DoorTile.X - level.ExtraTile.Value.X - 1, 2, 3);
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_can_be_won_without_power_ups(int index)
    {
        var level = Level(index);

        var taps = new LevelSolver(level).Solve();

        Assert.True(taps is not null, $"{level.SourcePath}: no order of taps wins");
    }

    // The walkway is the one row that is walkway from edge to edge.
    private static int WalkwayRow(LevelData level)
    {
        var rows = Enumerable.Range(0, level.Height)
            .Where(y => Enumerable.Range(0, level.Width).All(x => level.TileAt(new GridPoint(x, y))?.Kind == TileKind.Walkway));
        return Assert.Single(rows);
    }
}
