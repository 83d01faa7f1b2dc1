namespace BusStop.Engine.Platform;

/// <summary>Opens a web address in the machine's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands <paramref name="address"/> to the browser; false when it was refused (not an absolute
    /// http or https address) or the opener could not be started. Never blocks on the browser.
    /// </summary>
    bool Open(Uri address);
}
