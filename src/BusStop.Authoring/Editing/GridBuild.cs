using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// Building a full rectangular board with the usual bus stop across its top: a walkway row, then
/// the pads from the left, the spare pad after them and the door at the right end (with a 2×2 bay
/// when a big passenger needs one). What stood on the old board stays where it still fits,
/// counted from the board's lower-left corner.
/// </summary>
internal sealed class GridBuild(LevelSheet sheet)
{
    /// <summary>Rows above the board that the usual bus stop takes: the walkway and the pad row.</summary>
    public const int StopRows = 2;

    public Edit Make(int width, int height)
    {
        var bay = SheetPassengers.Read(sheet).Any(p => p.Big);
        var pads = Math.Max(1, sheet.Queue.Count);
        var mapWidth = Math.Max(width, pads + 4 + (bay ? 1 : 0));
        if (width < 1 || height < 1 || mapWidth > LevelSheet.MaxWidth || height + StopRows + (bay ? 1 : 0) > LevelSheet.MaxHeight)
        {
            return Edit.Refused($"a board of {width} × {height} with its bus stop does not fit the {LevelSheet.MaxWidth} × {LevelSheet.MaxHeight} map");
        }

        var old = sheet.Clone();
        var offset = new GridPoint((mapWidth - width) / 2, 0);
        sheet.ClearMap();
        BuildBoard(width, height, offset);
        BuildStop(mapWidth, height, pads, old.Cells.ContainsValue(MapSymbols.Extra) || old.Cells.Count == 0, bay);
        KeepContent(old, width, height, offset);
        sheet.MinWidth = mapWidth;
        sheet.MinHeight = height + StopRows + (bay ? 1 : 0);
        return Edit.Done;
    }

    private void BuildBoard(int width, int height, GridPoint offset)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                sheet.Cells[new GridPoint(offset.X + x, y)] = MapSymbols.Board;
            }
        }
    }

    private void BuildStop(int mapWidth, int boardHeight, int pads, bool spare, bool bay)
    {
        var row = boardHeight + 1;
        for (var x = 0; x < mapWidth; x++)
        {
            sheet.Cells[new GridPoint(x, boardHeight)] = MapSymbols.Walkway;
        }

        for (var x = 0; x < pads; x++)
        {
            sheet.Cells[new GridPoint(x, row)] = MapSymbols.Queue;
            sheet.Queue.Add(new GridPoint(x, row));
        }

        if (spare)
        {
            sheet.Cells[new GridPoint(pads, row)] = MapSymbols.Extra;
        }

        var door = new GridPoint(bay ? mapWidth - 2 : mapWidth - 1, row);
        sheet.Cells[door] = MapSymbols.Door;
        if (bay)
        {
            sheet.Cells[door.Neighbour(2)] = MapSymbols.Walkway;
            sheet.Cells[door.Neighbour(1)] = MapSymbols.Walkway;
            sheet.Cells[door.Neighbour(1).Neighbour(2)] = MapSymbols.Walkway;
        }
    }

    // Passengers, tunnels, rocks and walls of the old board move with its lower-left corner; crates stay on the pad of the same number.
    private void KeepContent(LevelSheet old, int width, int height, GridPoint offset)
    {
        var board = old.Cells.Keys.Where(p => MapSymbols.Kind(old.Cells[p]) == TileKind.Board).ToList();
        var origin = board.Count == 0 ? default : new GridPoint(board.Min(p => p.X), board.Min(p => p.Y));
        GridPoint Map(GridPoint p) => new(p.X - origin.X + offset.X, p.Y - origin.Y + offset.Y);
        bool Inside(GridPoint p) => p.X >= offset.X && p.X < offset.X + width && p.Y >= 0 && p.Y < height;

        foreach (var p in board.Where(p => char.IsAsciiDigit(old.Cells[p]) && Inside(Map(p))))
        {
            sheet.Cells[Map(p)] = old.Cells[p];
        }

        foreach (var (at, look) in old.Looks.Where(l => Inside(Map(l.Key)) && (!l.Value.Big || SheetPassengers.BlockOf(Map(l.Key)).All(Inside))))
        {
            sheet.Looks[Map(at)] = look;
        }

        UnpairBrokenBigs();
        sheet.Tunnels.AddRange(old.Tunnels.Where(t => Inside(Map(t.At))).Select(t => t with { At = Map(t.At) }));
        sheet.Blocks.AddRange(old.Blocks.Where(b => board.Contains(b) && Inside(Map(b))).Select(Map));
        var oldPads = old.Queue;
        sheet.Blocks.AddRange(old.Blocks.Select(b => oldPads.IndexOf(b)).Where(i => i >= 0 && i < sheet.Queue.Count).Select(i => sheet.Queue[i]));
        foreach (var (at, side) in old.Walls.Where(w => board.Contains(w.At) && Inside(Map(w.At)) && Inside(Map(w.At.Neighbour(w.Side)))))
        {
            sheet.Walls.Add((Map(at), side));
        }
    }

    // A big passenger cut by the new board edge would leave odd digits behind: the cells left of it keep their own passengers.
    private void UnpairBrokenBigs()
    {
        foreach (var at in sheet.Looks.Where(l => l.Value.Big && SheetPassengers.BlockOf(l.Key).Any(c => !sheet.IsBoardCell(c))).Select(l => l.Key).ToList())
        {
            sheet.Looks[at] = sheet.Looks[at] with { Big = false };
        }
    }
}
