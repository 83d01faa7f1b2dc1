using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BusStop.Engine.Storage;

/// <summary>
/// The on-disk form of the store, one JSON object a person can read and edit:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "Cash": { "int": 100 },
///     "Money": { "float": 2.5 },
///     "LastTime": { "text": "..." }
///   }
/// }
/// </code>
/// Keys are written in ordinal order so two saves of the same values give the same bytes.
/// Floats are JSON numbers in their shortest round-trip form; NaN and the infinities, which JSON
/// has no numbers for, are the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
/// <remarks>
/// Parsing is strict: anything this build would not write back unchanged (an unknown version,
/// an unknown member, an entry of another shape, a duplicate key, an integer out of range) makes
/// the whole file unreadable. Skipping such parts instead would drop them at the next save, and
/// the store keeps an unreadable file aside, so strictness never loses data.
/// </remarks>
internal static class PrefFile
{
    public const int Version = 1;

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string TextTag = "text";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps quotes, accents and the like readable; the file never ends up inside HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                WriteEntry(writer, key, values[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; on failure <paramref name="reason"/> says what is wrong, for the log.</summary>
    public static bool TryParse(byte[] bytes, out Dictionary<string, PrefValue> values, out string reason)
    {
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            reason = ReadRoot(document.RootElement, values);
        }
        catch (JsonException e)
        {
            reason = "not valid JSON (" + e.Message + ")";
        }
        catch (InvalidOperationException e)
        {
            // Thrown by GetString on bytes that are not UTF-8.
            reason = "unreadable text (" + e.Message + ")";
        }
        return reason.Length == 0;
    }

    // One entry per line, which the indented writer alone would spread over three.
    private static void WriteEntry(Utf8JsonWriter writer, string key, PrefValue value)
    {
        writer.WritePropertyName(WellFormed(key));
        writer.WriteRawValue("{ \"" + Tag(value.Kind) + "\": " + RawValue(value) + " }", skipInputValidation: true);
    }

    private static string Tag(PrefValueKind kind) => kind switch
    {
        PrefValueKind.Int => IntTag,
        PrefValueKind.Float => FloatTag,
        _ => TextTag,
    };

    private static string RawValue(PrefValue value) => value.Kind switch
    {
        PrefValueKind.Int => PrefValue.Show(value.Int),
        PrefValueKind.Float when float.IsFinite(value.Float) => PrefValue.Show(value.Float),
        PrefValueKind.Float => Quoted(PrefValue.Show(value.Float)),
        _ => Quoted(value.Text!),
    };

    private static string Quoted(string text) =>
        "\"" + JsonEncodedText.Encode(WellFormed(text), WriterOptions.Encoder).ToString() + "\"";

    // UTF-8 has no form for a lone surrogate; the encoder's replacement character stands in.
    private static string WellFormed(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;

    private static string ReadRoot(JsonElement root, Dictionary<string, PrefValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        JsonElement? version = null, entries = null;
        foreach (var member in root.EnumerateObject())
        {
            if (member.NameEquals("version") && version is null) version = member.Value;
            else if (member.NameEquals("values") && entries is null) entries = member.Value;
            else return "unexpected member \"" + member.Name + "\" at the top level";
        }
        if (version is not { ValueKind: JsonValueKind.Number } v || !v.TryGetInt32(out var number) || number != Version)
            return "\"version\" is missing or not " + Version;
        if (entries is not { ValueKind: JsonValueKind.Object } e) return "\"values\" is missing or not an object";
        return ReadEntries(e, values);
    }

    private static string ReadEntries(JsonElement entries, Dictionary<string, PrefValue> values)
    {
        foreach (var entry in entries.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, out var value, out var problem))
                return "entry \"" + entry.Name + "\" " + problem;
            if (!values.TryAdd(entry.Name, value)) return "entry \"" + entry.Name + "\" appears twice";
        }
        return "";
    }

    private static bool TryReadValue(JsonElement element, out PrefValue value, out string problem)
    {
        value = default;
        problem = "is not an object with one member \"int\", \"float\" or \"text\"";
        if (element.ValueKind != JsonValueKind.Object) return false;
        using var members = element.EnumerateObject();
        if (!members.MoveNext()) return false;
        var only = members.Current;
        if (members.MoveNext()) return false;
        if (only.NameEquals(IntTag)) return TryReadInt(only.Value, out value, out problem);
        if (only.NameEquals(FloatTag)) return TryReadFloat(only.Value, out value, out problem);
        if (only.NameEquals(TextTag)) return TryReadText(only.Value, out value, out problem);
        return false;
    }

    private static bool TryReadInt(JsonElement element, out PrefValue value, out string problem)
    {
        var number = 0;
        var ok = element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out number);
        value = ok ? PrefValue.Of(number) : default;
        problem = ok ? "" : "holds " + element.GetRawText() + ", not a 32-bit integer";
        return ok;
    }

    private static bool TryReadFloat(JsonElement element, out PrefValue value, out string problem)
    {
        float number = 0f;
        // A number too large for a float parses as infinity; that would not be the value written.
        var ok = element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out number) && float.IsFinite(number),
            JsonValueKind.String => TryReadNamedFloat(element.GetString(), out number),
            _ => false,
        };
        value = ok ? PrefValue.Of(number) : default;
        problem = ok ? "" : "holds " + element.GetRawText() + ", not a 32-bit float";
        return ok;
    }

    private static bool TryReadNamedFloat(string? text, out float number)
    {
        number = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    private static bool TryReadText(JsonElement element, out PrefValue value, out string problem)
    {
        var ok = element.ValueKind == JsonValueKind.String;
        value = ok ? PrefValue.Of(element.GetString()!) : default;
        problem = ok ? "" : "holds " + element.GetRawText() + ", not a text";
        return ok;
    }
}
