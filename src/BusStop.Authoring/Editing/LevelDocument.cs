using BusStop.Game.Board;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// A level being edited: the operations a designer has (grid building, circle cutting, tiles,
/// walls, passengers, tunnels, blocks, the bus stop and the bus order), undo and redo of them,
/// and the file text, validation and level data of the edit as it stands. It needs no window.
/// Every operation either changes the level and can be undone, or changes nothing and says why
/// in <see cref="Refusal"/>.
/// </summary>
public sealed partial class LevelDocument
{
    /// <summary>The largest map the format allows.</summary>
    public const int MaxWidth = 16;

    public const int MaxHeight = 20;

    /// <summary>Edits kept for undo; older ones are forgotten.</summary>
    public const int UndoDepth = EditHistory.Depth;

    private readonly EditHistory history = new();
    private LevelSheet sheet;
    private IReadOnlyList<LevelPassenger>? passengers;

    private LevelDocument(LevelSheet sheet)
    {
        this.sheet = sheet;
    }

    /// <summary>Counts the changes; a view or a check made at one revision is stale at the next.</summary>
    public int Revision { get; private set; }

    /// <summary>Why the last operation changed nothing, or null when it did its work.</summary>
    public string? Refusal { get; private set; }

    public bool CanUndo => history.CanUndo;

    public bool CanRedo => history.CanRedo;

    public string Name => sheet.Name;

    public string Note => sheet.Note;

    public efind_path Mode => sheet.Mode;

    public bool Challenge => sheet.Challenge;

    public LevelCamera Camera => sheet.Camera;

    public IReadOnlyList<int> Buses => sheet.Buses;

    /// <summary>The full queue in queue order.</summary>
    public IReadOnlyList<GridPoint> Queue => sheet.Queue;

    public IReadOnlyList<LevelTunnel> Tunnels => sheet.Tunnels;

    public IReadOnlyList<GridPoint> Blocks => sheet.Blocks;

    public int Width => sheet.Width;

    public int Height => sheet.Height;

    /// <summary>Every passenger on the board, in map reading order; a big one once, at its lower-left cell.</summary>
    public IReadOnlyList<LevelPassenger> Passengers => passengers ??= ReadPassengers();

    /// <summary>The map character of a cell, or null where it has no tile.</summary>
    public char? CellAt(GridPoint p) => sheet.Cells.TryGetValue(p, out var c) ? c : null;

    /// <summary>What a cell's tile is for, or null where it has none or its character is not one the format knows.</summary>
    public TileKind? KindAt(GridPoint p) => CellAt(p) is { } c ? MapSymbols.Kind(c) : null;

    public bool IsTile(GridPoint p) => sheet.Cells.ContainsKey(p);

    public LevelPassenger? PassengerAt(GridPoint p) => Passengers.FirstOrDefault(x => x.Covers().Contains(p));

    // Edits change the sheet as they go, so they read the passengers afresh rather than from the cache.
    private LevelPassenger? FindPassenger(GridPoint p) => ReadPassengers().FirstOrDefault(x => x.Covers().Contains(p));

    public LevelTunnel? TunnelAt(GridPoint p) => sheet.Tunnels.FirstOrDefault(t => t.At == p);

    public bool HasBlock(GridPoint p) => sheet.Blocks.Contains(p);

    public bool HasWall(GridPoint p, int side) => sheet.Walls.Contains(LevelSheet.WallKey(p, side));

    /// <summary>A pad's place in the full queue, from 1; 0 for any other cell.</summary>
    public int QueueNumber(GridPoint p) => sheet.Queue.IndexOf(p) + 1;

    /// <summary>The level file's text as it stands, in the documented format.</summary>
    public string ToJson() => sheet.Writer().Write();

    /// <summary>Checks the edit with the game's own validator, naming the problems as the game would for <paramref name="sourceName"/>.</summary>
    public LevelCheck Check(string sourceName) => LevelCheck.Of(ToJson(), sourceName, Revision);

    public bool Undo() => Step(history.Undo(sheet));

    public bool Redo() => Step(history.Redo(sheet));

    private bool Step(LevelSheet? target)
    {
        Refusal = target is null ? "nothing to undo or redo" : null;
        if (target is null)
        {
            return false;
        }

        sheet = target;
        Touch();
        return true;
    }

    /// <summary>
    /// Runs an edit on the sheet. An edit answers whether it changed anything; one that refuses
    /// part-way leaves the sheet as it was before it began.
    /// </summary>
    private bool Change(Func<bool> edit)
    {
        Refusal = null;
        var before = sheet.Clone();
        var changed = edit();
        passengers = null;
        if (!changed)
        {
            sheet = before;
            return false;
        }

        history.Record(before);
        Touch();
        return true;
    }

    private bool Refuse(string why)
    {
        Refusal = why;
        return false;
    }

    private void Touch()
    {
        Revision++;
        passengers = null;
    }

    private static bool InsideLimits(GridPoint p) => p.X is >= 0 and < MaxWidth && p.Y is >= 0 and < MaxHeight;

    // A big passenger's look counts only while all four cells show its digit; otherwise the cells are passengers of their own.
    private IReadOnlyList<LevelPassenger> ReadPassengers()
    {
        var anchorOf = new Dictionary<GridPoint, GridPoint>();
        foreach (var (at, look) in sheet.Looks.Where(l => l.Value.Big))
        {
            var block = BlockOf(at);
            if (CellAt(at) is { } digit && char.IsAsciiDigit(digit) && block.All(c => CellAt(c) == digit) && block.All(c => !anchorOf.ContainsKey(c)))
            {
                block.ForEach(c => anchorOf[c] = at);
            }
        }

        var list = new List<LevelPassenger>();
        foreach (var cell in ReadingOrder().Where(c => CellAt(c) is { } d && char.IsAsciiDigit(d)))
        {
            if (anchorOf.TryGetValue(cell, out var anchor) && anchor != cell)
            {
                continue;
            }

            var look = sheet.Looks.GetValueOrDefault(cell);
            list.Add(new LevelPassenger(cell.X, cell.Y, CellAt(cell)!.Value - '0', look.Skin, anchorOf.ContainsKey(cell), look.Hidden));
        }

        return list;
    }

    private IEnumerable<GridPoint> ReadingOrder() => sheet.Cells.Keys.OrderBy(p => -p.Y).ThenBy(p => p.X);

    private static List<GridPoint> BlockOf(GridPoint anchor) =>
        [anchor, anchor.Neighbour(1), anchor.Neighbour(2), anchor.Neighbour(1).Neighbour(2)];
}
