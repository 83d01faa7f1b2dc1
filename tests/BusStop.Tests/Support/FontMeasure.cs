using System.Buffers.Binary;
using BusStop.Desktop.Rendering.Typography;

namespace BusStop.Tests.Support;

/// <summary>
/// Measures text in the game's font without a window, as the window's font measures it: each
/// glyph's advance, read from the font file's horizontal metrics and rounded down at the size the
/// font is rasterised at, scaled to the drawn size, with the window's letter spacing between glyphs.
/// </summary>
public sealed class FontMeasure
{
    private readonly Dictionary<int, int> advanceAtAtlas = new();
    private readonly int fallback;

    public FontMeasure()
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream("BusStop.Fonts.DejaVuSans-Bold.ttf")!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var font = copy.ToArray();
        var tables = Tables(font);
        var hhea = tables["hhea"];
        var ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        var descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hhea + 34));
        var scale = (float)GameFont.AtlasSize / (ascent - descent);
        int Advance(int glyph) => (int)(BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hmtx"] + 4 * Math.Min(glyph, metrics - 1))) * scale);
        foreach (var (codepoint, glyph) in CharacterMap(font, tables["cmap"])) advanceAtAtlas[codepoint] = Advance(glyph);
        fallback = Advance(0);
    }

    /// <summary>Width in pixels of one line of <paramref name="text"/> drawn at <paramref name="size"/> pixels.</summary>
    public float Width(string text, float size)
    {
        var runes = text.EnumerateRunes().ToList();
        if (runes.Count == 0) return 0;
        var atAtlas = runes.Sum(r => advanceAtAtlas.GetValueOrDefault(r.Value, fallback));
        return atAtlas * size / GameFont.AtlasSize + (runes.Count - 1) * size * 0.01f;
    }

    /// <summary>True when the font draws <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint) => advanceAtAtlas.ContainsKey(codepoint);

    private static Dictionary<string, int> Tables(byte[] font)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        return tables;
    }

    // The Unicode (format 4, Basic Multilingual Plane) subtable of the character map.
    private static IEnumerable<(int codepoint, int glyph)> CharacterMap(byte[] font, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            if (platform == 3 && encoding == 1 && BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table)) == 4)
                return Format4(font, table);
        }
        throw new InvalidDataException("The font has no Unicode character map.");
    }

    private static List<(int, int)> Format4(byte[] font, int table)
    {
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        var segments = U16(table + 6) / 2;
        var ends = table + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        var map = new List<(int, int)>();
        for (var s = 0; s < segments; s++)
        {
            int start = U16(starts + 2 * s), end = U16(ends + 2 * s), delta = (short)U16(deltas + 2 * s), offset = U16(offsets + 2 * s);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + offset + 2 * (c - start));
                if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) map.Add((c, glyph));
            }
        }
        return map;
    }
}
