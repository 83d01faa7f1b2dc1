using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// A level being edited: the operations a designer has (grid building, circle cutting, tiles,
/// walls, passengers, tunnels, blocks, the bus stop and the bus order), undo and redo of them,
/// and the file text, validation and level data of the edit as it stands. It needs no window.
/// Every operation either changes the level and can be undone, or changes nothing and says why
/// in <see cref="Refusal"/>. The rules of each kind of edit live in their own class
/// (<see cref="GridBuild"/>, <see cref="BoardEdits"/>, <see cref="StopEdits"/>,
/// <see cref="BusOrderEdits"/>, <see cref="PassengerEdits"/>, <see cref="TunnelAndBlockEdits"/>);
/// the document runs them on its sheet and keeps the history.
/// </summary>
public sealed class LevelDocument
{
    /// <summary>The largest map the format allows.</summary>
    public const int MaxWidth = LevelSheet.MaxWidth;

    public const int MaxHeight = LevelSheet.MaxHeight;

    /// <summary>Rows above the board that the usual bus stop takes: the walkway and the pad row.</summary>
    public const int StopRows = GridBuild.StopRows;

    /// <summary>Edits kept for undo; older ones are forgotten.</summary>
    public const int UndoDepth = EditHistory.Depth;

    /// <summary>The board a new level starts with: three Tigers in front of three Elephants, below the usual bus stop.</summary>
    public static readonly IReadOnlyList<string> DefaultMap =
    [
        "QQQQQX~~D",
        "=========",
        "~~.000.~~",
        "~~.111.~~",
        "~~.....~~",
    ];

    private readonly EditHistory history = new();
    private LevelSheet sheet;
    private IReadOnlyList<LevelPassenger>? passengers;

    private LevelDocument(LevelSheet sheet)
    {
        this.sheet = sheet;
    }

    /// <summary>A small sound level to start from: two buses, six passengers, five pads, the spare pad and the door.</summary>
    public static LevelDocument NewLevel(string name)
    {
        var json = new LevelWriter { Name = name, Buses = [0, 1], Map = DefaultMap }.Write();
        return FromJson(json).Document!;
    }

    /// <summary>A document holding a loaded level; the note is the designer's text that the level itself does not keep.</summary>
    public static LevelDocument FromLevel(LevelData level, string? note = null) => FromJson(LevelWriter.Write(level, note)).Document!;

    /// <summary>
    /// A document for a level file's text, drafts that do not load in the game included; null with
    /// one line per problem when the text holds something the editor could not keep.
    /// </summary>
    public static (LevelDocument? Document, IReadOnlyList<string> Problems) FromJson(string json)
    {
        var (sheet, problems) = LevelSheetReader.Read(json);
        return sheet is null ? (null, problems) : (new LevelDocument(sheet), []);
    }

    /// <summary>Counts the changes; a view or a check made at one revision is stale at the next.</summary>
    public int Revision { get; private set; }

    /// <summary>Why the last operation changed nothing, or null when it did its work.</summary>
    public string? Refusal { get; private set; }

    /// <summary>What the last operation took away besides what it was asked for, when it says (a circle cut names the tiles and passengers it removed).</summary>
    public string? Report { get; private set; }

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
    public IReadOnlyList<LevelPassenger> Passengers => passengers ??= SheetPassengers.Read(sheet);

    /// <summary>The map character of a cell, or null where it has no tile.</summary>
    public char? CellAt(GridPoint p) => sheet.CellAt(p);

    /// <summary>What a cell's tile is for, or null where it has none or its character is not one the format knows.</summary>
    public TileKind? KindAt(GridPoint p) => sheet.KindAt(p);

    public bool IsTile(GridPoint p) => sheet.IsTile(p);

    public LevelPassenger? PassengerAt(GridPoint p) => Passengers.FirstOrDefault(x => x.Covers().Contains(p));

    public LevelTunnel? TunnelAt(GridPoint p) => sheet.TunnelAt(p);

    public bool HasBlock(GridPoint p) => sheet.Blocks.Contains(p);

    public bool HasWall(GridPoint p, int side) => sheet.Walls.Contains(LevelSheet.WallKey(p, side));

    /// <summary>A pad's place in the full queue, from 1; 0 for any other cell.</summary>
    public int QueueNumber(GridPoint p) => sheet.Queue.IndexOf(p) + 1;

    /// <summary>The level file's text as it stands, in the documented format.</summary>
    public string ToJson() => sheet.Writer().Write();

    /// <summary>Checks the edit with the game's own validator, naming the problems as the game would for <paramref name="sourceName"/>.</summary>
    public LevelCheck Check(string sourceName) => LevelCheck.Of(ToJson(), sourceName, Revision);

    /// <inheritdoc cref="GridBuild"/>
    public bool MakeGrid(int width, int height) => Change(s => new GridBuild(s).Make(width, height));

    /// <inheritdoc cref="BoardEdits.MakeCircle"/>
    public bool MakeCircle() => Change(s => new BoardEdits(s).MakeCircle());

    /// <inheritdoc cref="BoardEdits.ToggleTile"/>
    public bool ToggleTile(GridPoint p) => Change(s => new BoardEdits(s).ToggleTile(p));

    /// <inheritdoc cref="BoardEdits.Paint"/>
    public bool Paint(GridPoint p, TileKind kind) => Change(s => new BoardEdits(s).Paint(p, kind));

    /// <inheritdoc cref="BoardEdits.ToggleWall"/>
    public bool ToggleWall(GridPoint p, int side) => Change(s => new BoardEdits(s).ToggleWall(p, side));

    /// <inheritdoc cref="BoardEdits.Shift"/>
    public bool Shift(int dx, int dy) => Change(s => new BoardEdits(s).Shift(dx, dy));

    /// <inheritdoc cref="StopEdits.MoveToQueueEnd"/>
    public bool MoveToQueueEnd(GridPoint p) => Change(s => new StopEdits(s).MoveToQueueEnd(p));

    /// <inheritdoc cref="StopEdits.AddPad"/>
    public bool AddPad() => Change(s => new StopEdits(s).AddPad());

    /// <inheritdoc cref="StopEdits.RemovePad"/>
    public bool RemovePad() => Change(s => new StopEdits(s).RemovePad());

    public bool AddBus(int colour) => Change(s => new BusOrderEdits(s).Add(colour));

    public bool RemoveBus(int index) => Change(s => new BusOrderEdits(s).Remove(index));

    /// <inheritdoc cref="BusOrderEdits.Move"/>
    public bool MoveBus(int index, int by) => Change(s => new BusOrderEdits(s).Move(index, by));

    public bool SetBusColour(int index, int colour) => Change(s => new BusOrderEdits(s).SetColour(index, colour));

    /// <inheritdoc cref="PassengerEdits.Place"/>
    public bool PlacePassenger(GridPoint p, int colour) => Change(s => new PassengerEdits(s).Place(p, colour));

    /// <inheritdoc cref="PassengerEdits.ToggleBig"/>
    public bool ToggleBig(GridPoint p) => Change(s => new PassengerEdits(s).ToggleBig(p));

    /// <inheritdoc cref="PassengerEdits.ToggleHidden"/>
    public bool ToggleHidden(GridPoint p) => Change(s => new PassengerEdits(s).ToggleHidden(p));

    /// <inheritdoc cref="PassengerEdits.NextSkin"/>
    public bool NextSkin(GridPoint p) => Change(s => new PassengerEdits(s).NextSkin(p));

    /// <inheritdoc cref="TunnelAndBlockEdits.PlaceTunnel"/>
    public bool PlaceTunnel(GridPoint p) => Change(s => new TunnelAndBlockEdits(s).PlaceTunnel(p));

    /// <inheritdoc cref="TunnelAndBlockEdits.ToggleBlock"/>
    public bool ToggleBlock(GridPoint p) => Change(s => new TunnelAndBlockEdits(s).ToggleBlock(p));

    /// <inheritdoc cref="TunnelAndBlockEdits.Erase"/>
    public bool Erase(GridPoint p) => Change(s => new TunnelAndBlockEdits(s).Erase(p));

    public bool SetName(string name) => Change(s => Set(s.Name, name, v => s.Name = v));

    public bool SetNote(string note) => Change(s => Set(s.Note, note, v => s.Note = v));

    /// <summary>Steps the route-finding mode: once_per_turn, max_tiles, on_click, on_hover, and round again.</summary>
    public bool NextMode() => Change(s =>
    {
        var modes = Enum.GetValues<efind_path>();
        s.Mode = modes[(Array.IndexOf(modes, s.Mode) + 1) % modes.Length];
        return Edit.Done;
    });

    public bool ToggleChallenge() => Change(s =>
    {
        s.Challenge = !s.Challenge;
        return Edit.Done;
    });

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
    private bool Change(Func<LevelSheet, Edit> edit)
    {
        var before = sheet.Clone();
        var result = edit(sheet);
        Refusal = result.Why;
        Report = result.Said;
        passengers = null;
        if (!result.Changed)
        {
            sheet = before;
            return false;
        }

        history.Record(before);
        Touch();
        return true;
    }

    private static Edit Set(string old, string value, Action<string> set)
    {
        if (old == value)
        {
            return Edit.Unchanged;
        }

        set(value);
        return Edit.Done;
    }

    private void Touch()
    {
        Revision++;
        passengers = null;
    }
}
