using System.ComponentModel;
using System.Diagnostics;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Platform;

/// <summary>
/// Opens web addresses with the desktop's own opener: "xdg-open" on Linux, "open" on macOS,
/// "explorer" on Windows. The address is the opener's single argument and no shell is involved,
/// so no character of an address can become a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly Logger log;
    private readonly Func<ProcessStartInfo, Process?> start;

    public SystemUrlOpener(Logger log) : this(log, Process.Start) { }

    /// <param name="start">Starts the opener; tests pass a recorder instead of starting a process.</param>
    public SystemUrlOpener(Logger log, Func<ProcessStartInfo, Process?> start)
    {
        this.log = log;
        this.start = start;
    }

    public bool Open(Uri address)
    {
        if (!WebAddress.IsWeb(address))
        {
            log.Warning(WebAddress.Refusal(address.OriginalString));
            return false;
        }
        try
        {
            using var process = start(StartInfo(address, DesktopOpener()));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener <paramref name="opener"/> is started for <paramref name="address"/>.</summary>
    public static ProcessStartInfo StartInfo(Uri address, string opener)
    {
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        // The escaped form: spaces, quotes and other unsafe characters arrive percent-encoded.
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    /// <summary>The program that opens addresses on this machine.</summary>
    public static string DesktopOpener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
