using System.Numerics;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>The shape of the board after it is built: circle cutting, single tiles, tile kinds, walls and moving the whole level.</summary>
internal sealed class BoardEdits(LevelSheet sheet)
{
    /// <summary>
    /// Cuts the board down to a disc: the centre is the midpoint of the first and the last board tile
    /// (tiles ordered by x, then y), the radius 0.68 times the centre's distance from the first; tiles
    /// farther than that go, with whatever stood on them. The bus stop is not cut.
    /// </summary>
    public Edit MakeCircle()
    {
        var board = sheet.Cells.Keys.Where(sheet.IsBoardCell).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (board.Count < 2)
        {
            return Edit.Refused("there is no board to cut a circle from");
        }

        var centre = (Position(board[0]) + Position(board[^1])) / 2f;
        var radius = 0.68f * Vector2.Distance(centre, Position(board[0]));
        var outside = board.Where(p => Vector2.Distance(centre, Position(p)) > radius).ToList();
        if (outside.Count == 0)
        {
            return Edit.Refused("every board tile is already inside the circle");
        }

        var passengersBefore = SheetPassengers.Read(sheet).Count;
        outside.ForEach(sheet.RemoveTile);
        SeatStop(board.Max(p => p.Y));
        return Edit.DoneSaying(CircleReport(outside.Count, passengersBefore - SheetPassengers.Read(sheet).Count));
    }

    // The cut takes what stood on the tiles too: say so, and that an undo brings it back.
    private static string CircleReport(int tiles, int passengers)
    {
        var what = Count(tiles, "board tile") + (passengers > 0 ? " and " + Count(passengers, "passenger") : "");
        return $"Cut the board down to a circle: {what} taken away (Ctrl+Z brings them back).";
    }

    private static string Count(int n, string thing) => $"{n} {thing}{(n == 1 ? "" : "s")}";

    /// <summary>Adds a board tile where there is none, or takes away the tile that is there with all on it.</summary>
    public Edit ToggleTile(GridPoint p)
    {
        if (!LevelSheet.InsideLimits(p))
        {
            return OffTheMap();
        }

        if (sheet.IsTile(p))
        {
            sheet.RemoveTile(p);
        }
        else
        {
            sheet.Cells[p] = MapSymbols.Board;
        }

        return Edit.Done;
    }

    /// <summary>
    /// Makes a cell a tile of <paramref name="kind"/>. A level has one door and at most one spare pad,
    /// so painting one moves it; a new queue pad joins the end of the queue.
    /// </summary>
    public Edit Paint(GridPoint p, TileKind kind)
    {
        var symbol = LevelWriter.Symbol(kind);
        if (!LevelSheet.InsideLimits(p))
        {
            return OffTheMap();
        }

        if (sheet.CellAt(p) == symbol || (kind == TileKind.Board && sheet.IsBoardCell(p)))
        {
            return Edit.Refused($"{p} is a {Describe(kind)} already");
        }

        MoveSingle(kind, p);
        sheet.ClearCell(p);
        sheet.Cells[p] = symbol;
        if (kind == TileKind.Queue)
        {
            sheet.Queue.Add(p);
        }

        return Edit.Done;
    }

    /// <summary>Puts a wall on one side of a tile, or takes away the one standing there.</summary>
    public Edit ToggleWall(GridPoint p, int side)
    {
        if (side is < 0 or > 3)
        {
            return Edit.Refused($"side {side} is not one of the four sides (0 left, 1 up, 2 right, 3 down)");
        }

        if (!sheet.IsTile(p))
        {
            return Edit.Refused($"no tile at {p} for a wall on its {LevelWriter.SideWord(side)} side: walls stand on the sides of tiles");
        }

        var key = LevelSheet.WallKey(p, side);
        if (!sheet.Walls.Remove(key))
        {
            sheet.Walls.Add(key);
        }

        return Edit.Done;
    }

    /// <summary>Moves the whole level by whole cells, to make room on the left or at the bottom.</summary>
    public Edit Shift(int dx, int dy)
    {
        if (!sheet.Cells.Keys.Select(p => Moved(p, dx, dy)).All(LevelSheet.InsideLimits))
        {
            return Edit.Refused("the level would leave the map");
        }

        var (width, height) = (sheet.MinWidth, sheet.MinHeight);
        Remap(p => Moved(p, dx, dy));
        sheet.MinWidth = Math.Max(0, width + dx);
        sheet.MinHeight = Math.Max(0, height + dy);
        return Edit.Done;
    }

    private static Edit OffTheMap() => Edit.Refused($"the map ends at {LevelSheet.MaxWidth} × {LevelSheet.MaxHeight}");

    private static Vector2 Position(GridPoint p) => new(p.X, p.Y);

    private static GridPoint Moved(GridPoint p, int dx, int dy) => new(p.X + dx, p.Y + dy);

    private static string Describe(TileKind kind) => kind switch
    {
        TileKind.Board => "board tile",
        TileKind.Walkway => "walkway tile",
        TileKind.Queue => "queue pad",
        TileKind.Door => "door",
        _ => "spare pad",
    };

    // The door and the spare pad are one of a kind: the old one becomes walkway (the door) or goes (the spare pad).
    private void MoveSingle(TileKind kind, GridPoint target)
    {
        var symbol = LevelWriter.Symbol(kind);
        if (kind is not (TileKind.Door or TileKind.Extra))
        {
            return;
        }

        foreach (var old in sheet.Cells.Where(c => c.Value == symbol && c.Key != target).Select(c => c.Key).ToList())
        {
            if (kind == TileKind.Door)
            {
                sheet.Cells[old] = MapSymbols.Walkway;
            }
            else
            {
                sheet.Cells.Remove(old);
            }
        }
    }

    // A disc loses its top row, which would leave the stop hanging above a gap: the rows above the
    // old board come down to meet the highest row that is left, unless something stands in the way.
    private void SeatStop(int oldTop)
    {
        var board = sheet.Cells.Keys.Where(sheet.IsBoardCell).ToList();
        var drop = board.Count == 0 ? 0 : oldTop - board.Max(p => p.Y);
        var stop = sheet.Cells.Keys.Where(p => p.Y > oldTop).ToHashSet();
        GridPoint Lower(GridPoint p) => p.Y > oldTop ? new GridPoint(p.X, p.Y - drop) : p;
        if (drop <= 0 || stop.Select(Lower).Any(p => sheet.Cells.ContainsKey(p) && !stop.Contains(p)))
        {
            return;
        }

        var height = sheet.MinHeight;
        Remap(Lower);
        sheet.MinHeight = Math.Max(0, height - drop);
    }

    /// <summary>Moves every cell and everything listed on cells by <paramref name="move"/>.</summary>
    private void Remap(Func<GridPoint, GridPoint> move)
    {
        var old = sheet.Clone();
        sheet.ClearMap();
        foreach (var (p, c) in old.Cells)
        {
            sheet.Cells[move(p)] = c;
        }

        foreach (var (at, look) in old.Looks)
        {
            sheet.Looks[move(at)] = look;
        }

        foreach (var (at, side) in old.Walls)
        {
            sheet.Walls.Add((move(at), side));
        }

        sheet.Queue.AddRange(old.Queue.Select(move));
        sheet.Tunnels.AddRange(old.Tunnels.Select(t => t with { At = move(t.At) }));
        sheet.Blocks.AddRange(old.Blocks.Select(move));
    }
}
