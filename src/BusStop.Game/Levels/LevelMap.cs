namespace BusStop.Game.Levels;

/// <summary>
/// The ASCII map of a level. The top line is the highest y and a line's character index is x;
/// short lines are read as if padded with no-tile characters.
/// </summary>
internal sealed class LevelMap
{
    private readonly IReadOnlyList<string> lines;

    public LevelMap(IReadOnlyList<string> lines)
    {
        this.lines = lines;
        Width = lines.Count == 0 ? 0 : lines.Max(line => line.Length);
    }

    public int Width { get; }

    public int Height => lines.Count;

    public bool Contains(GridPoint p) => p.X >= 0 && p.X < Width && p.Y >= 0 && p.Y < Height;

    public char At(GridPoint p)
    {
        if (!Contains(p))
        {
            return MapSymbols.NoTile;
        }

        var line = lines[Row(p)];
        return p.X < line.Length ? line[p.X] : MapSymbols.NoTile;
    }

    public bool IsTile(GridPoint p) => MapSymbols.Kind(At(p)) is not null;

    public bool IsPassenger(GridPoint p) => MapSymbols.IsPassenger(At(p));

    /// <summary>The JSON path of a cell: the line's index in the "map" array, then the character index.</summary>
    public string Field(GridPoint p) => $"map[{Row(p)}][{p.X}]";

    /// <summary>Every cell in reading order: top line first, left to right.</summary>
    public IEnumerable<GridPoint> Cells()
    {
        for (var y = Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < Width; x++)
            {
                yield return new GridPoint(x, y);
            }
        }
    }

    public IEnumerable<GridPoint> CellsOf(char symbol) => Cells().Where(p => At(p) == symbol);

    private int Row(GridPoint p) => Height - 1 - p.Y;
}
