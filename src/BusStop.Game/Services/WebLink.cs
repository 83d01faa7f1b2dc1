using BusStop.Engine;
using BusStop.Engine.Platform;

namespace BusStop.Game.Services;

/// <summary>Opens the web addresses that buttons carry, the same way on every screen.</summary>
public static class WebLink
{
    /// <summary>
    /// Opens <paramref name="url"/> in the browser; anything but an http or https address is refused
    /// and logged. False when it was refused or this machine has no way to open it.
    /// </summary>
    public static bool Open(World world, string url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            world.Log.Warning(WebAddress.Refusal(url));
            return false;
        }
        if (world.Services.Get<IUrlOpener>() is { } opener) return opener.Open(address);
        world.Log.Warning($"No way to open {address.AbsoluteUri} on this machine.");
        return false;
    }
}
