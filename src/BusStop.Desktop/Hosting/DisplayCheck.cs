using System.Runtime.InteropServices;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Asks X11 whether a display can be opened and offers OpenGL windows (GLX). Without either the
/// window library crashes the process inside its start-up, so the host asks first and exits with
/// a message instead; a display that still refuses the window is caught when it opens
/// (<see cref="WindowSetup.Open"/>).
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Exit code of a run that found no display.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Says that <paramref name="who"/> has no display to open its window on, and answers the exit code for it.</summary>
    public static int NoDisplay(string who = "the game")
    {
        Console.Error.WriteLine($"[error] No display: {who} needs a graphical desktop (X11). Set DISPLAY, or run it under xvfb-run.");
        return NoDisplayExitCode;
    }

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true; // other systems have their own window servers
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            var offersOpenGl = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            return offersOpenGl;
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

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
