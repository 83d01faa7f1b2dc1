using System.Diagnostics.CodeAnalysis;

namespace BusStop.Engine.Platform;

/// <summary>
/// The only addresses the game hands to the machine: absolute http and https addresses. Anything
/// else (files, custom schemes, script addresses, relative paths) could start a program or read
/// local files, so it is refused before any opener sees it. So is an address longer than browsers
/// and openers reliably take: it is no link of ours, and a command line has its own limits.
/// </summary>
public static class WebAddress
{
    /// <summary>Longest address handed on, counted as it is written out (escapes included).</summary>
    public const int MaxLength = 2048;

    /// <summary>True when <paramref name="text"/> is an absolute http or https address.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxLength || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (!IsWeb(parsed)) return false;
        address = parsed;
        return true;
    }

    /// <summary>Why an address is refused, for the log, with the address cut short when it is long.</summary>
    public static string Refusal(string? text) =>
        $"Refused to open \"{Shortened(text ?? "")}\": only http and https addresses of at most {MaxLength} characters are opened.";

    private static string Shortened(string text) => text.Length <= 100 ? text : text[..100] + "... (" + text.Length + " characters)";

    public static bool IsWeb(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0
        && address.AbsoluteUri.Length <= MaxLength;
}
