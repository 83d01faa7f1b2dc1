/*
 * Checks which graphic lies topmost under a point and whether the UI or the board gets a press.
 * xUnit constructs the class anew for each case, so each starts with an empty canvas. The tests
 * add widgets, feed pointer steps that run one frame each, and then read PointerConsumedByUi or
 * ask Hit directly.
 */
using System.Numerics;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class RaycastTests
{
    private readonly UiWorld ui = new();

    [Fact]
    public void A_full_screen_image_takes_the_whole_press_from_the_board()
    {
        var panel = ui.AddFullScreenPanel();

        // The UI must keep its claim through press, move and release, the release frame included,
        // or the board would react to half a gesture.
        ui.Press(UiWorld.EmptyCorner);
        Assert.True(ui.world.Input.PointerConsumedByUi);
        ui.MoveTo(new Vector2(300, 300));
        Assert.True(ui.world.Input.PointerConsumedByUi);
        ui.Release(new Vector2(300, 300));
        Assert.True(ui.world.Input.PointerConsumedByUi);
        Assert.Same(panel, ui.Hit(UiWorld.EmptyCorner));

        // The claim ends only with the next frame that has no pointer down.
        ui.Idle();
        Assert.False(ui.world.Input.PointerConsumedByUi);
    }

    [Fact]
    public void Presses_outside_every_target_reach_the_board()
    {
        ui.AddButton();
        UiFactory.CreateText(ui.canvas.transform, "Title", "Bus Stop", 80, BusStop.Engine.Rendering.Color.white); // full screen, but labels let the pointer through

        ui.Press(UiWorld.EmptyCorner);
        Assert.False(ui.world.Input.PointerConsumedByUi);
        ui.Release(UiWorld.EmptyCorner);
        Assert.False(ui.world.Input.PointerConsumedByUi);
    }

    [Theory]
    [InlineData("panel object inactive")]
    [InlineData("image component disabled")]
    [InlineData("image not a raycast target")]
    [InlineData("group does not block raycasts")]
    [InlineData("group above the panel's parent does not block raycasts")]
    public void A_panel_that_does_not_catch_the_pointer_lets_clicks_through(string situation)
    {
        var clicks = 0;
        // The button is made first, so the full-screen panel made later lies above it and would
        // take the tap if it still caught the pointer.
        ui.AddButton().onClick.AddListener(() => clicks++);
        var holder = UiFactory.CreateRect(ui.canvas.transform, "Holder");
        holder.Stretch();
        var panel = UiFactory.CreatePanel(holder.transform, "Panel", Vector2.Zero, Vector2.One, BusStop.Engine.Rendering.Color.black);
        switch (situation)
        {
            case "panel object inactive": panel.gameObject.SetActive(false); break;
            case "image component disabled": panel.enabled = false; break;
            case "image not a raycast target": panel.raycastTarget = false; break;
            case "group does not block raycasts": panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            // Here the group sits on the parent, so its setting has to reach the panel from above.
            default: holder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
        }

        ui.Tap(UiWorld.ScreenCentre);

        Assert.Equal(1, clicks);
        // Button and panel both show an Image, so this type alone does not tell them apart; the
        // corner, which only the panel covers, proves that the panel is skipped.
        Assert.IsType<Image>(ui.Hit(UiWorld.ScreenCentre));
        Assert.Null(ui.Hit(UiWorld.EmptyCorner));
    }

    [Fact]
    public void Later_siblings_and_children_are_above_earlier_ones()
    {
        // On the 960 pixel high screen Back covers everything, BackChild y 0..480 and Front y
        // 240..960, so the points at 10, 300 and 959 each meet a different stack.
        var back = UiFactory.CreatePanel(ui.canvas.transform, "Back", Vector2.Zero, Vector2.One, BusStop.Engine.Rendering.Color.black);
        var backChild = UiFactory.CreatePanel(back.transform, "BackChild", Vector2.Zero, new Vector2(1, 0.5f), BusStop.Engine.Rendering.Color.red);
        var front = UiFactory.CreatePanel(ui.canvas.transform, "Front", new Vector2(0, 0.25f), Vector2.One, BusStop.Engine.Rendering.Color.blue);

        Assert.Same(backChild, ui.Hit(new Vector2(10, 10)));    // child over its parent
        Assert.Same(front, ui.Hit(new Vector2(10, 300)));       // later sibling over the earlier one's child
        Assert.Same(front, ui.Hit(new Vector2(10, 959)));
        front.gameObject.SetActive(false);
        Assert.Same(back, ui.Hit(new Vector2(10, 959)));
    }
}
