using System.Runtime.InteropServices;
using BusStop.Engine.Timing;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Keeps the screen from blanking while the game asks for it (<see cref="GameTime.keepScreenAwake"/>):
/// every 30 s it resets the X server's screen-saver timer, as <c>xset s reset</c> does, so the
/// screen saver and power saving count the time as activity. Without X11 it does nothing.
/// </summary>
public sealed partial class ScreenAwake : IDisposable
{
    /// <summary>Seconds of real time between resets: well under the shortest screen-saver delay a desktop offers.</summary>
    public const double ResetIntervalSeconds = 30;

    private IntPtr display;
    private bool unavailable;
    private double lastReset = double.NegativeInfinity;

    /// <summary>Called once a frame with the real time in seconds.</summary>
    public void Tick(GameTime time, double realSeconds)
    {
        if (!time.keepScreenAwake || unavailable || realSeconds - lastReset < ResetIntervalSeconds) return;
        lastReset = realSeconds;
        if (!Connected()) return;
        XResetScreenSaver(display);
        XFlush(display);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    private bool Connected()
    {
        if (display != IntPtr.Zero) return true;
        try { display = OperatingSystem.IsLinux() ? XOpenDisplay(IntPtr.Zero) : IntPtr.Zero; }
        catch (DllNotFoundException) { display = IntPtr.Zero; }
        unavailable = display == IntPtr.Zero;
        return !unavailable;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
