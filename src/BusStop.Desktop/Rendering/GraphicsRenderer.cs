using System.Runtime.InteropServices;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// What draws the window: the GL renderer's name as the driver gives it, and whether it is a
/// software one (a desktop without a graphics driver, a virtual machine, a remote desktop), where
/// every pixel costs the processor's time.
/// </summary>
public static unsafe class GraphicsRenderer
{
    private const uint GlRenderer = 0x1F01;

    // The names the software renderers give themselves (Mesa's, the ones of the GL-on-Vulkan and
    // GL-on-Direct3D layers when they run on a processor, and the one of a system without a driver).
    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe", "gdi generic", "basic render driver"];

    /// <summary>The current GL context's renderer name, or "unknown" when the driver's function cannot be reached.</summary>
    public static string Name()
    {
        var getString = GetStringFunction();
        if (getString == null) return "unknown";
        var name = Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
        return string.IsNullOrWhiteSpace(name) ? "unknown" : name.Trim();
    }

    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(n => rendererName.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <summary>The lighting to draw with: the one asked for, or on auto per vertex exactly when the renderer is a software one.</summary>
    public static Lighting Choose(Lighting asked, string rendererName) => asked switch
    {
        Lighting.Auto => IsSoftware(rendererName) ? Lighting.Vertex : Lighting.Pixel,
        _ => asked,
    };

    // The window library loads the GL functions itself and keeps them in pointers of its own; the
    // system's GL library is the fall-back where those are not exported.
    private static delegate* unmanaged<uint, byte*> GetStringFunction()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glGetString", out var slot)
            && *(nint*)slot != 0)
            return (delegate* unmanaged<uint, byte*>)*(nint*)slot;
        foreach (var library in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(library, out var gl) && NativeLibrary.TryGetExport(gl, "glGetString", out var function))
                return (delegate* unmanaged<uint, byte*>)function;
        return null;
    }
}
