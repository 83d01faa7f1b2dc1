using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>Opens and closes the game window with its title, icon, flags and remembered size.</summary>
public static class WindowSetup
{
    public const string Title = "Bus Stop";

    public static void Open(WindowSize size)
    {
        // The library's own start-up chatter is noise in the game's log; its warnings still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(size.Width, size.Height, Title);
        Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (back, pause)
        WindowIcon.Apply();
    }

    public static WindowSize CurrentSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static void Close() => Raylib.CloseWindow();
}
