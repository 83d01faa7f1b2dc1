/*
 * Checks the table GameText.TableOf returns for each language against the English one, which sets
 * the keys and placeholders expected. PluralBase splits the work: keys with a plural suffix are
 * judged by the language's own plural rule, the rest must match English key for key. The tests run
 * per language gather their problems in a list and assert once at the end, so a single run names
 * them all. One further test looks up the names in the game's catalogues.
 */
using System.Text.RegularExpressions;
using BusStop.Game.Scenes.Menu;
using BusStop.Game.Scenes.Park;
using BusStop.Game.Scenes.Tycoon;
using BusStop.Game.Strings;

namespace BusStop.Tests.Strings;

/// <summary>
/// The string tables are whole: every text of the English table is in every language, with the
/// same placeholders, and every counted text has exactly the plural forms its language's rule asks for.
/// </summary>
public sealed partial class StringTableTests
{
    private static readonly IReadOnlyDictionary<string, string> English = GameText.TableOf(Languages.English);

    public static TheoryData<string> Translations() => new(Languages.All.Where(l => l != Languages.English).Select(l => l.Tag));

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_text_is_translated_with_its_placeholders(string tag)
    {
        var language = Languages.WithTag(tag)!;
        var table = GameText.TableOf(language);
        var problems = new List<string>();
        // Counted texts are left out because another language may need forms English lacks, or
        // fewer.
        foreach (var (key, english) in English.Where(e => PluralBase(e.Key) is null))
        {
            // The sets ignore order and repetition, so a translation may move its placeholders
            // around. A blank text whose English has placeholders is reported as a mismatch,
            // before the emptiness check.
            if (!table.TryGetValue(key, out var text)) problems.Add($"{key} is missing");
            else if (!Placeholders(text).SetEquals(Placeholders(english))) problems.Add($"{key} has {{{string.Join(",", Placeholders(text))}}} where English has {{{string.Join(",", Placeholders(english))}}}");
            else if (text.Trim().Length == 0) problems.Add($"{key} is empty");
        }
        // The other direction: a key renamed or removed in English but left in a translation shows
        // up here.
        foreach (var key in table.Keys.Where(k => PluralBase(k) is null && !English.ContainsKey(k)))
            problems.Add($"{key} is not in the English table");
        Assert.True(problems.Count == 0, $"{tag}: " + string.Join("; ", problems));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_counted_text_has_the_plural_forms_of_its_language(string tag)
    {
        var language = Languages.WithTag(tag)!;
        var table = GameText.TableOf(language);
        var problems = new List<string>();
        foreach (var counted in English.Keys.Select(PluralBase).OfType<string>().Distinct())
        {
            // The extra 1 skips the underscore: "coins_few" with base "coins" is cut at 6, leaving
            // "few".
            var forms = table.Keys.Where(k => PluralBase(k) == counted).Select(k => k[(counted.Length + 1)..]).ToHashSet();
            var wanted = language.Plural.Forms.Select(f => f.ToString().ToLowerInvariant()).ToHashSet();
            if (!forms.SetEquals(wanted)) problems.Add($"{counted} has [{string.Join(",", forms)}], wants [{string.Join(",", wanted)}]");
            // Only forms on both sides are read: a missing one would throw on lookup, and either
            // kind of mismatch is already reported.
            foreach (var form in forms.Intersect(wanted))
            {
                var text = table[counted + "_" + form];
                if (!Placeholders(text).Contains("0")) problems.Add($"{counted}_{form} does not show the count {{0}}");
            }
        }
        Assert.True(problems.Count == 0, $"{tag}: " + string.Join("; ", problems));
    }

    [Fact]
    public void Every_catalogue_name_a_player_reads_has_its_text()
    {
        var names = StationPlan.Shops.Select(s => s.Id)
            .Concat(StationPlan.Regions.Select(r => r.Name))
            .Concat(ParkCatalog.Enclosures.Select(e => e.Name))
            .Concat(ParkCatalog.Enclosures.SelectMany(e => e.Options).Select(o => o.Title))
            .Concat(GarageCatalog.Names.Select(key => key));
        // Garage names are already table keys; the others become keys through GameText.NameKey.
        var missing = names.Select(n => GarageCatalog.Names.Contains(n) ? n : GameText.NameKey(n)).Where(k => !English.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "No text for " + string.Join(", ", missing));
    }

    [Fact]
    public void The_English_table_has_the_forms_of_its_own_rule()
    {
        var counted = English.Keys.Select(PluralBase).OfType<string>().Distinct().ToList();
        foreach (var key in counted)
            foreach (var form in Languages.English.Plural.Forms)
                Assert.True(English.ContainsKey(GameText.PluralKey(key, form)), $"{key} lacks its English {form} form");
    }

    /// <summary>
    /// The key without its plural suffix ("coins_few" gives "coins"), or null when it has none;
    /// callers drop the nulls with OfType.
    /// </summary>
    private static string? PluralBase(string key)
    {
        var match = PluralSuffix().Match(key);
        return match.Success ? key[..match.Index] : null;
    }

    /// <summary>
    /// Keeps just the numbers: "{0:N0} of {1}" gives 0 and 1, so formats may differ between
    /// languages.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    /// <summary>
    /// Anchored at the end, so a form's name in the middle of a key does not count.
    /// </summary>
    [GeneratedRegex("_(one|few|many|other)$")]
    private static partial Regex PluralSuffix();

    [GeneratedRegex(@"\{(\d+)(?:[:,][^}]*)?\}")]
    private static partial Regex Placeholder();
}
