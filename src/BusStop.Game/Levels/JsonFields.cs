using System.Numerics;
using System.Text.Json;

namespace BusStop.Game.Levels;

/// <summary>
/// Reads typed values out of a level file's JSON, reporting each wrong type under its JSON path
/// and answering null, so that reading goes on and every problem of the file is reported at once.
/// </summary>
internal sealed class JsonFields(LevelErrorList errors)
{
    public LevelErrorList Errors { get; } = errors;

    public JsonElement? Optional(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    public JsonElement? Required(JsonElement obj, string name, string field)
    {
        var value = Optional(obj, name);
        if (value is null)
        {
            Errors.Add(field, "missing required field");
        }

        return value;
    }

    public string? String(JsonElement value, string field) =>
        Expect(value, JsonValueKind.String, field, "a string") ? value.GetString() : null;

    public bool? Bool(JsonElement value, string field)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Report(value, field, "true or false");
        return null;
    }

    public int? Int(JsonElement value, string field)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            return number;
        }

        Report(value, field, "a whole number");
        return null;
    }

    public float? Float(JsonElement value, string field)
    {
        // A number past the float range reads as infinity, which no position or size can use.
        if (value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()))
        {
            return value.GetSingle();
        }

        Report(value, field, "a number within the float range");
        return null;
    }

    /// <summary>The items of an array with their paths; a value that is not an array reports and yields nothing.</summary>
    public IEnumerable<(JsonElement Item, string Field)> Items(JsonElement value, string field)
    {
        if (!Expect(value, JsonValueKind.Array, field, "an array"))
        {
            return [];
        }

        return value.EnumerateArray().Select((item, i) => (item, $"{field}[{i}]")).ToList();
    }

    public bool IsObject(JsonElement value, string field) => Expect(value, JsonValueKind.Object, field, "an object");

    /// <summary>A point written as [x, y].</summary>
    public GridPoint? Point(JsonElement value, string field)
    {
        var numbers = Numbers(value, field, 2);
        return numbers is null ? null : new GridPoint(numbers[0], numbers[1]);
    }

    /// <summary>A position written as [x, y, z].</summary>
    public Vector3? Vector(JsonElement value, string field)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 3)
        {
            Report(value, field, "an array of 3 numbers");
            return null;
        }

        var numbers = value.EnumerateArray().Select((item, i) => Float(item, $"{field}[{i}]")).ToArray();
        return numbers.All(n => n is not null) ? new Vector3(numbers[0]!.Value, numbers[1]!.Value, numbers[2]!.Value) : null;
    }

    public List<Located<int>>? IntList(JsonElement value, string field)
    {
        if (!Expect(value, JsonValueKind.Array, field, "an array"))
        {
            return null;
        }

        // A list with a bad entry is no list: counting what is left would only add misleading errors.
        var list = new List<Located<int>>();
        var sound = true;
        foreach (var (item, itemField) in Items(value, field))
        {
            if (Int(item, itemField) is { } number)
            {
                list.Add(new Located<int>(number, itemField));
            }
            else
            {
                sound = false;
            }
        }

        return sound ? list : null;
    }

    /// <summary>
    /// Reports fields a level file does not know, and fields given twice: a misspelt field would
    /// otherwise be silently ignored, and of a repeated one only the last would count.
    /// </summary>
    public void RejectUnknown(JsonElement obj, string prefix, IReadOnlyCollection<string> known)
    {
        foreach (var property in obj.EnumerateObject().Where(p => !known.Contains(p.Name)))
        {
            Errors.Add(prefix + property.Name, $"unknown field (known fields: {string.Join(", ", known)})");
        }

        foreach (var repeated in obj.EnumerateObject().GroupBy(p => p.Name).Where(g => g.Count() > 1 && known.Contains(g.Key)))
        {
            Errors.Add(prefix + repeated.Key, $"given {repeated.Count()} times; a field may be given once");
        }
    }

    private int[]? Numbers(JsonElement value, string field, int count)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
        {
            Report(value, field, $"an array of {count} whole numbers");
            return null;
        }

        var numbers = value.EnumerateArray().Select((item, i) => Int(item, $"{field}[{i}]")).ToArray();
        return numbers.All(n => n is not null) ? numbers.Select(n => n!.Value).ToArray() : null;
    }

    private bool Expect(JsonElement value, JsonValueKind kind, string field, string expected)
    {
        if (value.ValueKind == kind)
        {
            return true;
        }

        Report(value, field, expected);
        return false;
    }

    private void Report(JsonElement value, string field, string expected) =>
        Errors.Add(field, $"expected {expected}, found {Describe(value)}");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"the string \"{value.GetString()}\"",
        JsonValueKind.Number => $"the number {value.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => $"an array of {value.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
