using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BusStop.Game.Levels;

/// <summary>
/// Writes a level file in the documented format, laid out like the shipped files: one map line
/// and one list entry per line, fields in the documented order, optional fields only where they
/// differ from their defaults. <see cref="For(LevelData, string?)"/> takes a loaded level, which the
/// loader reads back equal; the editor fills the parts itself, so that a draft that does not load
/// yet can still be saved.
/// </summary>
public sealed class LevelWriter
{
    private static readonly string[] SideNames = ["left", "up", "right", "down"];

    // Designers read these files: keep accents and signs as they are rather than as \u escapes.
    private static readonly JsonSerializerOptions TextOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public required string Name { get; init; }

    public string? Note { get; init; }

    public efind_path Mode { get; init; } = efind_path.once_per_turn;

    public required IReadOnlyList<int> Buses { get; init; }

    /// <summary>The map lines, top line (highest y) first.</summary>
    public required IReadOnlyList<string> Map { get; init; }

    /// <summary>Passengers whose skin, size or ice is not the default get an entry; the others are in the map alone.</summary>
    public IReadOnlyList<LevelPassenger> Passengers { get; init; } = [];

    /// <summary>One entry per wall; a wall between two tiles is listed from one side only.</summary>
    public IReadOnlyList<(GridPoint At, int Side)> Walls { get; init; } = [];

    /// <summary>The full queue in queue order; written only when it differs from the map's reading order. Null: the map's order.</summary>
    public IReadOnlyList<GridPoint>? Queue { get; init; }

    public LevelCamera Camera { get; init; } = LevelCamera.Default;

    public bool Challenge { get; init; }

    public IReadOnlyList<LevelTunnel> Tunnels { get; init; } = [];

    public IReadOnlyList<GridPoint> Blocks { get; init; } = [];

    /// <summary>The file text of a loaded level; <paramref name="note"/> is kept for designers (the level itself has none).</summary>
    public static string Write(LevelData level, string? note = null) => For(level, note).Write();

    /// <summary>A writer holding every part of a loaded level.</summary>
    public static LevelWriter For(LevelData level, string? note = null) => new()
    {
        Name = level.Name,
        Note = note,
        Mode = level.Mode,
        Buses = level.BusIds,
        Map = MapOf(level),
        Passengers = level.Passengers,
        Walls = WallsOf(level),
        Queue = level.BackupQueue,
        Camera = level.Camera,
        Challenge = level.Challenge,
        Tunnels = level.Tunnels,
        Blocks = level.Blocks.Select(b => b.At).ToArray(),
    };

    /// <summary>The map character of a tile kind; passengers are written as their colour digit instead.</summary>
    public static char Symbol(TileKind kind) => kind switch
    {
        TileKind.Board => MapSymbols.Board,
        TileKind.Walkway => MapSymbols.Walkway,
        TileKind.Queue => MapSymbols.Queue,
        TileKind.Door => MapSymbols.Door,
        TileKind.Extra => MapSymbols.Extra,
        _ => MapSymbols.NoTile,
    };

    public string Write()
    {
        var fields = new List<string> { Field("name", Quote(Name)) };
        if (!string.IsNullOrEmpty(Note))
        {
            fields.Add(Field("note", Quote(Note)));
        }

        fields.Add(Field("mode", Quote(Mode.ToString())));
        fields.Add(Field("buses", "[" + string.Join(", ", Buses) + "]"));
        fields.Add(Field("map", Lines(Map.Select(Quote))));
        AddList(fields, "passengers", Passengers.Where(HasDetails).Select(PassengerEntry));
        AddList(fields, "walls", Walls.Select(w => $"{{ \"at\": {Point(w.At)}, \"side\": {SideName(w.Side)} }}"));
        if (Queue is not null && !Queue.SequenceEqual(MapQueueOrder()))
        {
            fields.Add(Field("queue", "[" + string.Join(", ", Queue.Select(Point)) + "]"));
        }

        if (Camera != LevelCamera.Default)
        {
            fields.Add(Field("camera", CameraEntry(Camera)));
        }

        if (Challenge)
        {
            fields.Add(Field("challenge", "true"));
        }

        AddList(fields, "tunnels", Tunnels.Select(TunnelEntry));
        AddList(fields, "blocks", Blocks.Select(b => $"{{ \"at\": {Point(b)} }}"));
        return "{\n" + string.Join(",\n", fields) + "\n}\n";
    }

    private static string[] MapOf(LevelData level)
    {
        var rows = Enumerable.Range(0, level.Height).Select(_ => Enumerable.Repeat(MapSymbols.NoTile, level.Width).ToArray()).ToArray();
        foreach (var tile in level.Tiles)
        {
            rows[level.Height - 1 - tile.Y][tile.X] = Symbol(tile.Kind);
        }

        foreach (var cell in level.Passengers.SelectMany(p => p.Covers().Select(c => (c, p.Color))))
        {
            rows[level.Height - 1 - cell.c.Y][cell.c.X] = (char)('0' + cell.Color);
        }

        return rows.Select(row => new string(row)).ToArray();
    }

    // The loader sets a wall on both tiles it stands between: list it once, from the left or lower tile,
    // and a wall towards the board's edge from its only tile.
    private static (GridPoint, int)[] WallsOf(LevelData level) =>
        level.Tiles
            .SelectMany(t => Enumerable.Range(0, 4).Where(t.HasWall).Select(side => (t.At, side)))
            .Where(w => w.side is 1 or 2 || level.TileAt(w.At.Neighbour(w.side)) is null)
            .ToArray();

    private IEnumerable<GridPoint> MapQueueOrder()
    {
        for (var row = 0; row < Map.Count; row++)
        {
            for (var x = 0; x < Map[row].Length; x++)
            {
                if (Map[row][x] == MapSymbols.Queue)
                {
                    yield return new GridPoint(x, Map.Count - 1 - row);
                }
            }
        }
    }

    private static bool HasDetails(LevelPassenger p) => p.Skin != 0 || p.Big || p.Hidden;

    private static string PassengerEntry(LevelPassenger p)
    {
        var text = new StringBuilder($"{{ \"at\": {Point(p.At)}");
        text.Append(p.Skin != 0 ? $", \"skin\": {p.Skin}" : "");
        text.Append(p.Big ? ", \"big\": true" : "");
        text.Append(p.Hidden ? ", \"hidden\": true" : "");
        return text.Append(" }").ToString();
    }

    private static string TunnelEntry(LevelTunnel t) =>
        $"{{ \"at\": {Point(t.At)}, \"side\": {SideName(t.Side)}, \"colors\": [{string.Join(", ", t.Colors)}] }}";

    private static string CameraEntry(LevelCamera c) =>
        $"{{ \"size\": {Number(c.Size)}, \"change\": {(c.Change ? "true" : "false")}, \"projectionSize\": {Number(c.ProjectionSize)}, " +
        $"\"position\": [{Number(c.ReferencePosition.X)}, {Number(c.ReferencePosition.Y)}, {Number(c.ReferencePosition.Z)}] }}";

    private static void AddList(List<string> fields, string name, IEnumerable<string> entries)
    {
        var items = entries.ToArray();
        if (items.Length > 0)
        {
            fields.Add(Field(name, Lines(items)));
        }
    }

    private static string Field(string name, string value) => $"  \"{name}\": {value}";

    private static string Lines(IEnumerable<string> items) => "[\n    " + string.Join(",\n    ", items) + "\n  ]";

    private static string Point(GridPoint p) => $"[{p.X}, {p.Y}]";

    // A side outside 0..3 is written as its number, so that the loader names the entry rather than the writer failing.
    private static string SideName(int side) => side is >= 0 and < 4 ? Quote(SideNames[side]) : side.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name a file gives side 0..3 of a tile: left, up, right, down.</summary>
    public static string SideWord(int side) => SideNames[side];

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Quote(string text) => JsonSerializer.Serialize(text, TextOptions);
}
