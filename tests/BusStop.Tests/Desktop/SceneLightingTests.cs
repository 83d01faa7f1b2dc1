/*
 * Checks three separate decisions behind drawing the window: which lighting is used, which words
 * the command line takes for it, and which shapes reach the draw lists. The first two call
 * GraphicsRenderer.Choose and OptionsParser.Parse with plain values, so they need no graphics
 * context. The last builds a TestWorld, lets SceneSnapshot collect it and compares the lists by
 * the renderer instances that Shape returned.
 */
using BusStop.Desktop.Options;
using BusStop.Desktop.Rendering;
using BusStop.Engine.Rendering;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Desktop;

/// <summary>
/// The window lights its scene per vertex where the processor fills the pixels (a software
/// renderer), per pixel on a graphics card, unless the command line says; and what would change
/// no pixel is not drawn at all.
/// </summary>
public sealed class SceneLightingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", Lighting.Auto, Lighting.Vertex)]
    [InlineData("softpipe", Lighting.Auto, Lighting.Vertex)]
    [InlineData("Software Rasterizer", Lighting.Auto, Lighting.Vertex)]
    [InlineData("ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero)), SwiftShader driver)", Lighting.Auto, Lighting.Vertex)]
    [InlineData("GDI Generic", Lighting.Auto, Lighting.Vertex)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", Lighting.Auto, Lighting.Pixel)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", Lighting.Auto, Lighting.Pixel)]
    [InlineData("unknown", Lighting.Auto, Lighting.Pixel)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", Lighting.Pixel, Lighting.Pixel)]
    [InlineData("AMD Radeon RX 6600", Lighting.Vertex, Lighting.Vertex)]
    public void The_lighting_follows_the_renderer_unless_asked(string renderer, Lighting asked, Lighting drawn)
    {
        // The renderer's name decides when Auto is asked for. "LLVM" alone must not count as
        // software: the radeonsi string contains it too and still expects Pixel, while "llvmpipe"
        // expects Vertex.
        Assert.Equal(drawn, GraphicsRenderer.Choose(asked, renderer));
    }

    [Theory]
    [InlineData("auto", Lighting.Auto)]
    [InlineData("Vertex", Lighting.Vertex)]
    [InlineData("pixel", Lighting.Pixel)]
    [InlineData("2", null)]
    [InlineData("flat", null)]
    public void The_command_line_takes_auto_pixel_or_vertex(string value, Lighting? expected)
    {
        // "2" is among the refused words because a plain enum parse in .NET also accepts numbers;
        // the option must take names alone, in either case.
        var result = OptionsParser.Parse(["--lighting", value]);

        Assert.Equal(expected, result.Options?.Lighting);
        if (expected is null) Assert.Contains("--lighting needs auto, pixel or vertex", result.Error);
    }

    [Fact]
    public void A_fully_clear_shape_is_not_drawn_and_a_faint_one_is_drawn_see_through()
    {
        var t = new TestWorld();
        var solid = Shape(t, "Tile", 1f);
        var faint = Shape(t, "Highlight on", 0.42f);
        Shape(t, "Highlight off", 0f);
        var snapshot = new SceneSnapshot();

        // Alpha picks the list: 1 goes to Moving, 0.42 to Transparent, and 0 to none of the three.
        snapshot.Collect(t.world);

        Assert.Equal([solid], snapshot.Moving);
        Assert.Equal([faint], snapshot.Transparent);
        Assert.Empty(snapshot.Static);
    }

    private static MeshRenderer Shape(TestWorld t, string name, float alpha)
    {
        var r = t.Create(name).AddComponent<MeshRenderer>();
        r.color = new Color(1, 1, 1, alpha);
        return r;
    }
}
