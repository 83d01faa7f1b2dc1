/*
 * Checks the ten level files of one scene in two ways. Most tests read the parsed level data from
 * the shared catalog and compare tile positions, names and contents, without starting a game. The
 * last test loads each level into a headless game and looks at the live passengers. Theories run
 * once for each level index from 0 to 9, or once for each feature name.
 */
using BusStop.Game.Board.Cells;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;

namespace BusStop.Tests.Board.Cells;

/// <summary>The second scene's ten levels: the bus stop laid out as in the first, and every special cell shown somewhere.</summary>
public sealed class Gameplay1LevelTests
{
    private const string Scene = "Gameplay1";

    private static IReadOnlyList<LevelData> Levels => LevelCatalog.Shared.LoadScene(Scene);

    public static TheoryData<int> LevelIndexes => new(Enumerable.Range(0, 10));

    public static TheoryData<string> Features => new() { "tunnel", "hidden passenger", "rock on the board", "crate on a queue pad", "big passenger" };

    [Fact]
    public void The_scene_holds_ten_levels_in_file_order()
    {
        // The sequences must match in length and order, so a missing, extra or misplaced file
        // fails as well as a misnamed one.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"level{n:00}.json"), Levels.Select(l => Path.GetFileName(l.SourcePath)));
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_has_five_pads_the_spare_pad_and_the_door_in_the_row_above_a_full_walkway(int index)
    {
        var level = Levels[index];
        // Single throws unless exactly one row is walkway across its whole width. A spot without a
        // tile gives a null kind, so a row with a gap does not count.
        var walkway = Enumerable.Range(0, level.Height)
            .Single(y => Enumerable.Range(0, level.Width).All(x => level.TileAt(new GridPoint(x, y))?.Kind == TileKind.Walkway));
        var extra = level.ExtraTile!.Value;

        Assert.Equal(5, level.BackupQueue.Count);
        Assert.All(level.BackupQueue.Append(extra).Append(level.DoorTile), p => Assert.Equal(walkway + 1, p.Y));
        Assert.All(level.Tiles.Where(t => t.Kind == TileKind.Board), t => Assert.True(t.Y < walkway, $"board tile {t.At} above the walkway"));
        Assert.Equal(level.BackupQueue.Max(p => p.X) + 1, extra.X);
        // Counts the columns strictly between the spare pad and the door: a pad at x 5 and a door
        // at x 8 leave 8 - 5 - 1 = 2.
        Assert.InRange(level.DoorTile.X - extra.X - 1, 2, 3);
    }

    [Theory]
    [MemberData(nameof(Features))]
    public void Some_level_shows_each_special_cell(string feature)
    {
        // The last arm takes whatever name the others do not, so a new entry in Features needs its
        // own arm above it.
        Func<LevelData, bool> shows = feature switch
        {
            "tunnel" => l => l.Tunnels.Count > 0,
            "hidden passenger" => l => l.Passengers.Any(p => p.Hidden),
            "rock on the board" => l => l.Blocks.Any(b => !b.OnQueue),
            "crate on a queue pad" => l => l.Blocks.Any(b => b.OnQueue),
            _ => l => l.Passengers.Any(p => p.Big),
        };

        Assert.Contains(Levels, l => shows(l));
    }

    // A hidden passenger with a free side thaws as the level starts: marking it hidden was a slip.
    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_hidden_passenger_is_walled_in_at_the_start_and_so_stays_frozen(int index)
    {
        using var host = new HeadlessHost();
        host.LoadScene(Scene, index);
        host.Step(0.1f);

        var hidden = host.FindAll<unknownChr>().ToList();

        // Assert.All passes on an empty list, so the count is compared first to prove that every
        // hidden passenger in the data was found.
        Assert.Equal(Levels[index].Passengers.Count(p => p.Hidden), hidden.Count);
        Assert.All(hidden, h => Assert.True(h.ice!.activeSelf && h.question_mark!.activeSelf, $"{h.gameObject.name} thawed"));
    }
}
