/*
 * Checks how anchors, pivots, offsets and the canvas scale turn a UiRect into screen pixels, with
 * y growing down. The canvas derives a scale from the screen size, layout happens in reference
 * pixels (screen size divided by scale), and the result is multiplied by the scale. Tests of the
 * plain width and height blend turn keepReferenceOnScreen off; the test of the whole reference
 * layout leaves it as created. AssertRect also serves PlacementTests.
 */
using System.Numerics;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class UiRectLayoutTests
{
    /// <summary>
    /// Theory rows name a layout because attributes cannot hold delegates. Where both anchors meet,
    /// sizeDelta is the size itself; where they are apart it is added to the span between them, so
    /// -40 about a centred pivot leaves 20 free on each side and 0 fills the span.
    /// </summary>
    private static readonly Dictionary<string, Action<UiRect>> Layouts = new()
    {
        ["centre"] = r => { r.anchorMin = r.anchorMax = new(0.5f); r.sizeDelta = new(400, 200); },
        ["top-left"] = r => { r.anchorMin = r.anchorMax = r.pivot = Vector2.Zero; r.anchoredPosition = new(20, 40); r.sizeDelta = new(100, 50); },
        ["bottom-right"] = r => { r.anchorMin = r.anchorMax = r.pivot = Vector2.One; r.anchoredPosition = new(-20, -40); r.sizeDelta = new(100, 50); },
        ["inset stretch"] = r => { r.anchorMin = Vector2.Zero; r.anchorMax = Vector2.One; r.sizeDelta = new(-40, -40); },
        ["top bar"] = r => { r.anchorMin = Vector2.Zero; r.anchorMax = new(1, 0); r.pivot = new(0.5f, 0); r.sizeDelta = new(0, 200); },
    };

    /// <summary>
    /// On the tall phone the scale is 540 / 1080 = 0.5 and the canvas 1080 x 2400, so the
    /// bottom-right widget has its top at 2400 - 40 - 50 = 2310, or 1155 on screen.
    /// </summary>
    [Theory]
    // portrait at half the reference: everything halves
    [InlineData(540, 960, 0.5f, "centre", 170, 430, 200, 100)]
    [InlineData(540, 960, 0.5f, "top-left", 10, 20, 50, 25)]
    [InlineData(540, 960, 0.5f, "bottom-right", 480, 915, 50, 25)]
    [InlineData(540, 960, 0.5f, "inset stretch", 10, 10, 520, 940)]
    [InlineData(540, 960, 0.5f, "top bar", 0, 0, 540, 100)]
    // landscape, twice as wide and half as tall: the blend keeps scale 1 and the canvas turns wide
    [InlineData(2160, 960, 0.5f, "centre", 880, 380, 400, 200)]
    [InlineData(2160, 960, 0.5f, "top-left", 20, 40, 100, 50)]
    [InlineData(2160, 960, 0.5f, "bottom-right", 2040, 870, 100, 50)]
    [InlineData(2160, 960, 0.5f, "inset stretch", 20, 20, 2120, 920)]
    [InlineData(2160, 960, 0.5f, "top bar", 0, 0, 2160, 200)]
    // a tall phone matched by width: the canvas grows taller and bottom anchors follow the edge
    [InlineData(540, 1200, 0f, "bottom-right", 480, 1155, 50, 25)]
    [InlineData(540, 1200, 0f, "inset stretch", 10, 10, 520, 1180)]
    public void Anchors_place_widgets_in_screen_pixels(float screenW, float screenH, float match, string layout, float x, float y, float w, float h)
    {
        var ui = new UiWorld(screenW, screenH);
        ui.canvas.matchWidthOrHeight = match;
        // Left on, this would hold the 2160 x 960 screen to the height's scale of 0.5, not the
        // blended 1.
        ui.canvas.keepReferenceOnScreen = false;
        var rect = UiFactory.CreateRect(ui.canvas.transform, layout);
        Layouts[layout](rect);

        AssertRect(new Rect(x, y, w, h), rect.ScreenRect(new Vector2(screenW, screenH)));
    }

    /// <summary>
    /// For 2160 x 960 the side ratios are 2 and 0.5, whose logarithms cancel at match 0.5 and give
    /// 1; a plain average would give 1.25. The 0 x 0 row expects what a 1 x 1 screen gives: the
    /// square root of 1/1080 * 1/1920, which is 1/1440.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(2160, 960, 0.5f, 1f)]
    [InlineData(2160, 960, 0f, 2f)]
    [InlineData(2160, 960, 1f, 0.5f)]
    [InlineData(0, 0, 0.5f, 1f / 1440f)] // a minimised window must not give NaN or infinity
    public void Canvas_scale_blends_width_and_height_in_log_space(float screenW, float screenH, float match, float expected)
    {
        var canvas = new UiWorld().canvas;
        canvas.matchWidthOrHeight = match;
        canvas.keepReferenceOnScreen = false;

        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(screenW, screenH)), 5);
        Assert.True(float.IsFinite(canvas.ReferenceSize(new Vector2(screenW, screenH)).X));
    }

    [Theory]
    [InlineData(540, 960, 0.5f)]      // the reference shape: nothing changes
    [InlineData(2160, 960, 0.5f)]     // wide: scale by the height, the whole reference fits
    [InlineData(900, 600, 0.5f)]
    [InlineData(1920, 1080, 0f)]      // matched by width, still held to the height
    [InlineData(360, 1000, 1f)]       // a tall narrow window: held to the width
    public void A_canvas_keeps_its_whole_reference_layout_on_screen(float screenW, float screenH, float match)
    {
        var canvas = new UiWorld().canvas;
        canvas.matchWidthOrHeight = match;
        var screen = new Vector2(screenW, screenH);

        // At 900 x 600 the blend would be about 0.51 and show only some 1176 of the 1920 rows;
        // held to 600 / 1920 = 0.3125, the canvas shows 2880 x 1920.
        var shown = canvas.ReferenceSize(screen);

        Assert.True(shown.X >= 1080 - 0.01f && shown.Y >= 1920 - 0.01f, $"shows only {shown} of 1080 x 1920");
        // One side has to match the reference exactly, otherwise a larger scale would still fit.
        Assert.True(MathF.Abs(shown.X - 1080) < 0.5f || MathF.Abs(shown.Y - 1920) < 0.5f, "and no smaller than it must be");
    }

    [Fact]
    public void Children_lay_out_in_their_parents_rect_and_scale_about_its_pivot()
    {
        var ui = new UiWorld();
        var panel = UiFactory.CreateRect(ui.canvas.transform, "Panel");
        panel.anchorMin = panel.anchorMax = panel.pivot = Vector2.Zero;
        panel.anchoredPosition = new(100, 100);
        panel.sizeDelta = new(400, 600);
        var child = UiFactory.CreateRect(panel.transform, "Child");
        child.anchorMin = child.anchorMax = child.pivot = Vector2.One;
        child.sizeDelta = new(100, 100);

        // The panel's bottom-right corner is (500, 700); the child's pivot sits on it, so the
        // child starts at (400, 600), halved on screen.
        AssertRect(new Rect(200, 300, 50, 50), child.ScreenRect(ui.world.ScreenSize));
        Assert.Equal(new Rect(400, 600, 100, 100), child.rect); // in the parent's reference pixels

        // a press animation halves the panel about its top-left pivot; the child shrinks toward it
        panel.transform.localScale = new(0.5f, 0.5f, 1);
        // The child starts (300, 500) from the panel's pivot; halved and added to (100, 100) that
        // is (250, 350), or (125, 175) on screen.
        AssertRect(new Rect(50, 50, 100, 150), panel.ScreenRect(ui.world.ScreenSize));
        AssertRect(new Rect(125, 175, 25, 25), child.ScreenRect(ui.world.ScreenSize));
    }

    [Fact]
    public void A_rect_outside_any_canvas_says_so()
    {
        var ui = new UiWorld();
        // With no canvas above it there is no scale to apply, and the error must name the object
        // so that it can be found.
        var loose = ui.world.CreateObject("Loose").AddComponent<UiRect>();

        var e = Assert.Throws<InvalidOperationException>(() => loose.ScreenRect(ui.world.ScreenSize));
        Assert.Contains("'Loose'", e.Message);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Near(expected.x, actual.x) && Near(expected.y, actual.y) && Near(expected.width, actual.width) && Near(expected.height, actual.height),
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// NaN makes this comparison false, so a broken layout fails the assertion.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
