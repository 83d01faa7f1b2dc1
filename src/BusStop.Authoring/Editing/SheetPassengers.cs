using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// The passengers a sheet holds: a digit on a board cell is a passenger of that colour, and a big
/// passenger's look counts only while all four cells of its block show its digit; otherwise the
/// cells are passengers of their own.
/// </summary>
internal static class SheetPassengers
{
    /// <summary>Every passenger in map reading order; a big one once, at its lower-left cell.</summary>
    public static IReadOnlyList<LevelPassenger> Read(LevelSheet sheet)
    {
        var anchorOf = BigAnchors(sheet);
        var list = new List<LevelPassenger>();
        foreach (var cell in ReadingOrder(sheet).Where(c => IsDigit(sheet.CellAt(c))))
        {
            if (anchorOf.TryGetValue(cell, out var anchor) && anchor != cell)
            {
                continue;
            }

            var look = sheet.Looks.GetValueOrDefault(cell);
            list.Add(new LevelPassenger(cell.X, cell.Y, sheet.CellAt(cell)!.Value - '0', look.Skin, anchorOf.ContainsKey(cell), look.Hidden));
        }

        return list;
    }

    /// <summary>The passenger covering <paramref name="p"/>, read afresh: edits change the sheet as they go.</summary>
    public static LevelPassenger? Find(LevelSheet sheet, GridPoint p) => Read(sheet).FirstOrDefault(x => x.Covers().Contains(p));

    /// <summary>Takes the passenger covering <paramref name="p"/> off its cells; false when there is none.</summary>
    public static bool Remove(LevelSheet sheet, GridPoint p)
    {
        if (Find(sheet, p) is not { } passenger)
        {
            return false;
        }

        passenger.Covers().ToList().ForEach(c => sheet.Cells[c] = MapSymbols.Board);
        sheet.Looks.Remove(passenger.At);
        return true;
    }

    /// <summary>The four cells of a big passenger: its own, above, to the right, above-right.</summary>
    public static List<GridPoint> BlockOf(GridPoint anchor) =>
        [anchor, anchor.Neighbour(1), anchor.Neighbour(2), anchor.Neighbour(1).Neighbour(2)];

    public static char Digit(int colour) => (char)('0' + colour);

    private static Dictionary<GridPoint, GridPoint> BigAnchors(LevelSheet sheet)
    {
        var anchorOf = new Dictionary<GridPoint, GridPoint>();
        foreach (var (at, _) in sheet.Looks.Where(l => l.Value.Big))
        {
            var block = BlockOf(at);
            if (sheet.CellAt(at) is { } digit && char.IsAsciiDigit(digit) && block.All(c => sheet.CellAt(c) == digit) && block.All(c => !anchorOf.ContainsKey(c)))
            {
                block.ForEach(c => anchorOf[c] = at);
            }
        }

        return anchorOf;
    }

    private static bool IsDigit(char? c) => c is { } d && char.IsAsciiDigit(d);

    private static IEnumerable<GridPoint> ReadingOrder(LevelSheet sheet) => sheet.Cells.Keys.OrderBy(p => -p.Y).ThenBy(p => p.X);
}
