/*
 * Parses the text of a level file and copies its values into a LevelDraft. Read stops with null
 * only when the text is not valid JSON or its root is not an object; otherwise it reads the header
 * fields, leaves the lists and camera to LevelJsonEntries, and returns a draft that may have gaps.
 * A non-null draft therefore does not mean a sound file: the error list passed in tells that.
 */
using System.Text.Json;

namespace BusStop.Game.Levels;

/// <summary>Turns the JSON of a level file into a <see cref="LevelDraft"/>, reporting syntax errors, wrong types and missing fields.</summary>
internal static class LevelJsonReader
{
    /// <summary>
    /// A field read here or in LevelJsonEntries must also be listed here, or files using it are
    /// refused as having an unknown field. Names are case-sensitive.
    /// </summary>
    private static readonly string[] KnownFields =
        ["name", "note", "mode", "buses", "map", "passengers", "walls", "queue", "camera", "challenge", "tunnels", "blocks"];

    // Designers edit these files by hand: comments and a trailing comma should not stop a level.
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static LevelDraft? Read(string json, LevelErrorList errors)
    {
        // The document is disposed on return, which invalidates its elements, so the draft may
        // hold only values copied out of them, never a JsonElement.
        using var document = Parse(json, errors);
        if (document is null)
        {
            return null;
        }

        var fields = new JsonFields(errors);
        var root = document.RootElement;
        if (!fields.IsObject(root, "(top level)"))
        {
            return null;
        }

        fields.RejectUnknown(root, "", KnownFields);
        var draft = new LevelDraft(errors.File);
        ReadHeader(fields, root, draft);
        new LevelJsonEntries(fields).Read(root, draft);
        return draft;
    }

    private static JsonDocument? Parse(string json, LevelErrorList errors)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            errors.Add(Position(e), "not valid JSON: " + Reason(e));
            return null;
        }
    }

    private static string Position(JsonException e) =>
        $"line {(e.LineNumber ?? 0) + 1}, position {(e.BytePositionInLine ?? 0) + 1}";

    // The reader's own message ends with its zero-based position, which the field already gives.
    private static string Reason(JsonException e)
    {
        var cut = e.Message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? e.Message : e.Message[..cut];
    }

    private static void ReadHeader(JsonFields fields, JsonElement root, LevelDraft draft)
    {
        var errors = fields.Errors;
        if (fields.Required(root, "name", "name") is { } name)
        {
            draft.Name = fields.String(name, "name");
            // A name of the wrong type is null here and does not match, so it gets one error, not
            // two.
            if (draft.Name is { Length: 0 })
            {
                errors.Add("name", "must not be empty");
            }
        }

        if (fields.Optional(root, "note") is { } note)
        {
            // Called only to report a wrong type; the note's text is not kept.
            fields.String(note, "note");
        }

        if (fields.Optional(root, "mode") is { } mode)
        {
            // An unreadable mode is reported and leaves the draft's initial once_per_turn in
            // place.
            draft.Mode = ReadMode(fields, mode) ?? draft.Mode;
        }

        if (fields.Required(root, "buses", "buses") is { } buses)
        {
            draft.Buses = fields.IntList(buses, "buses");
        }

        if (fields.Required(root, "map", "map") is { } map)
        {
            draft.Map = ReadMap(fields, map);
        }

        if (fields.Optional(root, "challenge") is { } challenge)
        {
            draft.Challenge = fields.Bool(challenge, "challenge") ?? false;
        }
    }

    private static efind_path? ReadMode(JsonFields fields, JsonElement value)
    {
        var text = fields.String(value, "mode");
        if (text is null)
        {
            return null;
        }

        // Only the exact names: the enum parser would also take numbers, padding and comma lists.
        if (Enum.GetNames<efind_path>().Contains(text, StringComparer.Ordinal))
        {
            return Enum.Parse<efind_path>(text);
        }

        fields.Errors.Add("mode", $"unknown mode \"{text}\" (use {string.Join(", ", Enum.GetNames<efind_path>())})");
        return null;
    }

    private static LevelMap? ReadMap(JsonFields fields, JsonElement value)
    {
        var lines = new List<string>();
        foreach (var (item, field) in fields.Items(value, "map"))
        {
            // An unreadable line becomes an empty one rather than being skipped, so later lines
            // keep their index: after a bad map[1], the next is still map[2].
            lines.Add(fields.String(item, field) ?? "");
        }

        // Items has already reported a value that is not an array; null marks that case, while an
        // empty array gives a map without lines.
        return value.ValueKind == JsonValueKind.Array ? new LevelMap(lines) : null;
    }
}
