namespace BusStop.Game.Strings;

/// <summary>
/// A text for a label: either fixed (a number, a symbol) or read from the string tables, in which
/// case the label reads it again when the player switches language. A plain string converts to a
/// fixed phrase, so a builder takes either.
/// </summary>
public readonly struct Phrase
{
    private readonly string? fixedText;
    private readonly Func<string>? read;

    private Phrase(string? fixedText, Func<string>? read)
    {
        this.fixedText = fixedText;
        this.read = read;
    }

    /// <summary>A phrase the tables give in the current language, read again after each switch.</summary>
    public static Phrase Of(Func<string> read) => new(null, read);

    public static implicit operator Phrase(string text) => new(text, null);

    /// <summary>True when the text comes from the tables and changes with the language.</summary>
    public bool FollowsLanguage => read is not null;

    /// <summary>The text in the current language.</summary>
    public string Read() => read?.Invoke() ?? fixedText ?? "";

    public override string ToString() => Read();
}
