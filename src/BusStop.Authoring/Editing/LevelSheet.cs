using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// Everything a level file says, held the way a designer edits it: the map as cells, with the
/// lists beside it. It holds drafts that do not load yet just as well as sound levels, so that
/// nothing a designer wrote is lost between opening and saving. Undo keeps copies of it.
/// </summary>
internal sealed class LevelSheet
{
    /// <summary>The largest map the format allows.</summary>
    public const int MaxWidth = 16;

    public const int MaxHeight = 20;

    public string Name { get; set; } = "";

    public string Note { get; set; } = "";

    public efind_path Mode { get; set; } = efind_path.once_per_turn;

    public List<int> Buses { get; private init; } = [];

    /// <summary>The map character of every cell that has a tile; cells not listed have none.</summary>
    public Dictionary<GridPoint, char> Cells { get; private init; } = [];

    /// <summary>The map is at least this wide and tall, even where its outer columns or rows are empty.</summary>
    public int MinWidth { get; set; }

    public int MinHeight { get; set; }

    /// <summary>Details of passengers by their cell (a big passenger's lower-left cell).</summary>
    public Dictionary<GridPoint, PassengerLook> Looks { get; private init; } = [];

    /// <summary>Walls, each kept once as the right or upper side of the cell left of or below it.</summary>
    public HashSet<(GridPoint At, int Side)> Walls { get; private init; } = [];

    /// <summary>The full queue in queue order.</summary>
    public List<GridPoint> Queue { get; private init; } = [];

    public LevelCamera Camera { get; set; } = LevelCamera.Default;

    public bool Challenge { get; set; }

    public List<LevelTunnel> Tunnels { get; private init; } = [];

    public List<GridPoint> Blocks { get; private init; } = [];

    public int Width => Math.Max(MinWidth, Cells.Count == 0 ? 0 : Cells.Keys.Max(p => p.X) + 1);

    public int Height => Math.Max(MinHeight, Cells.Count == 0 ? 0 : Cells.Keys.Max(p => p.Y) + 1);

    public static bool InsideLimits(GridPoint p) => p.X is >= 0 and < MaxWidth && p.Y is >= 0 and < MaxHeight;

    /// <summary>The map character of a cell, or null where it has no tile.</summary>
    public char? CellAt(GridPoint p) => Cells.TryGetValue(p, out var c) ? c : null;

    /// <summary>What a cell's tile is for, or null where it has none or its character is not one the format knows.</summary>
    public TileKind? KindAt(GridPoint p) => CellAt(p) is { } c ? MapSymbols.Kind(c) : null;

    public bool IsTile(GridPoint p) => Cells.ContainsKey(p);

    public bool IsBoardCell(GridPoint p) => KindAt(p) == TileKind.Board;

    /// <summary>A board tile with nothing on it: no passenger, tunnel or block.</summary>
    public bool IsFreeBoard(GridPoint p) => CellAt(p) == MapSymbols.Board && TunnelAt(p) is null && !Blocks.Contains(p);

    /// <summary>A cell inside the map that has no tile yet.</summary>
    public bool IsOpen(GridPoint p) => InsideLimits(p) && !IsTile(p);

    public LevelTunnel? TunnelAt(GridPoint p) => Tunnels.FirstOrDefault(t => t.At == p);

    /// <summary>Takes off a cell whatever stands on it or makes it special: passenger, tunnel, block, queue place.</summary>
    public void ClearCell(GridPoint p)
    {
        SheetPassengers.Remove(this, p);
        Tunnels.RemoveAll(t => t.At == p);
        Blocks.Remove(p);
        Queue.Remove(p);
    }

    /// <summary>Takes away a tile with all that stands on it and its walls.</summary>
    public void RemoveTile(GridPoint p)
    {
        ClearCell(p);
        Cells.Remove(p);
        for (var side = 0; side < 4; side++)
        {
            Walls.Remove(WallKey(p, side));
        }
    }

    /// <summary>Empties the map and every list on it; the name, note, mode, buses and camera stay.</summary>
    public void ClearMap()
    {
        Cells.Clear();
        Looks.Clear();
        Walls.Clear();
        Queue.Clear();
        Tunnels.Clear();
        Blocks.Clear();
    }

    /// <summary>A wall key: the same for a wall seen from either of the two cells it stands between.</summary>
    public static (GridPoint At, int Side) WallKey(GridPoint at, int side) => side switch
    {
        0 => (at.Neighbour(0), 2),
        3 => (at.Neighbour(3), 1),
        _ => (at, side),
    };

    public LevelSheet Clone() => new()
    {
        Name = Name,
        Note = Note,
        Mode = Mode,
        Buses = [.. Buses],
        Cells = new Dictionary<GridPoint, char>(Cells),
        MinWidth = MinWidth,
        MinHeight = MinHeight,
        Looks = new Dictionary<GridPoint, PassengerLook>(Looks),
        Walls = [.. Walls],
        Queue = [.. Queue],
        Camera = Camera,
        Challenge = Challenge,
        Tunnels = [.. Tunnels],
        Blocks = [.. Blocks],
    };

    /// <summary>The map lines, top line first; cells without a tile are '~'.</summary>
    public string[] MapLines()
    {
        var (width, height) = (Width, Height);
        return Enumerable.Range(0, height)
            .Select(row => new string(Enumerable.Range(0, width).Select(x => Cells.GetValueOrDefault(new GridPoint(x, height - 1 - row), '~')).ToArray()))
            .ToArray();
    }

    /// <summary>A writer for the file as it stands; walls whose two cells both lack a tile are left out.</summary>
    public LevelWriter Writer() => new()
    {
        Name = Name,
        Note = Note,
        Mode = Mode,
        Buses = Buses,
        Map = MapLines(),
        Passengers = Looks.Where(l => !l.Value.IsPlain).OrderBy(l => -l.Key.Y).ThenBy(l => l.Key.X)
            .Select(l => new LevelPassenger(l.Key.X, l.Key.Y, 0, l.Value.Skin, l.Value.Big, l.Value.Hidden)).ToArray(),
        Walls = WrittenWalls(),
        Queue = Queue,
        Camera = Camera,
        Challenge = Challenge,
        Tunnels = Tunnels,
        Blocks = Blocks,
    };

    private (GridPoint At, int Side)[] WrittenWalls() =>
        Walls.OrderBy(w => -w.At.Y).ThenBy(w => w.At.X).ThenBy(w => w.Side)
            .Select(w => Cells.ContainsKey(w.At) ? w : (w.At.Neighbour(w.Side), GridPoint.Opposite(w.Side)))
            .Where(w => Cells.ContainsKey(w.Item1))
            .ToArray();
}
