/*
 * Turns one valid JSON text into a damaged copy, returned as bytes with a short label for failure
 * messages. Mutate draws one of seven kinds of damage. Two work on the raw UTF-8 bytes and accept
 * any text; the other five parse first and need an object at the top with at least one field. Tree
 * edits go through a parsed copy, and where the result is something a tree cannot hold, a
 * placeholder is serialised and then swapped for raw text. All draws share one seeded generator,
 * so a damaged file is reproduced by the same seed and the same sequence of calls, not by the seed
 * alone.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace BusStop.Tests.Stress;

/// <summary>
/// Damages a JSON file the ways files get damaged or hand-edited wrongly: a byte changed, the end
/// cut off, a field removed or given twice, a value of the wrong type, a huge or non-finite
/// number, nesting deeper than any reader allows. Each mutation says what it did.
/// </summary>
public sealed class JsonMutator(int seed)
{
    /// <summary>
    /// Raw JSON text, quotes included where a string is meant. Order matters: OddNumber draws from
    /// the first six only, so those must stay bare numbers.
    /// </summary>
    private static readonly string[] OddValues =
        ["1e39", "-1e39", "1e400", "12345678901234567890", "-0", "0.5", "NaN", "\"NaN\"", "\"Infinity\"", "null", "true", "\"\"", "[]", "{}", "\"x\"", "-2147483649", "2147483648"];

    private readonly Random random = new(seed);

    public (string What, byte[] Bytes) Mutate(string json) => random.Next(7) switch
    {
        0 => FlipBytes(json),
        1 => Truncate(json),
        2 => Tree(json, "removed", RemoveField),
        3 => Tree(json, "doubled", DoubleField),
        4 => Tree(json, "retyped", Retype),
        5 => Tree(json, "odd number", OddNumber),
        _ => Nest(json),
    };

    private (string, byte[]) FlipBytes(string json)
    {
        // One to three positions are drawn, and a position or its old byte value can come up
        // again, so fewer bytes may differ than the label lists.
        var bytes = Encoding.UTF8.GetBytes(json);
        var flips = 1 + random.Next(3);
        var at = new List<int>();
        for (var i = 0; i < flips && bytes.Length > 0; i++)
        {
            var p = random.Next(bytes.Length);
            bytes[p] = (byte)random.Next(256);
            at.Add(p);
        }
        return ("bytes changed at " + string.Join(", ", at), bytes);
    }

    private (string, byte[]) Truncate(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        // The upper bound is exclusive, so at least one byte of a non-empty file is lost and the
        // result may be empty.
        var keep = random.Next(bytes.Length);
        return ("cut at byte " + keep, bytes[..keep]);
    }

    private (string, byte[]) Nest(string json)
    {
        var depth = 10 + random.Next(3000);
        var root = JsonNode.Parse(json)!.AsObject();
        var field = Pick(root.Select(p => p.Key).ToList());
        var text = root.ToJsonString();
        var marker = "\"" + field + "\":";
        var at = text.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        // The nested array takes the field's place and the old value moves to a new key with an
        // underscore: with a depth of 2, {"a":5} would become {"a":[[1]],"a_":5}. Brackets stay
        // balanced, so depth is the only strain on a reader.
        var nested = text[..at] + new string('[', depth) + "1" + new string(']', depth) + "," + text[at..].Insert(0, "\"" + field + "_\":");
        return ($"nested {depth} deep at {field}", Encoding.UTF8.GetBytes(nested));
    }

    // A change names what it touched and may write the text itself, for what a tree cannot hold.
    private (string, byte[]) Tree(string json, string what, Func<JsonObject, (string Said, string? Text)> change)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        var (said, text) = change(root);
        // A null text means the change edited the tree in place, so serialising has to come after
        // it.
        return (what + " " + said, Encoding.UTF8.GetBytes(text ?? root.ToJsonString()));
    }

    private (string, string?) RemoveField(JsonObject root)
    {
        var (parent, key) = PickField(root);
        parent.Remove(key);
        return (key, null);
    }

    // JSON objects in memory cannot hold a key twice: the text is written with the field repeated.
    private (string, string?) DoubleField(JsonObject root)
    {
        var (parent, key) = PickField(root);
        // Taken as text before the removal. The pair ends up last in its parent: doubling a in
        // {"a":1,"b":2} gives {"b":2,"a":1,"a":1}.
        var value = parent[key]?.ToJsonString() ?? "null";
        parent.Remove(key);
        var placeholder = "@@doubled@@";
        parent[placeholder] = 0;
        return (key, root.ToJsonString().Replace("\"" + placeholder + "\":0", $"\"{key}\":{value},\"{key}\":{value}"));
    }

    private (string, string?) Retype(JsonObject root)
    {
        var (parent, key) = PickField(root);
        var value = Pick(OddValues);
        var placeholder = "@@value@@";
        parent[key] = placeholder;
        // The placeholder's quotes are replaced too, so NaN lands bare, not as a string.
        return (key + " = " + value, root.ToJsonString().Replace("\"" + placeholder + "\"", value));
    }

    private (string, string?) OddNumber(JsonObject root)
    {
        // The list is completed before Set changes the tree that Values walks lazily.
        var numbers = Values(root).Where(v => v.Node is JsonValue jv && jv.GetValueKind() == System.Text.Json.JsonValueKind.Number).ToList();
        if (numbers.Count == 0) return Retype(root);
        var (parent, key, _) = Pick(numbers);
        var value = Pick(OddValues[..6]);
        var placeholder = "@@number@@";
        Set(parent, key, placeholder);
        return (key + " = " + value, root.ToJsonString().Replace("\"" + placeholder + "\"", value));
    }

    private (JsonObject Parent, string Key) PickField(JsonObject root)
    {
        // Fields at every depth are equally likely, including those of objects inside arrays;
        // array elements themselves are not candidates.
        var fields = new List<(JsonObject, string)>();
        void Walk(JsonNode? node)
        {
            if (node is JsonObject o)
                foreach (var (k, v) in o.ToList()) { fields.Add((o, k)); Walk(v); }
            else if (node is JsonArray a)
                foreach (var item in a) Walk(item);
        }
        Walk(root);
        return Pick(fields);
    }

    /// <summary>
    /// The key is a string under an object and an int under an array; Set casts on that basis.
    /// </summary>
    private static IEnumerable<(JsonNode Parent, object Key, JsonNode? Node)> Values(JsonNode? node)
    {
        if (node is JsonObject o)
            foreach (var (k, v) in o.ToList())
            {
                yield return (o, k, v);
                foreach (var inner in Values(v)) yield return inner;
            }
        else if (node is JsonArray a)
            for (var i = 0; i < a.Count; i++)
            {
                yield return (a, i, a[i]);
                foreach (var inner in Values(a[i])) yield return inner;
            }
    }

    private static void Set(JsonNode parent, object key, string value)
    {
        if (parent is JsonObject o) o[(string)key] = value;
        else ((JsonArray)parent)[(int)key] = value;
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
