/*
 * Turns the JSON text of a level into a LevelSheet, or into a list of problems when the sheet
 * could not hold it. Read makes one reader per call, and ReadRoot walks the fields, filling the
 * shared sheet and problems as it goes. The small value readers at the end report a bad value
 * through Problem and hand back a fallback, so one pass can gather several problems. The map has
 * to be read before the queue, which may be derived from it. A single problem is enough for Read
 * to withhold the sheet.
 */
using System.Numerics;
using System.Text.Json;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// Reads a level file for editing. Unlike the game's loader it takes drafts whose content is not
/// sound yet (colour counts, a missing door, an unreachable pad: the validator shows those in the
/// editor), and refuses only what the editor could not keep: text that is not JSON, values of the
/// wrong type, and unknown fields, which a save would silently drop.
/// </summary>
internal sealed class LevelSheetReader
{
    /// <summary>
    /// Names match by exact case, so "Name" counts as unknown. A new level field must be added here
    /// as well as read in ReadRoot, or files that use it are refused.
    /// </summary>
    private static readonly string[] KnownFields =
        ["name", "note", "mode", "buses", "map", "passengers", "walls", "queue", "camera", "challenge", "tunnels", "blocks"];

    /// <summary>
    /// The position in this array is the side number: "left" is 0 and "down" is 3, the numbering
    /// that LevelSheet.WallKey relies on.
    /// </summary>
    private static readonly string[] SideNames = ["left", "up", "right", "down"];

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly List<string> problems = [];
    private readonly LevelSheet sheet = new();

    private LevelSheetReader()
    {
    }

    /// <summary>The sheet of a level file, or null with one line per field that the editor cannot hold.</summary>
    public static (LevelSheet? Sheet, IReadOnlyList<string> Problems) Read(string json)
    {
        var reader = new LevelSheetReader();
        try
        {
            // The sheet takes only strings, numbers and other values out of the elements, so it
            // stays usable after the document is disposed.
            using var document = JsonDocument.Parse(json, Options);
            reader.ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the + 1. Parsing fails before ReadRoot starts, so
            // this is then the only problem reported.
            reader.problems.Add($"line {(e.LineNumber ?? 0) + 1}: not valid JSON");
        }

        return reader.problems.Count == 0 ? (reader.sheet, []) : (null, reader.problems);
    }

    private void ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            // Stops here because enumerating the properties of an array or a plain value would
            // throw.
            problems.Add("(top level): expected an object");
            return;
        }

        RejectUnknown(root, "", KnownFields);
        sheet.Name = Optional(root, "name") is { } name ? Text(name, "name") : "";
        sheet.Note = Optional(root, "note") is { } note ? Text(note, "note") : "";
        sheet.Mode = Optional(root, "mode") is { } mode ? ReadMode(mode) : efind_path.once_per_turn;
        sheet.Challenge = Optional(root, "challenge") is { } challenge && Flag(challenge, "challenge");
        ReadList(root, "buses", (item, field) => sheet.Buses.Add(Number(item, field)));
        ReadMap(root);
        ReadList(root, "passengers", ReadPassenger);
        // WallKey folds both descriptions of a wall into one, so the left side of [3, 2] and the
        // right side of [2, 2] end up as a single entry in the set.
        ReadList(root, "walls", (item, field) => sheet.Walls.Add(LevelSheet.WallKey(At(item, field), Side(item, field))));
        // Must follow ReadMap: without a "queue" field the order comes from the cells already
        // read.
        ReadQueue(root);
        ReadCamera(root);
        ReadList(root, "tunnels", ReadTunnel);
        ReadList(root, "blocks", (item, field) => sheet.Blocks.Add(At(Entry(item, field, ["at"]), field)));
    }

    private void ReadMap(JsonElement root)
    {
        var lines = new List<string>();
        ReadList(root, "map", (item, field) => lines.Add(Text(item, field)));
        for (var row = 0; row < lines.Count; row++)
        {
            for (var x = 0; x < lines[row].Length; x++)
            {
                if (lines[row][x] is not ('~' or ' '))
                {
                    // The first line is the top of the map while Y counts up from the bottom. With
                    // three lines, row 0 becomes Y 2 and row 2 becomes Y 0.
                    sheet.Cells[new GridPoint(x, lines.Count - 1 - row)] = lines[row][x];
                }
            }
        }

        // Taken from the longest line with its blanks included, so empty outer columns and rows
        // survive a save even though they leave no cells behind.
        sheet.MinWidth = lines.Count == 0 ? 0 : lines.Max(l => l.Length);
        sheet.MinHeight = lines.Count;
    }

    private void ReadPassenger(JsonElement item, string field)
    {
        Entry(item, field, ["at", "skin", "big", "hidden"]);
        var at = At(item, field);
        var skin = Optional(item, "skin") is { } s ? Number(s, field + ".skin") : 0;
        var big = Optional(item, "big") is { } b && Flag(b, field + ".big");
        var hidden = Optional(item, "hidden") is { } h && Flag(h, field + ".hidden");
        // With two entries for one cell, the first one stays.
        sheet.Looks.TryAdd(at, new PassengerLook(skin, big, hidden));
    }

    private void ReadTunnel(JsonElement item, string field)
    {
        Entry(item, field, ["at", "side", "colors"]);
        var colours = new List<int>();
        if (Optional(item, "colors") is { } list)
        {
            ReadItems(list, field + ".colors", (c, f) => colours.Add(Number(c, f)));
        }

        sheet.Tunnels.Add(new LevelTunnel(At(item, field), Side(item, field), colours));
    }

    private void ReadQueue(JsonElement root)
    {
        if (Optional(root, "queue") is { } queue)
        {
            // A list that is present is taken as it stands, even an empty one; only a missing or
            // null "queue" falls back to the map.
            ReadItems(queue, "queue", (item, field) => sheet.Queue.Add(Point(item, field)));
            return;
        }

        // Top row first, then left to right: Q cells at (2, 5), (1, 5) and (4, 3) queue as (1, 5),
        // (2, 5), (4, 3).
        sheet.Queue.AddRange(sheet.Cells.Where(c => c.Value == 'Q').Select(c => c.Key).OrderBy(p => -p.Y).ThenBy(p => p.X));
    }

    private void ReadCamera(JsonElement root)
    {
        if (Optional(root, "camera") is not { } camera)
        {
            return;
        }

        Entry(camera, "camera", ["size", "change", "projectionSize", "position"]);
        var size = Optional(camera, "size") is { } s ? Real(s, "camera.size") : LevelCamera.DefaultSize;
        var change = Optional(camera, "change") is { } c && Flag(c, "camera.change");
        // Without a projection size of its own, the camera uses the size just read, or that size's
        // default.
        var projection = Optional(camera, "projectionSize") is { } p ? Real(p, "camera.projectionSize") : size;
        var position = Vector3.Zero;
        if (Optional(camera, "position") is { } v)
        {
            var xyz = new List<float>();
            ReadItems(v, "camera.position", (n, f) => xyz.Add(Real(n, f)));
            position = xyz.Count == 3 ? new Vector3(xyz[0], xyz[1], xyz[2]) : Problem(position, "camera.position", "expected [x, y, z]");
        }

        sheet.Camera = new LevelCamera(size, change, projection, position);
    }

    private efind_path ReadMode(JsonElement value)
    {
        var text = Text(value, "mode");
        // The names are checked first because Enum.Parse alone would also take a number such as
        // "1" as a mode.
        return Enum.GetNames<efind_path>().Contains(text, StringComparer.Ordinal)
            ? Enum.Parse<efind_path>(text)
            : Problem(efind_path.once_per_turn, "mode", $"unknown mode \"{text}\"");
    }

    /// <summary>
    /// Takes a side by name or by number, so "right" and 2 mean the same. A missing side, "Right"
    /// or 4 ends as a problem.
    /// </summary>
    private int Side(JsonElement item, string field)
    {
        var side = Optional(item, "side");
        if (side is { ValueKind: JsonValueKind.String } name && Array.IndexOf(SideNames, name.GetString()) is var index and >= 0)
        {
            return index;
        }

        var number = side is { ValueKind: JsonValueKind.Number } n && n.TryGetInt32(out var v) ? v : -1;
        return number is >= 0 and < 4 ? number : Problem(0, field + ".side", "expected a side 0..3 or left, up, right, down");
    }

    private GridPoint At(JsonElement item, string field) =>
        Optional(item, "at") is { } at ? Point(at, field + ".at") : Problem(default(GridPoint), field + ".at", "missing");

    private GridPoint Point(JsonElement value, string field)
    {
        var numbers = new List<int>();
        // Number adds its fallback for a bad element too, so ["a", 2] still counts as two and only
        // the first element is reported.
        ReadItems(value, field, (n, f) => numbers.Add(Number(n, f)));
        return numbers.Count == 2 ? new GridPoint(numbers[0], numbers[1]) : Problem(default(GridPoint), field, "expected [x, y]");
    }

    /// <summary>
    /// Hands the item back even when it is not an object, so a caller can read on in the same
    /// expression; Optional then finds no fields in it.
    /// </summary>
    private JsonElement Entry(JsonElement item, string field, string[] known)
    {
        if (item.ValueKind == JsonValueKind.Object)
        {
            RejectUnknown(item, field + ".", known);
        }
        else
        {
            problems.Add($"{field}: expected an object");
        }

        return item;
    }

    private void ReadList(JsonElement root, string name, Action<JsonElement, string> read)
    {
        if (Optional(root, name) is { } list)
        {
            ReadItems(list, name, read);
        }
    }

    private void ReadItems(JsonElement list, string field, Action<JsonElement, string> read)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{field}: expected an array");
            return;
        }

        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The index becomes part of the path in messages, as in "tunnels[1].colors[0]:
            // expected a whole number".
            read(item, $"{field}[{i++}]");
        }
    }

    private void RejectUnknown(JsonElement obj, string prefix, string[] known)
    {
        foreach (var property in obj.EnumerateObject().Where(p => !known.Contains(p.Name)))
        {
            problems.Add($"{prefix}{property.Name}: unknown field (a save would drop it)");
        }
    }

    /// <summary>
    /// Treats null like a missing field. The check for an object comes first because TryGetProperty
    /// throws on any other kind.
    /// </summary>
    private static JsonElement? Optional(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    private string Text(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : Problem("", field, "expected a string");

    /// <summary>
    /// Refuses 2.5 and numbers beyond the range of int, as TryGetInt32 fails on both.
    /// </summary>
    private int Number(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : Problem(0, field, "expected a whole number");

    private float Real(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.Number ? value.GetSingle() : Problem(0f, field, "expected a number");

    private bool Flag(JsonElement value, string field) =>
        value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : Problem(false, field, "expected true or false");

    /// <summary>
    /// The fallback only keeps the reading going; the added line makes Read return null, so a
    /// fallback never reaches the editor as level data.
    /// </summary>
    private T Problem<T>(T fallback, string field, string message)
    {
        problems.Add($"{field}: {message}");
        return fallback;
    }
}
