using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>Saves what has been drawn so far in this frame; call before the frame ends.</summary>
public static class Screenshot
{
    public static void Save(string path)
    {
        // The 2D batch is still pending inside a frame; without this the text and interface are missing.
        Rlgl.DrawRenderBatchActive();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write the screenshot {path}.");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
