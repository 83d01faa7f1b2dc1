namespace BusStop.Game.Strings;

/// <summary>The languages the game ships, and how a system's language tag is matched to one of them.</summary>
public static class Languages
{
    public const string EnglishTag = "en";

    public static readonly Language English = new(EnglishTag, "English", PluralRule.OneOther, ".", ",");
    public static readonly Language German = new("de", "Deutsch", PluralRule.OneOther, ",", ".");
    public static readonly Language French = new("fr", "Français", PluralRule.ZeroOneOther, ",", "\u202F");
    public static readonly Language Spanish = new("es", "Español", PluralRule.OneOther, ",", ".");
    public static readonly Language BrazilianPortuguese = new("pt-BR", "Português (Brasil)", PluralRule.ZeroOneOther, ",", ".");
    public static readonly Language Italian = new("it", "Italiano", PluralRule.OneOther, ",", ".");
    public static readonly Language Dutch = new("nl", "Nederlands", PluralRule.OneOther, ",", ".");
    public static readonly Language Polish = new("pl", "Polski", PluralRule.Polish, ",", "\u00A0");

    /// <summary>Every shipped language, in the order the language row steps through them.</summary>
    public static IReadOnlyList<Language> All { get; } = [English, German, French, Spanish, BrazilianPortuguese, Italian, Dutch, Polish];

    /// <summary>The shipped language of exactly this tag (as the settings store it), or null.</summary>
    public static Language? WithTag(string tag) => All.FirstOrDefault(l => string.Equals(l.Tag, tag, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The shipped language a system tag asks for, or null: "de_AT.UTF-8" and "de-CH" are German,
    /// "pt_BR" and plain "pt" the Brazilian Portuguese the game ships, "C" and "POSIX" none.
    /// </summary>
    public static Language? Matching(string? systemTag)
    {
        if (string.IsNullOrWhiteSpace(systemTag)) return null;
        var tag = systemTag.Split('.', '@')[0].Replace('_', '-').Trim();
        if (WithTag(tag) is { } exact) return exact;
        var primary = tag.Split('-')[0];
        return All.FirstOrDefault(l => string.Equals(l.Tag.Split('-')[0], primary, StringComparison.OrdinalIgnoreCase));
    }
}
