using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Resources;
using BusStop.Engine;

namespace BusStop.Game.Strings;

/// <summary>
/// Every text a player reads, from the string tables (Texts.resx, English, and one Texts.TAG.resx
/// per shipped language, built into satellite assemblies) in the world's current language. A text
/// with a count has one key per plural form of the language ("Passengers_one", "Passengers_other").
/// </summary>
public static class GameText
{
    private static readonly ResourceManager Table = new("BusStop.Game.Strings.Texts", typeof(GameText).Assembly);

    /// <summary>The language this world's texts are in; unset is English (the kit's LanguageChoice sets it).</summary>
    public static Language? language { get => ClassWide.Get<Language?>(typeof(GameText)); set => ClassWide.Set(typeof(GameText), value); }

    public static Language Current => language ?? Languages.English;

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key) => In(Current, key);

    /// <summary>The text of <paramref name="key"/> with its placeholders filled, numbers written the language's way.</summary>
    public static string Format(string key, params object[] args) => string.Format(Current.Numbers, Get(key), args);

    /// <summary>
    /// The plural form of <paramref name="key"/> that <paramref name="count"/> takes in the current
    /// language, with the count as placeholder {0} and <paramref name="more"/> after it.
    /// </summary>
    public static string Count(string key, long count, params object[] more)
    {
        var form = Current.Plural.For(count);
        return string.Format(Current.Numbers, In(Current, PluralKey(key, form)), [count, .. more]);
    }

    /// <summary>
    /// The name of a thing the game's catalogues list by its English name (a shop, a region, a park
    /// resident): "Ticket Booth" reads the key "NameTicketBooth". A name in capitals (a sign:
    /// "FOXES") reads in capitals. The catalogues keep the English name, as their stored keys and
    /// objects do.
    /// </summary>
    public static string Name(string englishName)
    {
        var name = Get(NameKey(englishName));
        var capitals = englishName.Any(char.IsLetter) && englishName == englishName.ToUpperInvariant();
        return capitals ? name.ToUpperInvariant() : name;
    }

    /// <summary>The key of a catalogue name: "Name" and its words, capitalised and joined.</summary>
    public static string NameKey(string englishName) =>
        "Name" + string.Concat(englishName.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => new string(w.Where(char.IsLetterOrDigit).ToArray()))
            .Where(w => w.Length > 0)
            .Select(w => char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant()));

    /// <summary>A label's phrase for <paramref name="key"/>: it reads the text again after a switch of language.</summary>
    public static Phrase Phrase(string key) => Strings.Phrase.Of(() => Get(key));

    /// <summary>The key of one plural form: "Passengers" and <see cref="PluralForm.Few"/> make "Passengers_few".</summary>
    public static string PluralKey(string key, PluralForm form) => key + "_" + form.ToString().ToLowerInvariant();

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, English where that table lacks it.</summary>
    public static string In(Language language, string key) =>
        Read.GetOrAdd((language.Culture, key), ReadTable);

    // The tables are built into the game and never change while it runs; a level load reads
    // hundreds of texts, and the table's own lookup takes a lock and walks the culture's parents.
    private static readonly ConcurrentDictionary<(CultureInfo Culture, string Key), string> Read = new();

    private static readonly Func<(CultureInfo Culture, string Key), string> ReadTable = entry =>
        Table.GetString(entry.Key, entry.Culture) ?? throw new KeyNotFoundException($"The string tables have no text \"{entry.Key}\".");

    /// <summary>Every key and text of one language's own table, without the English it falls back on.</summary>
    public static IReadOnlyDictionary<string, string> TableOf(Language language)
    {
        var set = Table.GetResourceSet(language.Culture, createIfNotExists: true, tryParents: false);
        var texts = new Dictionary<string, string>();
        if (set is null) return texts;
        foreach (DictionaryEntry entry in set)
            if (entry.Value is string text) texts[(string)entry.Key] = text;
        return texts;
    }

    /// <summary>Every character any table writes, for the font to carry.</summary>
    public static IEnumerable<int> Characters() =>
        Languages.All.SelectMany(l => TableOf(l).Values).SelectMany(t => t.EnumerateRunes()).Select(r => r.Value).Distinct();
}
