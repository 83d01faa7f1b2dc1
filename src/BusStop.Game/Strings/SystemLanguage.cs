namespace BusStop.Game.Strings;

/// <summary>The language the player's system asks for, among the shipped ones.</summary>
public static class SystemLanguage
{
    // The order a desktop's programs read their message language in: the LANGUAGE list of
    // preferences first, then the locale variables, most specific first.
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The first shipped language of LANGUAGE (a colon-separated list), then of LC_ALL, LC_MESSAGES
    /// and LANG, then of the runtime's UI culture; English when none of them is shipped.
    /// </summary>
    public static Language Detect(Func<string, string?> environment, string uiCultureName)
    {
        foreach (var tag in (environment("LANGUAGE") ?? "").Split(':'))
            if (Languages.Matching(tag) is { } preferred) return preferred;
        foreach (var variable in LocaleVariables)
        {
            var tag = environment(variable);
            if (string.IsNullOrEmpty(tag)) continue;
            // The first locale variable that is set decides, as it does for every other program.
            return Languages.Matching(tag) ?? Languages.Matching(uiCultureName) ?? Languages.English;
        }
        return Languages.Matching(uiCultureName) ?? Languages.English;
    }
}
