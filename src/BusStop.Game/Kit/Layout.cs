using System.Numerics;

namespace BusStop.Game.Kit;

/// <summary>
/// Evenly spaced widgets of one size in a row: they share a height and stand <see cref="Step"/>
/// apart, the row centred on <see cref="Centre"/> from the parent's top centre.
/// </summary>
public readonly record struct LayoutRow(Vector2 Centre, float Step, Vector2 Size)
{
    /// <summary>The place of widget <paramref name="index"/> of a row of <paramref name="count"/>.</summary>
    public Placement Place(int index, int count) =>
        Placement.Top(Centre + new Vector2((index - (count - 1) / 2f) * Step, 0), Size);
}

/// <summary>
/// Widgets of one size one under another, <see cref="Step"/> apart, the first centred on
/// <see cref="First"/> from the parent's top centre.
/// </summary>
public readonly record struct LayoutColumn(Vector2 First, float Step, Vector2 Size)
{
    public Placement Place(int index) => Placement.Top(First + new Vector2(0, index * Step), Size);
}

/// <summary>
/// Widgets of one size in rows of <see cref="Columns"/>, filled row by row: each row is a
/// <see cref="LayoutRow"/> of full width, the rows a <see cref="LayoutColumn"/> from <see cref="FirstRow"/>.
/// </summary>
public readonly record struct LayoutGrid(int Columns, Vector2 FirstRow, Vector2 Step, Vector2 Size)
{
    public Placement Place(int index) =>
        new LayoutRow(FirstRow + new Vector2(0, index / Columns * Step.Y), Step.X, Size).Place(index % Columns, Columns);
}
