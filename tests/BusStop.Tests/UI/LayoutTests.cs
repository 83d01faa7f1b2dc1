using System.Numerics;
using BusStop.Game.Kit;

namespace BusStop.Tests.UI;

/// <summary>The kit's rows, columns and grids: where each widget's centre lands, and that all share the size.</summary>
public sealed class LayoutTests
{
    private static readonly Vector2 Size = new(100, 50);

    [Theory]
    // A row is centred on its centre, odd or even.
    [InlineData("row", 0, 3, -150, 400)]
    [InlineData("row", 1, 3, 0, 400)]
    [InlineData("row", 2, 3, 150, 400)]
    [InlineData("row", 0, 2, -75, 400)]
    [InlineData("row", 0, 1, 0, 400)]
    // A column goes down from its first.
    [InlineData("column", 0, 0, 0, 400)]
    [InlineData("column", 2, 0, 0, 700)]
    // A grid of three a row: the fourth starts the second row at the left.
    [InlineData("grid", 2, 0, 150, 400)]
    [InlineData("grid", 3, 0, -150, 600)]
    [InlineData("grid", 7, 0, 0, 800)]
    public void Places_each_widget_by_its_index(string layout, int index, int count, float x, float y)
    {
        var place = layout switch
        {
            "row" => new LayoutRow(new Vector2(0, 400), 150, Size).Place(index, count),
            "column" => new LayoutColumn(new Vector2(0, 400), 150, Size).Place(index),
            _ => new LayoutGrid(3, new Vector2(0, 400), new Vector2(150, 200), Size).Place(index),
        };

        Assert.Equal(Placement.Top(new Vector2(x, y), Size), place);
    }
}
