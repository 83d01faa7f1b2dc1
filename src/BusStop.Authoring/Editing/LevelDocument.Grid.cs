using System.Numerics;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>The shape of the board: grid building, circle cutting, single tiles, tile kinds, walls and moving the whole level.</summary>
public sealed partial class LevelDocument
{
    /// <summary>Rows above the board that the usual bus stop takes: the walkway and the pad row.</summary>
    public const int StopRows = 2;

    /// <summary>
    /// Builds a full rectangular board of <paramref name="width"/> × <paramref name="height"/> tiles with
    /// the usual bus stop across its top: a walkway row, then the pads from the left, the spare pad
    /// after them and the door at the right end (with a 2×2 bay when a big passenger needs one). What
    /// stood on the old board stays where it still fits, counted from the board's lower-left corner.
    /// </summary>
    public bool MakeGrid(int width, int height) => Change(() =>
    {
        var bay = ReadPassengers().Any(p => p.Big);
        var pads = Math.Max(1, sheet.Queue.Count);
        var mapWidth = Math.Max(width, pads + 4 + (bay ? 1 : 0));
        if (width < 1 || height < 1 || mapWidth > MaxWidth || height + StopRows + (bay ? 1 : 0) > MaxHeight)
        {
            return Refuse($"a board of {width} × {height} with its bus stop does not fit the {MaxWidth} × {MaxHeight} map");
        }

        var old = sheet.Clone();
        var offset = new GridPoint((mapWidth - width) / 2, 0);
        ClearAll();
        BuildBoard(width, height, offset);
        BuildStop(mapWidth, height, pads, old.Cells.ContainsValue(MapSymbols.Extra) || old.Cells.Count == 0, bay);
        KeepContent(old, width, height, offset);
        sheet.MinWidth = mapWidth;
        sheet.MinHeight = height + StopRows + (bay ? 1 : 0);
        return true;
    });

    /// <summary>
    /// Cuts the board down to a disc: the centre is the midpoint of the first and the last board tile
    /// (tiles ordered by x, then y), the radius 0.68 times the centre's distance from the first; tiles
    /// farther than that go, with whatever stood on them. The bus stop is not cut.
    /// </summary>
    public bool MakeCircle() => Change(() =>
    {
        var board = sheet.Cells.Keys.Where(IsBoardCell).OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (board.Count < 2)
        {
            return Refuse("there is no board to cut a circle from");
        }

        var centre = (Position(board[0]) + Position(board[^1])) / 2f;
        var radius = 0.68f * Vector2.Distance(centre, Position(board[0]));
        var outside = board.Where(p => Vector2.Distance(centre, Position(p)) > radius).ToList();
        outside.ForEach(RemoveTile);
        SeatStop(board.Max(p => p.Y));
        return outside.Count > 0 || Refuse("every board tile is already inside the circle");
    });

    /// <summary>Adds a board tile where there is none, or takes away the tile that is there with all on it.</summary>
    public bool ToggleTile(GridPoint p) => Change(() =>
    {
        if (!InsideLimits(p))
        {
            return Refuse($"the map ends at {MaxWidth} × {MaxHeight}");
        }

        if (IsTile(p))
        {
            RemoveTile(p);
        }
        else
        {
            sheet.Cells[p] = MapSymbols.Board;
        }

        return true;
    });

    /// <summary>
    /// Makes a cell a tile of <paramref name="kind"/>. A level has one door and at most one spare pad,
    /// so painting one moves it; a new queue pad joins the end of the queue.
    /// </summary>
    public bool Paint(GridPoint p, TileKind kind) => Change(() =>
    {
        var symbol = LevelWriter.Symbol(kind);
        if (!InsideLimits(p))
        {
            return Refuse($"the map ends at {MaxWidth} × {MaxHeight}");
        }

        if (CellAt(p) == symbol || (kind == TileKind.Board && IsBoardCell(p)))
        {
            return Refuse($"{p} is a {Describe(kind)} already");
        }

        MoveSingle(kind, p);
        ClearCell(p);
        sheet.Cells[p] = symbol;
        if (kind == TileKind.Queue)
        {
            sheet.Queue.Add(p);
        }

        return true;
    });

    /// <summary>Puts a wall on one side of a tile, or takes away the one standing there.</summary>
    public bool ToggleWall(GridPoint p, int side) => Change(() =>
    {
        if (!IsTile(p) || side is < 0 or > 3)
        {
            return Refuse("walls stand on the sides of tiles");
        }

        var key = LevelSheet.WallKey(p, side);
        if (!sheet.Walls.Remove(key))
        {
            sheet.Walls.Add(key);
        }

        return true;
    });

    /// <summary>Moves the whole level by whole cells, to make room on the left or at the bottom.</summary>
    public bool Shift(int dx, int dy) => Change(() =>
    {
        var moved = sheet.Cells.Keys.Select(p => Moved(p, dx, dy)).ToList();
        if (!moved.All(InsideLimits))
        {
            return Refuse("the level would leave the map");
        }

        var (width, height) = (sheet.MinWidth, sheet.MinHeight);
        Remap(p => Moved(p, dx, dy));
        sheet.MinWidth = Math.Max(0, width + dx);
        sheet.MinHeight = Math.Max(0, height + dy);
        return true;
    });

    private static Vector2 Position(GridPoint p) => new(p.X, p.Y);

    private static GridPoint Moved(GridPoint p, int dx, int dy) => new(p.X + dx, p.Y + dy);

    private bool IsBoardCell(GridPoint p) => CellAt(p) is { } c && MapSymbols.Kind(c) == TileKind.Board;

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

    private void RemoveTile(GridPoint p)
    {
        ClearCell(p);
        sheet.Cells.Remove(p);
        for (var side = 0; side < 4; side++)
        {
            sheet.Walls.Remove(LevelSheet.WallKey(p, side));
        }
    }

    /// <summary>Takes off a cell whatever stands on it or makes it special: passenger, tunnel, block, queue place.</summary>
    private void ClearCell(GridPoint p)
    {
        RemovePassengerAt(p);
        sheet.Tunnels.RemoveAll(t => t.At == p);
        sheet.Blocks.Remove(p);
        sheet.Queue.Remove(p);
    }

    private void ClearAll()
    {
        sheet.Cells.Clear();
        sheet.Looks.Clear();
        sheet.Walls.Clear();
        sheet.Queue.Clear();
        sheet.Tunnels.Clear();
        sheet.Blocks.Clear();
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

        foreach (var (at, look) in old.Looks.Where(l => Inside(Map(l.Key)) && (!l.Value.Big || BlockOf(Map(l.Key)).All(Inside))))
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
        foreach (var at in sheet.Looks.Where(l => l.Value.Big && BlockOf(l.Key).Any(c => !IsBoardCell(c))).Select(l => l.Key).ToList())
        {
            sheet.Looks[at] = sheet.Looks[at] with { Big = false };
        }
    }

    // A disc loses its top row, which would leave the stop hanging above a gap: the rows above the
    // old board come down to meet the highest row that is left, unless something stands in the way.
    private void SeatStop(int oldTop)
    {
        var board = sheet.Cells.Keys.Where(IsBoardCell).ToList();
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
        ClearAll();
        foreach (var (p, c) in old.Cells)
        {
            sheet.Cells[move(p)] = c;
        }

        MoveLists(old, move);
    }

    private void MoveLists(LevelSheet old, Func<GridPoint, GridPoint> move)
    {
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
