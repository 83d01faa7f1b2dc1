using System.Globalization;

namespace BusStop.Game.Services;

/// <summary>
/// One remote value of the second analytics service: its key, the default text the service is
/// asked with, and how its text is read. A strict integer is decimal digits with an optional
/// sign; a strict flag is "true" or "false" in any letter case; a tolerant flag is true for
/// "true" in any case and false for anything else.
/// </summary>
public sealed class RemoteValueRow
{
    private readonly Func<string, bool> apply;

    private RemoteValueRow(string key, string defaultText, string expected, Func<string, bool> apply)
    {
        Key = key;
        DefaultText = defaultText;
        Expected = expected;
        this.apply = apply;
    }

    public string Key { get; }
    public string DefaultText { get; }

    /// <summary>What the text must be, for the log line of a value that is not.</summary>
    public string Expected { get; }

    /// <summary>Stores the value that <paramref name="text"/> reads as; false (and nothing stored) when it does not read.</summary>
    public bool TryApply(string text) => apply(text);

    public static RemoteValueRow Integer(string key, string defaultText, Action<int> store) =>
        new(key, defaultText, "a whole number", text =>
        {
            if (ParseStrictInteger(text) is not { } value) return false;
            store(value);
            return true;
        });

    public static RemoteValueRow Flag(string key, string defaultText, Action<bool> store) =>
        new(key, defaultText, "true or false", text =>
        {
            if (ParseStrictFlag(text) is not { } value) return false;
            store(value);
            return true;
        });

    public static RemoteValueRow TolerantFlag(string key, string defaultText, Action<bool> store) =>
        new(key, defaultText, "true or false", text =>
        {
            store(string.Equals(text, "true", StringComparison.OrdinalIgnoreCase));
            return true;
        });

    /// <summary>Decimal digits with an optional sign, within the 32-bit range; null otherwise.</summary>
    public static int? ParseStrictInteger(string text)
    {
        var digits = text.Length > 0 && text[0] is '+' or '-' ? text[1..] : text;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return null;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>"true" or "false" in any letter case; null otherwise.</summary>
    public static bool? ParseStrictFlag(string text) =>
        string.Equals(text, "true", StringComparison.OrdinalIgnoreCase) ? true
        : string.Equals(text, "false", StringComparison.OrdinalIgnoreCase) ? false
        : null;
}
