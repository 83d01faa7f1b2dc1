/*
 * Checks each language's plural rule directly, without a host: the tag finds the language, whose
 * rule maps a count to a form. An unknown tag would fail on the null language.
 */
using BusStop.Game.Strings;

namespace BusStop.Tests.Strings;

public sealed class PluralRuleTests
{
    /// <summary>
    /// In Polish the last two digits decide: 22 and 104 are Few, but 12 and 112 are Many, and so is
    /// 21, as One is for 1 alone. The sign is ignored, so -3 counts as 3.
    /// </summary>
    [Theory]
    [InlineData("en", 0, PluralForm.Other)]
    [InlineData("en", 1, PluralForm.One)]
    [InlineData("en", 2, PluralForm.Other)]
    [InlineData("de", 1, PluralForm.One)]
    [InlineData("de", 11, PluralForm.Other)]
    [InlineData("fr", 0, PluralForm.One)]
    [InlineData("fr", 1, PluralForm.One)]
    [InlineData("fr", 2, PluralForm.Other)]
    [InlineData("pt-BR", 0, PluralForm.One)]
    [InlineData("pt-BR", 2, PluralForm.Other)]
    [InlineData("pl", 1, PluralForm.One)]
    [InlineData("pl", 2, PluralForm.Few)]
    [InlineData("pl", 4, PluralForm.Few)]
    [InlineData("pl", 5, PluralForm.Many)]
    [InlineData("pl", 0, PluralForm.Many)]
    [InlineData("pl", 11, PluralForm.Many)]
    [InlineData("pl", 12, PluralForm.Many)]
    [InlineData("pl", 14, PluralForm.Many)]
    [InlineData("pl", 21, PluralForm.Many)]
    [InlineData("pl", 22, PluralForm.Few)]
    [InlineData("pl", 104, PluralForm.Few)]
    [InlineData("pl", 112, PluralForm.Many)]
    [InlineData("pl", -3, PluralForm.Few)]
    public void A_count_takes_its_languages_form(string tag, long count, PluralForm form) =>
        Assert.Equal(form, Languages.WithTag(tag)!.Plural.For(count));
}
