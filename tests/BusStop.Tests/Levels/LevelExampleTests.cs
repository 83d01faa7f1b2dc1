/*
 * Checks that the full example in the level format document still loads as the document says, so a
 * change to either the loader or the document fails here. Three tests parse that example anew
 * through Example() and compare the resulting LevelData with values written out by hand, sharing
 * no state. The last test parses a small fixture map instead, to pin what the loader fills in when
 * fields and map cells are left out.
 */
using System.Numerics;
using BusStop.Game.Levels;

namespace BusStop.Tests.Levels;

public class LevelExampleTests
{
    /// <summary>
    /// Parse gets the text itself, so example.json is just the label that comes back as SourcePath.
    /// </summary>
    private static LevelData Example() =>
        LevelLoader.Parse(RepositoryFiles.JsonBlockAfter("docs/level-format.md", "## Full example"), "example.json");

    [Fact]
    public void The_documented_example_gives_the_stop_the_document_describes()
    {
        var level = Example();

        Assert.Equal(("Example: every feature", efind_path.max_tiles, 10, 7), (level.Name, level.Mode, level.Width, level.Height));
        Assert.Equal([0, 1, 2], level.BusIds);
        Assert.Equal(new GridPoint(8, 5), level.DoorTile);
        // Order counts: BackupQueue runs from x = 4 down to 0, and QueueTiles keeps that order but
        // lacks (4, 5), where one of the blocks below stands.
        Assert.Equal([new(4, 5), new(3, 5), new(2, 5), new(1, 5), new(0, 5)], level.BackupQueue);
        Assert.Equal([new(3, 5), new(2, 5), new(1, 5), new(0, 5)], level.QueueTiles);
        Assert.Equal(new GridPoint(5, 5), level.ExtraTile);
        Assert.Equal([new LevelBlock(new(1, 1), false), new LevelBlock(new(4, 5), true)], level.Blocks);
        Assert.Equal(new LevelCamera(15.08f, true, 10f, new Vector3(0, 20, 12)), level.Camera);
        Assert.Equal("example.json", level.SourcePath);
    }

    [Fact]
    public void The_documented_example_places_passengers_in_reading_order_with_their_details()
    {
        var level = Example();

        Assert.Equal(
            [
                new LevelPassenger(1, 3, 2, 0, false, false),
                new LevelPassenger(2, 3, 0, 0, false, false),
                new LevelPassenger(2, 2, 0, 0, false, false),
                new LevelPassenger(4, 2, 1, 0, true, false),
                new LevelPassenger(2, 1, 0, 0, false, true),
                new LevelPassenger(7, 1, 1, 2, false, false),
                new LevelPassenger(8, 1, 1, 0, false, false),
            ],
            level.Passengers);
        var tunnel = Assert.Single(level.Tunnels);
        Assert.Equal((new GridPoint(9, 0), 1, new GridPoint(9, 1)), (tunnel.At, tunnel.Side, tunnel.SpawnTile));
        Assert.Equal([2, 2], tunnel.Colors);
    }

    [Fact]
    public void The_documented_example_has_its_tiles_and_walls_on_both_sides()
    {
        var level = Example();

        var kinds = level.Tiles.GroupBy(t => t.Kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal((1, 5, 1, 13, 36), (kinds[TileKind.Door], kinds[TileKind.Queue], kinds[TileKind.Extra], kinds[TileKind.Walkway], kinds[TileKind.Board]));
        // A wall is held by both tiles it parts, indexed by side: side 0 (left) of (2, 2) is side
        // 2 (right) of (1, 2), and side 3 (down) of (6, 1) is side 1 (up) of (6, 0).
        Assert.Equal([true, false, false, false], level.TileAt(new(2, 2))!.Walls);
        Assert.Equal([false, false, true, false], level.TileAt(new(1, 2))!.Walls);
        Assert.True(level.TileAt(new(6, 1))!.HasWall(3));
        Assert.True(level.TileAt(new(6, 0))!.HasWall(1));
        Assert.Null(level.TileAt(new(0, 3)));
    }

    [Fact]
    public void A_minimal_file_takes_the_defaults_and_pads_short_map_lines()
    {
        var json = LevelJson.WithMap("QQQQQX~~D", "=========", "~~.000.", "~~.111", "~~.");

        var level = LevelLoader.Parse(json, LevelJson.Source);

        Assert.Equal((efind_path.once_per_turn, LevelCamera.Default, false), (level.Mode, level.Camera, level.Challenge));
        Assert.Equal((9, 5), (level.Width, level.Height));
        Assert.Equal(Enumerable.Range(0, 5).Select(x => new GridPoint(x, 4)), level.QueueTiles);
        Assert.Equal(level.QueueTiles, level.BackupQueue);
        // The last map line has three characters, so the six cells it lacks become holes and y = 0
        // keeps one tile, at x = 2.
        Assert.Equal(new GridPoint(2, 0), Assert.Single(level.Tiles, t => t.Y == 0).At);
        Assert.Empty(level.Tunnels);
        Assert.Empty(level.Blocks);
    }
}
