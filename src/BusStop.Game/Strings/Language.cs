using System.Globalization;

namespace BusStop.Game.Strings;

/// <summary>
/// A language the game ships: its tag (the suffix of its string table, and what the settings
/// store), its own name as the language row shows it, its plural rule and how it writes numbers.
/// </summary>
/// <remarks>
/// The game runs with invariant globalization, so the runtime carries no culture data: a culture
/// made from the tag only names the table to read. The number separators are therefore kept
/// here, for the numbers a player reads in a sentence; the counters and money texts the game fixes
/// are written the same way in every language.
/// </remarks>
public sealed class Language
{
    public Language(string tag, string name, PluralRule plural, string decimalSeparator, string groupSeparator)
    {
        Tag = tag;
        Name = name;
        Plural = plural;
        Culture = tag == Languages.EnglishTag ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(tag);
        Numbers = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        Numbers.NumberDecimalSeparator = decimalSeparator;
        Numbers.NumberGroupSeparator = groupSeparator;
        Numbers = NumberFormatInfo.ReadOnly(Numbers);
    }

    /// <summary>The language tag: "en", "de", "pt-BR"...</summary>
    public string Tag { get; }

    /// <summary>The language's name in itself: "Deutsch", "Polski".</summary>
    public string Name { get; }

    public PluralRule Plural { get; }

    /// <summary>The culture that picks the string table (English is the neutral table).</summary>
    public CultureInfo Culture { get; }

    /// <summary>How numbers inside this language's sentences are written.</summary>
    public NumberFormatInfo Numbers { get; }

    public override string ToString() => Tag;
}
