using System.Numerics;
using System.Reflection;
using BusStop.Game.Strings;
using Raylib_cs;

namespace BusStop.Desktop.Rendering.Typography;

/// <summary>
/// The game's bold font, read from the assembly and rasterised once at a large size. Mipmaps
/// with trilinear filtering keep small text smooth when the big glyphs are drawn scaled down.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; drawn text is scaled from it.</summary>
    public const int AtlasSize = 96;

    private const string ResourceName = "BusStop.Fonts.DejaVuSans-Bold.ttf";

    /// <summary>Symbols the interface uses beyond ASCII and Latin-1 (stars, hearts, ticks, arrows).</summary>
    private const string Symbols = "★☆♥✓✔✗✕×•…→←↑↓€°♪⚡◀▶";

    /// <summary>The quotes, dashes and spaces the languages' sentences use: „…“ « » – — and the narrow no-break space.</summary>
    private const string Punctuation = "‘’‚“”„–—\u202F\u2009";

    public GameFont()
    {
        var codepoints = Codepoints();
        Font = Raylib.LoadFontFromMemory(".ttf", ReadResource(), AtlasSize, codepoints, codepoints.Length);
        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = Font;
        font.Texture = texture;
        Font = font;
    }

    public Font Font { get; }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Draw(string text, Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, Spacing(size), color);

    public void Dispose() => Raylib.UnloadFont(Font);

    private static float Spacing(float size) => size * 0.01f;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        // Latin-1 and Latin Extended-A carry every letter of the shipped languages (ß, ç, ñ, ã, ą, ł, ż...).
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        foreach (var rune in (Symbols + Punctuation).EnumerateRunes()) list.Add(rune.Value);
        // And whatever else a string table writes, so a new text never draws as a blank box.
        list.AddRange(GameText.Characters().Where(c => c >= 32));
        return list.Distinct().ToArray();
    }

    private static byte[] ReadResource()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The font {ResourceName} is missing from the build.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
