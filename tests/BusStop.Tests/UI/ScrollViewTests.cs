/*
 * Checks wheel and drag scrolling, the limits at both ends, and clipping. The constructor builds
 * viewport and list anew for each case. The list's anchoredPosition.Y runs from 0 at the top to
 * -600 at the end while normalizedPosition.Y runs from 0 to 1. Pointer positions are screen pixels
 * and anchored positions reference pixels, two to each screen pixel.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

/// <summary>
/// A 400 x 400 viewport at the top left (200 x 200 screen pixels) over a 400 x 1000 list, so the
/// list scrolls 600 reference pixels at most.
/// </summary>
public sealed class ScrollViewTests
{
    private static readonly Vector2 InView = new(100, 100);

    private readonly UiWorld ui = new();
    private readonly ScrollView view;
    private readonly UiRect content;

    public ScrollViewTests()
    {
        var viewport = UiFactory.CreatePanel(ui.canvas.transform, "Garage", Vector2.Zero, Vector2.Zero, Color.clear).GetComponent<UiRect>()!;
        viewport.pivot = Vector2.Zero;
        viewport.sizeDelta = new(400, 400);
        content = UiFactory.CreateRect(viewport.transform, "Content");
        content.anchorMin = content.pivot = Vector2.Zero;
        // The anchors span the viewport's width, so the 0 in sizeDelta below means the full 400;
        // vertically they coincide, so 1000 is the height itself.
        content.anchorMax = new(1, 0);
        content.sizeDelta = new(0, 1000);
        view = viewport.gameObject.AddComponent<ScrollView>();
        view.content = content;
        view.horizontal = false;
        view.scrollSensitivity = 100;
    }

    [Theory]
    [InlineData(-100f, -1f)]
    [InlineData(-300f, -1f, -1f, -1f)]
    [InlineData(-600f, -10f)]            // stops with the list's bottom at the viewport's bottom
    [InlineData(0f, 1f)]                 // already at the top
    [InlineData(-400f, -10f, 2f)]
    public void The_wheel_scrolls_the_list_within_its_ends(float expectedY, params float[] steps)
    {
        // In the last row -10 steps ask for -1000 but stop at -600, and 2 steps back give -400:
        // the excess must not be remembered.
        foreach (var step in steps) ui.Wheel(InView, step);

        Assert.Equal(new Vector2(0, expectedY), content.anchoredPosition);
        Assert.Equal(-expectedY / 600f, view.normalizedPosition.Y, 4);
    }

    [Fact]
    public void The_wheel_elsewhere_or_over_a_short_list_does_nothing()
    {
        // The viewport ends at x = 200 on screen.
        ui.Wheel(new Vector2(300, 100), -1);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);

        // At 300 the list is shorter than the 400 viewport, so there is no distance to scroll or
        // to divide by.
        content.sizeDelta = new(0, 300);
        ui.Wheel(InView, -1);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
        Assert.Equal(Vector2.Zero, view.normalizedPosition);
    }

    [Fact]
    public void Dragging_a_button_in_the_list_scrolls_it_and_cancels_the_click()
    {
        var clicks = 0;
        // The button's centre is at (200, 150) in the list, which is (100, 75) on screen, where
        // the press lands.
        var buy = ui.AddButton("Buy", anchor: new(0.5f, 0), position: new(0, 150), parent: content.transform);
        buy.onClick.AddListener(() => clicks++);

        ui.Press(new Vector2(100, 75));
        ui.MoveTo(new Vector2(100, 70));           // within the drag threshold: still a press
        Assert.True(buy.IsPressed);
        ui.MoveTo(new Vector2(100, 45));           // 30 screen pixels up from the press
        Assert.False(buy.IsPressed);
        ui.Release(new Vector2(100, 45));

        Assert.Equal(0, clicks);
        // The 30 screen pixels count from the press, threshold included, and make 60 reference
        // pixels at scale 0.5.
        Assert.Equal(new Vector2(0, -60), content.anchoredPosition);
    }

    [Fact]
    public void Items_outside_the_viewport_are_clipped_for_drawing_and_hits()
    {
        var item = UiFactory.CreatePanel(content.transform, "Bus7", Vector2.Zero, Vector2.Zero, Color.white);
        var rect = item.GetComponent<UiRect>()!;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new(0, 500);
        rect.sizeDelta = new(400, 100);
        // The item spans y 500..600, so its middle 550 is at 275 on screen, below the viewport's
        // end at 200. Scrolled by 300 it comes to (550 - 300) / 2 = 125.
        var itemCentre = new Vector2(100, 275);

        Assert.Null(ui.Hit(itemCentre));

        view.normalizedPosition = new(0, 0.5f);
        Assert.Equal(new Vector2(0, -300), content.anchoredPosition);
        Assert.Same(item, ui.Hit(new Vector2(100, 125)));

        var drawn = ui.world.Ui.DrawList(ui.world.ScreenSize).Single(d => d.widget == item);
        Assert.Equal(new Rect(0, 0, 200, 200), drawn.clip);
        Assert.Equal(new Rect(0, 0, 200, 200), view.ClipRect(ui.world.ScreenSize));
    }
}
