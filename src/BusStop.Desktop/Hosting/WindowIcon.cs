using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>The window icon, drawn in code: a yellow bus with windows and wheels on a sky-blue tile.</summary>
public static class WindowIcon
{
    public static void Apply()
    {
        var icon = Raylib.GenImageColor(64, 64, Color.Blank);
        Raylib.ImageDrawCircle(ref icon, 32, 32, 31, new Color(158, 216, 245, 255));
        Raylib.ImageDrawRectangle(ref icon, 10, 18, 44, 26, new Color(255, 196, 40, 255));
        Raylib.ImageDrawRectangle(ref icon, 10, 40, 44, 4, new Color(230, 150, 20, 255));
        for (var x = 14; x < 50; x += 12) Raylib.ImageDrawRectangle(ref icon, x, 22, 8, 8, new Color(143, 211, 244, 255));
        Raylib.ImageDrawCircle(ref icon, 20, 45, 5, new Color(46, 46, 51, 255));
        Raylib.ImageDrawCircle(ref icon, 44, 45, 5, new Color(46, 46, 51, 255));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
