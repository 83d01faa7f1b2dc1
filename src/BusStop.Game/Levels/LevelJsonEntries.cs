/*
 * Fills a LevelDraft with the lists and camera of a parsed level. ReadEach checks the shape of a
 * list and hands its objects to a reader, which adds what it could read to the draft together with
 * its JSON path. Problems are not thrown but collected in the error list behind the shared
 * JsonFields, so one bad entry does not hide the next.
 */
using System.Text.Json;

namespace BusStop.Game.Levels;

/// <summary>Reads the optional lists and the camera of a level file; an entry with a bad field is reported and left out.</summary>
internal sealed class LevelJsonEntries(JsonFields fields)
{
    /// <summary>
    /// A name's index is the direction number GridPoint.Neighbour takes: left 0 is x − 1, up 1 is y
    /// + 1, right 2 is x + 1, down 3 is y − 1. Reordering the names would turn walls and tunnels.
    /// </summary>
    private static readonly string[] SideNames = ["left", "up", "right", "down"];

    public void Read(JsonElement root, LevelDraft draft)
    {
        ReadEach(root, "passengers", ["at", "skin", "big", "hidden"], (item, field) => ReadPassenger(item, field, draft));
        ReadEach(root, "walls", ["at", "side"], (item, field) => ReadWall(item, field, draft));
        ReadEach(root, "tunnels", ["at", "side", "colors"], (item, field) => ReadTunnel(item, field, draft));
        ReadEach(root, "blocks", ["at"], (item, field) => ReadBlock(item, field, draft));
        ReadQueue(root, draft);
        ReadCamera(root, draft);
    }

    /// <summary>
    /// An absent or null list reads as no entries, without an error. An entry with an unknown field
    /// is reported yet still read.
    /// </summary>
    private void ReadEach(JsonElement root, string name, string[] known, Action<JsonElement, string> read)
    {
        if (fields.Optional(root, name) is not { } list)
        {
            return;
        }

        foreach (var (item, field) in fields.Items(list, name))
        {
            if (fields.IsObject(item, field))
            {
                fields.RejectUnknown(item, field + ".", known);
                read(item, field);
            }
        }
    }

    /// <summary>
    /// Only a missing or unreadable point drops the passenger; a bad skin, big or hidden is
    /// reported and replaced by 0 or false.
    /// </summary>
    private void ReadPassenger(JsonElement item, string field, LevelDraft draft)
    {
        var at = RequiredPoint(item, field);
        var skin = OptionalValue(item, field, "skin", fields.Int) ?? 0;
        var big = OptionalValue(item, field, "big", fields.Bool) ?? false;
        var hidden = OptionalValue(item, field, "hidden", fields.Bool) ?? false;
        if (at is { } point)
        {
            draft.Passengers.Add(new(new PassengerDetail(point, skin, big, hidden), field));
        }
    }

    private void ReadWall(JsonElement item, string field, LevelDraft draft)
    {
        // Both fields are read before either is tested, so a wall lacking both gets two errors.
        var at = RequiredPoint(item, field);
        var side = RequiredSide(item, field);
        if (at is { } point && side is { } direction)
        {
            draft.Walls.Add(new(new WallEntry(point, direction), field));
        }
    }

    private void ReadTunnel(JsonElement item, string field, LevelDraft draft)
    {
        var at = RequiredPoint(item, field);
        var side = RequiredSide(item, field);
        // IntList gives null if a single colour is unreadable, so [1, "x"] drops the whole tunnel,
        // while an empty list keeps it.
        var colours = fields.Required(item, "colors", field + ".colors") is { } list ? fields.IntList(list, field + ".colors") : null;
        if (at is { } point && side is { } direction && colours is not null)
        {
            draft.Tunnels.Add(new(new LevelTunnel(point, direction, colours.Select(c => c.Value).ToArray()), field));
        }
        else
        {
            draft.TunnelLeftOut = true;
        }
    }

    private void ReadBlock(JsonElement item, string field, LevelDraft draft)
    {
        if (RequiredPoint(item, field) is { } point)
        {
            draft.Blocks.Add(new(point, field));
        }
    }

    private void ReadQueue(JsonElement root, LevelDraft draft)
    {
        if (fields.Optional(root, "queue") is not { } list)
        {
            return;
        }

        // Items runs before the kind test because it reports a value that is not an array; the
        // draft's queue then stays null, as for an absent field. An array, even an empty one,
        // makes it non-null.
        var items = fields.Items(list, "queue").ToList();
        if (list.ValueKind != JsonValueKind.Array)
        {
            return;
        }

        draft.Queue = [];
        foreach (var (item, field) in items)
        {
            if (fields.Point(item, field) is { } point)
            {
                draft.Queue.Add(new(point, field));
            }
        }
    }

    private void ReadCamera(JsonElement root, LevelDraft draft)
    {
        if (fields.Optional(root, "camera") is not { } camera || !fields.IsObject(camera, "camera"))
        {
            return;
        }

        fields.RejectUnknown(camera, "camera.", ["size", "change", "projectionSize", "position"]);
        var size = OptionalValue(camera, "camera", "size", fields.Float) ?? LevelCamera.DefaultSize;
        var change = OptionalValue(camera, "camera", "change", fields.Bool) ?? false;
        var written = OptionalValue(camera, "camera", "projectionSize", fields.Float);
        // An unreadable projection size counts as not written, and the projection then follows the
        // size: a camera with only size 20 gets 20 for both.
        draft.ProjectionSizeWritten = written is not null;
        var projection = written ?? size;
        var position = OptionalValue(camera, "camera", "position", fields.Vector) ?? default;
        draft.Camera = new LevelCamera(size, change, projection, position);
    }

    private GridPoint? RequiredPoint(JsonElement item, string field) =>
        fields.Required(item, "at", field + ".at") is { } at ? fields.Point(at, field + ".at") : null;

    private int? RequiredSide(JsonElement item, string field)
    {
        if (fields.Required(item, "side", field + ".side") is not { } side)
        {
            return null;
        }

        if (side.ValueKind != JsonValueKind.String)
        {
            // A number is returned as it stands; its range is not tested here.
            return fields.Int(side, field + ".side");
        }

        // The match is exact, so "Left" is reported as unknown.
        var index = Array.IndexOf(SideNames, side.GetString());
        if (index < 0)
        {
            fields.Errors.Add(field + ".side", $"unknown side \"{side.GetString()}\" (use 0..3 or {string.Join(", ", SideNames)})");
            return null;
        }

        return index;
    }

    /// <summary>
    /// Gives null for an absent field, a JSON null or a wrong type, of which only the last is
    /// reported; the caller picks the default with ??.
    /// </summary>
    private T? OptionalValue<T>(JsonElement item, string field, string name, Func<JsonElement, string, T?> read)
        where T : struct =>
        fields.Optional(item, name) is { } value ? read(value, $"{field}.{name}") : null;
}
