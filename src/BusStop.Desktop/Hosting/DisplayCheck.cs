using System.Runtime.InteropServices;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Asks X11 whether a display can be opened. Without one the window library crashes the process
/// inside its start-up, so the host asks first and exits with a message instead.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Exit code of a run that found no display.</summary>
    public const int NoDisplayExitCode = 3;

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true; // other systems have their own window servers
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without libX11 there may still be a Wayland-only desktop; let the window library try.
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
