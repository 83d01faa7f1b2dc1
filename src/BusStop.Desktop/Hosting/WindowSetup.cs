using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>Opens and closes the game window with its title, icon, flags and remembered size.</summary>
public static class WindowSetup
{
    public const string Title = "Bus Stop";

    /// <summary>
    /// Opens the window; false when the window library could not open it. A display that refuses
    /// the window while it opens ends the process with the no-display exit code
    /// (<see cref="WindowStartWatch"/>); nothing may touch a window that is not ready, since every
    /// later call of the library would reach for the window it never made.
    /// </summary>
    public static bool Open(WindowSize size, bool multisampling, string opening)
    {
        // The library's own start-up chatter is noise in the game's log; its warnings still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (multisampling ? ConfigFlags.Msaa4xHint : 0));
        WindowStartWatch.Begin(opening);
        Raylib.InitWindow(size.Width, size.Height, Title);
        WindowStartWatch.End();
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back, pause)
        WindowIcon.Apply();
        KeepOnScreen();
        return true;
    }

    /// <summary>
    /// A size remembered from a larger monitor (or a window left half off the screen) would put
    /// the interface out of reach: shrink it to the screen and put it back inside, centred.
    /// </summary>
    private static void KeepOnScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0) return;
        var size = CurrentSize();
        var fitted = size.FitInside(screenWidth, screenHeight);
        if (fitted != size) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var at = Raylib.GetWindowPosition();
        var inside = at.X >= 0 && at.Y >= 0 && at.X + fitted.Width <= screenWidth && at.Y + fitted.Height <= screenHeight;
        if (fitted != size || !inside)
            Raylib.SetWindowPosition(Math.Max(0, (screenWidth - fitted.Width) / 2), Math.Max(0, (screenHeight - fitted.Height) / 2));
    }

    /// <summary>
    /// Puts a window resized below <see cref="WindowSize.Minimum"/> back to it: the size hint
    /// is only a request, and a desktop without a window manager (or a script) ignores it.
    /// </summary>
    public static void HoldMinimumSize()
    {
        if (!Raylib.IsWindowResized() || Raylib.IsWindowFullscreen()) return;
        var size = CurrentSize();
        var held = size.AtLeastMinimum();
        if (held != size) Raylib.SetWindowSize(held.Width, held.Height);
    }

    /// <summary>F11 and Alt+Enter: borderless full screen and back (true full screen keeps the window's size and leaves the picture in a corner).</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public static WindowSize CurrentSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static void Close() => Raylib.CloseWindow();
}
