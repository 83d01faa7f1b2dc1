/*
 * Exercises LevelDocument without a screen: each test starts from LevelDocument.NewLevel, edits
 * the grid and reads the result either from the document or from the level it produces. Loaded is
 * the gate between the two, as it fails with the list of problems unless the edited level passes
 * its check. Coordinates count x from the left and y from the bottom, whereas the written map
 * lists its top row first.
 */
using BusStop.Authoring.Editing;
using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.Tests.Editing;

public class LevelDocumentGridTests
{
    /// <summary>
    /// Returns the checked level and puts the check's own lines into the failure message, so a
    /// broken edit says what is wrong with it.
    /// </summary>
    private static LevelData Loaded(LevelDocument document)
    {
        var check = document.Check("edit.json");
        Assert.True(check.Loads, string.Join("\n", check.Lines()));
        return check.Level!;
    }

    /// <summary>
    /// Counts over the full rectangle of the document; cells without a tile have a null kind and
    /// are left out, as are walkway and stop cells.
    /// </summary>
    private static int BoardTiles(LevelDocument document) =>
        Enumerable.Range(0, document.Width).SelectMany(x => Enumerable.Range(0, document.Height).Select(y => new GridPoint(x, y)))
            .Count(p => document.KindAt(p) == TileKind.Board);

    [Fact]
    public void A_new_level_is_a_small_sound_board_that_the_solver_wins()
    {
        var document = LevelDocument.NewLevel("Draft");

        var level = Loaded(document);

        Assert.Equal(("Draft", 6, 5), (level.Name, level.Passengers.Count, level.QueueTiles.Count));
        Assert.NotNull(new LevelSolver(level).Solve());
    }

    [Fact]
    public void Making_a_grid_builds_the_board_under_the_usual_stop_and_keeps_what_still_fits()
    {
        var document = LevelDocument.NewLevel("Draft");

        Assert.True(document.MakeGrid(7, 4));

        var level = Loaded(document);
        // The stop is nine cells wide and the board seven, so one empty column is left on each
        // side. The first string is row 5 and the last is row 0, which puts the D at (8, 5). The
        // six passengers of the new level are all still there.
        Assert.Equal(
            ["QQQQQX~~D", "=========", "~.......~", "~.000...~", "~.111...~", "~.......~"],
            LevelWriter.For(level).Map);
        Assert.Equal(new GridPoint(8, 5), level.DoorTile);
    }

    [Fact]
    public void A_circle_cut_from_a_ten_by_ten_grid_keeps_sixty_tiles_measured_from_the_first_and_last_tile_and_the_stop_comes_down_to_it()
    {
        var document = LevelDocument.NewLevel("Draft");
        document.MakeGrid(10, 10);

        Assert.True(document.MakeCircle());

        // Columns and rows 0 and 9 lie at least 4.528 from the centre and go, which leaves 8 by 8
        // tiles. The four corners of that square are 4.950 away and go too: 64 - 4 = 60.
        Assert.Equal(60, BoardTiles(document));
        Assert.Null(document.KindAt(new GridPoint(0, 4)));      // 4.528 from the centre (4.5, 4.5), past the radius 4.327
        Assert.Equal(TileKind.Board, document.KindAt(new GridPoint(1, 2)));  // 4.301, inside
        Assert.Equal(TileKind.Walkway, document.KindAt(new GridPoint(0, 9)));  // the stop is not cut: it comes down onto the disc
        // The disc's top row is 8, the walkway lies on row 9 and the stop on row 10, so rows 0 to
        // 10 make 11. The emptied row 0 still counts, as the cells are not renumbered.
        Assert.Equal(11, document.Height);
        Assert.DoesNotContain(document.Check("edit.json").Errors, e => e.Message.Contains("cannot be reached"));
        Assert.Null(document.PassengerAt(new GridPoint(1, 1)));               // went with its tile
        Assert.Equal(5, document.Passengers.Count);
        Assert.Equal("Cut the board down to a circle: 40 board tiles and 1 passenger taken away (Ctrl+Z brings them back).", document.Report);
    }

    [Fact]
    public void A_board_too_big_for_the_map_is_refused_and_changes_nothing()
    {
        var document = LevelDocument.NewLevel("Draft");
        var before = document.ToJson();

        // The first size is refused for its width and the second for its height. A refusal must
        // leave no undo step either, or Ctrl+Z would appear to do nothing.
        Assert.False(document.MakeGrid(17, 4));
        Assert.False(document.MakeGrid(8, 19));

        Assert.Contains("does not fit", document.Refusal);
        Assert.Equal(before, document.ToJson());
        Assert.False(document.CanUndo);
    }

    [Fact]
    public void Toggling_a_tile_off_takes_its_passenger_and_walls_and_toggling_it_back_gives_a_bare_tile()
    {
        var document = LevelDocument.NewLevel("Draft");
        var p = new GridPoint(3, 2);
        // The tile starts with both a passenger and a wall, so the bare '.' at the end shows that
        // toggling back does not bring either of them back.
        document.ToggleWall(p, 0);

        document.ToggleTile(p);
        Assert.Null(document.CellAt(p));
        document.ToggleTile(p);

        Assert.Equal('.', document.CellAt(p));
        Assert.False(document.HasWall(p, 0));
        Assert.Equal(5, document.Passengers.Count);
    }

    [Fact]
    public void A_wall_set_from_either_side_is_one_wall_that_blocks_both_tiles()
    {
        var document = LevelDocument.NewLevel("Draft");

        // Side 1 of (3, 1) and side 3 of (3, 2) are the same edge, seen from below and from above.
        // The second toggle therefore removes the wall that the first one put up.
        document.ToggleWall(new GridPoint(3, 1), 1);
        Assert.True(document.HasWall(new GridPoint(3, 2), 3));
        document.ToggleWall(new GridPoint(3, 2), 3);
        Assert.False(document.HasWall(new GridPoint(3, 1), 1));
        document.ToggleWall(new GridPoint(2, 0), 0);

        var level = Loaded(document);
        Assert.True(level.TileAt(new GridPoint(2, 0))!.HasWall(0));
        // The pair toggled twice must leave nothing behind, and the remaining wall is held by the
        // tile it was set on, not repeated on a neighbour.
        Assert.DoesNotContain(level.Tiles, t => t.At != new GridPoint(2, 0) && t.Walls.Any(w => w));
    }

    [Fact]
    public void Painting_a_door_or_a_spare_pad_moves_the_one_there_was()
    {
        var document = LevelDocument.NewLevel("Draft");

        // A level has one door and one spare pad, so painting a new one gives up the old cell.
        // What stays behind differs: the old door at (8, 4) turns into walkway, the old pad at (5,
        // 4) into no tile at all.
        document.Paint(new GridPoint(7, 4), TileKind.Door);
        document.Paint(new GridPoint(6, 4), TileKind.Extra);

        Assert.Equal(TileKind.Walkway, document.KindAt(new GridPoint(8, 4)));
        Assert.Null(document.KindAt(new GridPoint(5, 4)));
        var level = Loaded(document);
        Assert.Equal((new GridPoint(7, 4), new GridPoint(6, 4)), (level.DoorTile, level.ExtraTile!.Value));
    }

    [Fact]
    public void Shifting_moves_every_part_of_the_level_and_refuses_to_push_it_off_the_map()
    {
        var document = LevelDocument.NewLevel("Draft");
        document.ToggleWall(new GridPoint(3, 1), 1);
        document.ToggleBlock(new GridPoint(2, 0));

        Assert.True(document.Shift(1, 1));
        // After the first shift the leftmost cell, the start of the queue, is at x = 1. Two steps
        // left would put it at -1, so the move is refused, and the positions below show the first
        // shift alone.
        Assert.False(document.Shift(-2, 0));

        var level = Loaded(document);
        Assert.Equal(new GridPoint(9, 5), level.DoorTile);
        Assert.True(level.TileAt(new GridPoint(4, 2))!.HasWall(1));
        Assert.Equal([new LevelBlock(new GridPoint(3, 1), false)], level.Blocks);
        Assert.Equal(new GridPoint(1, 5), level.BackupQueue[0]);
    }
}
