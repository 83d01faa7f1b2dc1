using System.Diagnostics.CodeAnalysis;

namespace BusStop.Engine.Platform;

/// <summary>
/// The only addresses the game hands to the machine: absolute http and https addresses. Anything
/// else (files, custom schemes, script addresses, relative paths) could start a program or read
/// local files, so it is refused before any opener sees it.
/// </summary>
public static class WebAddress
{
    /// <summary>True when <paramref name="text"/> is an absolute http or https address.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (!IsWeb(parsed)) return false;
        address = parsed;
        return true;
    }

    public static bool IsWeb(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0;
}
