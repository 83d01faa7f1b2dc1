using BusStop.Engine;
using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// The window losing focus (or being minimised) is the desktop's form of the app going to the
/// background: the world gets a pause notice, and a resume notice when the window is back.
/// </summary>
public sealed class WindowFocus
{
    private bool away;

    public void Tick(World world)
    {
        var nowAway = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (nowAway == away) return;
        away = nowAway;
        world.Log.Info(away ? "The window lost focus: the game is paused in the background." : "The window is back in front.");
        world.NotifyPause(away);
    }
}
