/*
 * Hands SystemLanguage.Detect made-up locale variables and a UI culture, and compares the tag of
 * the language it picks with the expected one.
 */
using BusStop.Game.Strings;

namespace BusStop.Tests.Strings;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// Columns are LANG, LANGUAGE, LC_ALL, the UI culture and the expected tag.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "", "de")]
    [InlineData("pt_BR.UTF-8", null, null, "", "pt-BR")]
    [InlineData("pt_PT.UTF-8", null, null, "", "pt-BR")] // the only Portuguese shipped
    [InlineData("fr_CA", null, null, "", "fr")]
    [InlineData("ja_JP.UTF-8", null, null, "", "en")] // not shipped: English
    [InlineData("C.UTF-8", null, null, "", "en")]
    [InlineData("en_GB.UTF-8", "pl:de", null, "", "pl")] // LANGUAGE's list comes first
    [InlineData("en_GB.UTF-8", "sv:nl_NL", null, "", "nl")] // its first shipped entry
    [InlineData("de_DE.UTF-8", null, "it_IT.UTF-8", "", "it")] // LC_ALL before LANG
    [InlineData(null, null, null, "es-ES", "es")] // no variables: the UI culture
    [InlineData(null, null, null, "", "en")]
    public void The_system_language_is_the_first_shipped_one_it_names(string? lang, string? language, string? lcAll, string uiCulture, string expected)
    {
        // Detect reads variables through the delegate passed to it, so the cases supply their own
        // values; a null entry reads the same as an absent one.
        var environment = new Dictionary<string, string?> { ["LANG"] = lang, ["LANGUAGE"] = language, ["LC_ALL"] = lcAll };
        Assert.Equal(expected, SystemLanguage.Detect(name => environment.GetValueOrDefault(name), uiCulture).Tag);
    }
}
