/*
 * Starts a headless host for a system language and then reads GameText, whose current language is
 * static and set by that start. The host is otherwise untouched, but it must be created before the
 * text is asked for.
 */
using BusStop.Game.Strings;

namespace BusStop.Tests.Strings;

/// <summary>Texts read in the player's language: counted ones in the form of their count, numbers in sentences written the language's way.</summary>
public sealed class LanguageTextTests
{
    /// <summary>
    /// The Polish rows cover three noun forms: 1 alone, then 3 and 24, then 5 and 13. Only the
    /// ending is compared, so words before it may change freely.
    /// </summary>
    [Theory]
    [InlineData("pl", 1, "ZDOBYWASZ 1 MONETĘ.")]
    [InlineData("pl", 3, "ZDOBYWASZ 3 MONETY.")]
    [InlineData("pl", 5, "ZDOBYWASZ 5 MONET.")]
    [InlineData("pl", 13, "ZDOBYWASZ 13 MONET.")]
    [InlineData("pl", 24, "ZDOBYWASZ 24 MONETY.")]
    [InlineData("fr", 1, "TU GAGNES 1 PIÈCE.")]
    [InlineData("fr", 50, "TU GAGNES 50 PIÈCES.")]
    [InlineData("de", 1, "DU BEKOMMST 1 MÜNZE.")]
    [InlineData("de", 100, "DU BEKOMMST 100 MÜNZEN.")]
    public void A_counted_text_reads_in_the_form_its_count_takes(string tag, int count, string ending)
    {
        using var host = new Game.Hosting.HeadlessHost(systemLanguage: Languages.WithTag(tag));
        Assert.EndsWith(ending, GameText.Count("YouGotCash", count));
    }

    /// <summary>
    /// French groups with U+202F and Polish with U+00A0, written as escapes since both look like a
    /// plain space.
    /// </summary>
    [Theory]
    [InlineData("en", "1,000 money gives 1 cash")]
    [InlineData("de", "1.000 Stadtgeld ergibt 1 Münze")]
    [InlineData("fr", "1\u202F000 d'argent de la ville = 1 pièce")]
    [InlineData("pt-BR", "1.000 de dinheiro = 1 moeda")]
    [InlineData("pl", "1\u00A0000 pieniędzy miasta = 1 moneta")]
    public void A_number_in_a_sentence_is_grouped_the_languages_way(string tag, string expected)
    {
        using var host = new Game.Hosting.HeadlessHost(systemLanguage: Languages.WithTag(tag));
        Assert.Equal(expected, GameText.Format("ExchangeRate", 1000));
    }
}
