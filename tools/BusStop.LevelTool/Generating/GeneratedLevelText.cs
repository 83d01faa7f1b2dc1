/*
 * Builds the JSON text of a generated level field by field, with one map row per line. Write puts
 * the bus stop rows from StopLines above the board's own rows, then lists what the map characters
 * do not carry: big and hidden passengers, walls, tunnels and blocks. Door and FirstPad fix the
 * stop's columns for both the map and the crates, so the two agree. Options gives the command
 * quoted in the note.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BusStop.Game.Levels;

namespace BusStop.LevelTool.Generating;

/// <summary>Writes a generated level as a level file, with the generate command that makes it again in its note.</summary>
public static class GeneratedLevelText
{
    /// <summary>
    /// The board must be finished by now, and the settings must have passed Problem, whose least
    /// width keeps the column sums below from going negative. The crates are pad indexes counted
    /// from the first pad.
    /// </summary>
    public static string Write(GeneratorSettings s, int seed, List<int> buses, GeneratedBoard board, List<(GridPoint At, string Side)> walls, List<int> crates)
    {
        var stop = StopLines(s).ToList();
        var fields = new List<string>
        {
            $"\"name\": {Quote(s.Name ?? $"Generated {s.Width}x{s.Height}, seed {seed}")}",
            $"\"note\": {Quote(Note(s, seed))}",
        };
        if (s.Mode is { } mode)
        {
            fields.Add($"\"mode\": {Quote(mode)}");
        }

        if (s.Challenge)
        {
            fields.Add("\"challenge\": true");
        }

        fields.Add($"\"buses\": [{string.Join(", ", buses)}]");
        fields.Add("\"map\": [\n" + string.Join(",\n", stop.Concat(board.Lines()).Select(l => "    " + Quote(l))) + "\n  ]");
        AddList(fields, "passengers", Passengers(board));
        AddList(fields, "walls", walls.Select(w => $"{{ \"at\": {Point(w.At)}, \"side\": \"{w.Side}\" }}"));
        AddList(fields, "tunnels", board.Tunnels.Select(t => $"{{ \"at\": {Point(t.At)}, \"side\": {t.Side}, \"colors\": [{string.Join(", ", t.Colors)}] }}"));
        // Points count rows from the bottom: the board fills 0 to Height - 1, the walkway is row
        // Height and the pads lie one above it, so this is board.Height + 1 with or without the
        // bay row. It takes the board's height, not the settings', since trimming empty rows can
        // make the board lower.
        var padRow = board.Height + s.StopRows - 1 - (s.Big ? 1 : 0);
        AddList(fields, "blocks", board.Rocks.Select(Point).Concat(crates.Select(i => Point(new GridPoint(FirstPad(s) + i, padRow)))).Select(p => $"{{ \"at\": {p} }}"));
        return "{\n  " + string.Join(",\n  ", fields) + "\n}\n";
    }

    /// <summary>The generate options that make this very level again.</summary>
    public static string Options(GeneratorSettings s, int seed)
    {
        var text = new StringBuilder($"--width {s.Width} --height {s.Height} --colors {s.Colors} --buses {s.Buses} --seed {seed}");
        // The lower-cased enum names must stay words that BoardShapes.Parse accepts.
        Add(text, "--shape", s.Shape == BoardShape.Rectangle ? null : s.Shape.ToString().ToLowerInvariant());
        Add(text, "--walls", s.Walls);
        Add(text, "--holes", s.Holes);
        Add(text, "--tunnels", s.Tunnels);
        Add(text, "--tunnel-size", s.Tunnels > 0 && s.TunnelSize != 3 ? s.TunnelSize : 0);
        Add(text, "--hidden", s.Hidden);
        Add(text, "--rocks", s.Rocks);
        Add(text, "--crates", s.Crates);
        // Zero means the option is left out, which cannot hide a real value because valid settings
        // have at least one pad. The default it is compared with depends on the challenge flag.
        Add(text, "--pads", s.Pads != (s.Challenge ? 4 : 5) ? s.Pads : 0);
        Add(text, "--mode", s.Mode);
        Add(text, "--palette", s.Palette is { } palette ? string.Concat(palette) : null);
        if (s.Big) text.Append(" --big");
        if (s.Challenge) text.Append(" --challenge");
        return text.ToString();
    }

    private static string Note(GeneratorSettings s, int seed)
    {
        var made = $"Made by the level tool: generate {Options(s, seed)}";
        return s.Note is { Length: > 0 } note ? $"{note} ({made})" : made;
    }

    private static IEnumerable<string> Passengers(GeneratedBoard board)
    {
        if (board.Big is { } big)
        {
            yield return $"{{ \"at\": {Point(big)}, \"big\": true }}";
        }

        foreach (var hidden in board.Hidden)
        {
            yield return $"{{ \"at\": {Point(hidden)}, \"hidden\": true }}";
        }
    }

    // With a big passenger the door keeps a 2×2 bay: a walkway tile to its right and two above.
    private static IEnumerable<string> StopLines(GeneratorSettings s)
    {
        var door = Door(s);
        var first = FirstPad(s);
        var stop = new string('~', first) + new string('Q', s.Pads) + "X" + new string('~', door - first - s.Pads - 1) + "D" + (s.Big ? "=" : "");
        if (s.Big)
        {
            yield return new string('~', door) + "==";
        }

        yield return stop;
        yield return new string('=', s.Width);
    }

    private static int Door(GeneratorSettings s) => s.Big ? s.Width - 2 : s.Width - 1;

    /// <summary>
    /// Leaves up to three empty columns between the X tile and the door, fewer in a narrow map.
    /// Width 12 with 5 pads: door 11, gap 3, first pad 2, giving ~~QQQQQX~~~D; width 9: door 8, gap
    /// 2, first pad 0.
    /// </summary>
    private static int FirstPad(GeneratorSettings s) => Door(s) - Math.Min(3, Door(s) - s.Pads - 1) - s.Pads - 1;

    /// <summary>
    /// An empty list writes no field at all, so the file names only the features the level has.
    /// </summary>
    private static void AddList(List<string> fields, string name, IEnumerable<string> entries)
    {
        var list = entries.ToList();
        if (list.Count > 0)
        {
            fields.Add($"\"{name}\": [\n    " + string.Join(",\n    ", list) + "\n  ]");
        }
    }

    private static void Add(StringBuilder text, string option, int value)
    {
        if (value != 0) text.Append($" {option} {value}");
    }

    private static void Add(StringBuilder text, string option, string? value)
    {
        if (value is not null) text.Append($" {option} {value}");
    }

    private static string Point(GridPoint p) => $"[{p.X}, {p.Y}]";

    // Designers read these files: an apostrophe stays an apostrophe.
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Quote(string text) => JsonSerializer.Serialize(text, Readable);
}
