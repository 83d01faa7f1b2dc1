/*
 * Tests how a grid component positions and sizes its children. The constructor makes a 400 by 1000
 * holder with five cells in three columns and runs one frame, so every test starts from an
 * arranged grid. Tests then change settings or hide cells and run another frame, because an
 * enabled grid rearranges during the frame; a disabled one does so only when `Arrange` is called.
 */
using System.Numerics;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class GridArrangerTests
{
    private readonly UiWorld ui = new();
    private readonly GridArranger grid;
    private readonly List<UiRect> cells = new();

    public GridArrangerTests()
    {
        var holder = UiFactory.CreateRect(ui.canvas.transform, "Levels");
        // Anchors that coincide make `sizeDelta` the holder's actual size, so the expected numbers
        // do not depend on the screen size.
        holder.anchorMin = holder.anchorMax = holder.pivot = Vector2.Zero;
        holder.sizeDelta = new(400, 1000);
        grid = holder.gameObject.AddComponent<GridArranger>();
        grid.cellSize = new(100, 50);
        grid.spacing = new(10, 20);
        grid.padding = new(5, 7);
        grid.constraintCount = 3;
        for (var i = 0; i < 5; i++) cells.Add(UiFactory.CreateRect(holder.transform, "Cell" + i));
        ui.Idle();
    }

    private Vector2[] Positions() => cells.Select(c => c.anchoredPosition).ToArray();

    [Fact]
    public void Places_cells_in_rows_left_to_right_from_the_padding()
    {
        // Columns step by 100 + 10 and rows by 50 + 20 from the padding (5, 7). Cell 3 wraps to
        // the second row at y = 7 + 70 = 77.
        Assert.Equal([new(5, 7), new(115, 7), new(225, 7), new(5, 77), new(115, 77)], Positions());
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 50), c.sizeDelta));
        AssertScreenRect(cells[4], new Rect(57.5f, 38.5f, 50, 25)); // anchors are the top-left corner
    }

    [Fact]
    public void Closes_the_gap_when_a_child_is_hidden_and_reopens_it_when_shown()
    {
        cells[1].gameObject.SetActive(false);
        ui.Idle();
        // Hidden cells take no slot: cells 2, 3 and 4 each move up one, so cell 4 lands where cell
        // 3 was.
        Assert.Equal([new(5, 7), new(115, 7), new(225, 7), new(5, 77)], new[] { 0, 2, 3, 4 }.Select(i => cells[i].anchoredPosition));

        cells[1].gameObject.SetActive(true);
        ui.Idle();
        Assert.Equal(new Vector2(115, 7), cells[1].anchoredPosition);
        Assert.Equal(new Vector2(115, 77), cells[4].anchoredPosition);
    }

    [Fact]
    public void Centred_a_row_shorter_than_the_columns_is_centred_by_its_own_width()
    {
        grid.centered = true;
        foreach (var c in cells.Skip(2)) c.gameObject.SetActive(false);
        ui.Idle();
        Assert.Equal([new(95, 7), new(205, 7)], cells.Take(2).Select(c => c.anchoredPosition)); // (400 - 210) / 2

        foreach (var c in cells) c.gameObject.SetActive(true);
        ui.Idle();
        // A full row is 3 * 100 + 2 * 10 = 320 wide, so it starts at (400 - 320) / 2 = 40. The
        // second row has only two cells but keeps these columns instead of being centred by
        // itself.
        Assert.Equal([new(40, 7), new(40, 77)], new[] { cells[0], cells[3] }.Select(c => c.anchoredPosition)); // the full row's columns
    }

    [Fact]
    public void Disabled_it_leaves_children_alone_until_asked()
    {
        grid.enabled = false;
        cells[0].gameObject.SetActive(false);
        ui.Idle();
        // Cell 1 keeps its old place although cell 0 is hidden, since the frame did not rearrange
        // anything.
        Assert.Equal(new Vector2(115, 7), cells[1].anchoredPosition);

        grid.Arrange();
        Assert.Equal(new Vector2(5, 7), cells[1].anchoredPosition);
    }

    [Fact]
    public void Without_a_column_count_fits_as_many_as_the_width_allows_and_can_size_itself()
    {
        grid.constraintCount = 0; // (400 - 5 + 10) / 110 = 3.68: three columns
        grid.fitHeight = true;
        // This sixth cell is not in `cells`, so it is read back below as child 5: third column,
        // second row.
        UiFactory.CreateRect(grid.transform, "Cell5");
        ui.Idle();

        Assert.Equal(new Vector2(225, 77), grid.transform.GetChild(5).gameObject.GetComponent<UiRect>()!.anchoredPosition);
        // Top padding, two rows with one gap, and bottom padding make 134, replacing the 1000 set
        // in the constructor.
        Assert.Equal(7 + 50 + 20 + 50 + 7, grid.GetComponent<UiRect>()!.rect.height);
    }

    private void AssertScreenRect(UiRect rect, Rect expectedScreen) =>
        UiRectLayoutTests.AssertRect(expectedScreen, rect.ScreenRect(ui.world.ScreenSize));
}
