/*
 * Tests when a button counts a click, using simulated pointer input on a fresh UI world for each
 * test. The constructor places the button under a stretched "Screen" object and counts `onClick`
 * calls in `clicks`. A click needs the press to begin on the button and the release to land on it
 * while it can still be reached. Two tables of named situations, one applied before the press and
 * one during it, supply the cases that must not click.
 */
using System.Numerics;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class ButtonTests
{
    private static readonly Vector2 OnButton = UiWorld.ScreenCentre;
    /// <summary>
    /// Has the same x as the screen centre (270, 480) but lies 320 pixels away in y, clear of the
    /// button.
    /// </summary>
    private static readonly Vector2 OffButton = new(270, 800);

    private readonly UiWorld ui = new();
    private readonly BusStop.Engine.Objects.Transform screen;
    private readonly Button button;
    private int clicks;

    public ButtonTests()
    {
        // This extra level between canvas and button gives the tests an ancestor to deactivate or
        // to put a `CanvasGroup` on without touching the canvas itself.
        screen = UiFactory.CreateRect(ui.canvas.transform, "Screen").transform;
        screen.gameObject.GetComponent<UiRect>()!.Stretch();
        button = ui.AddButton(parent: screen);
        button.onClick.AddListener(() => clicks++);
    }

    [Fact]
    public void Clicks_once_on_pointer_up_over_the_button_it_went_down_on()
    {
        ui.Press(OnButton);
        Assert.Equal(0, clicks);
        Assert.True(button.IsPressed);

        ui.Release(OnButton + new Vector2(80, 30)); // anywhere on the button, label included
        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);

        // A further frame without input checks that the click is not raised again.
        ui.Idle();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_off_and_back_on_before_release_still_clicks()
    {
        ui.Press(OnButton);
        ui.MoveTo(OffButton);
        // Leaving the button clears the pressed state but does not forget the press, so returning
        // restores it and the release still clicks.
        Assert.False(button.IsPressed);
        ui.MoveTo(OnButton);
        Assert.True(button.IsPressed);
        ui.Release(OnButton);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Maps a situation's name to the change that brings it about. The keys must match the
    /// `InlineData` strings of the theory below, since an unknown name makes the lookup throw. The
    /// test instance is passed in because a static field cannot reach `button`, `ui` or `screen`.
    /// </summary>
    private static readonly Dictionary<string, Action<ButtonTests>> BeforePress = new()
    {
        ["not interactable"] = t => t.button.interactable = false,
        ["button component disabled"] = t => t.button.enabled = false,
        ["object inactive"] = t => t.button.gameObject.SetActive(false),
        ["parent inactive"] = t => t.screen.gameObject.SetActive(false),
        ["group above not interactable"] = t => t.screen.gameObject.AddComponent<CanvasGroup>().interactable = false,
        ["covered by a later panel"] = t => t.ui.AddFullScreenPanel(),
        ["covered by a higher canvas"] = t => t.CoverWithCanvas(sortingOrder: 5),
    };

    [Theory]
    [InlineData("not interactable")]
    [InlineData("button component disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("group above not interactable")]
    [InlineData("covered by a later panel")]
    [InlineData("covered by a higher canvas")]
    public void Does_not_click_when_it_cannot_take_the_press(string situation)
    {
        BeforePress[situation](this);

        ui.Tap(OnButton);

        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Each action starts with the button already held and must do the release itself, since the
    /// theory only presses. Where state changes while held, the release still comes at `OnButton`,
    /// so it is the change and not the position that prevents the click.
    /// </summary>
    private static readonly Dictionary<string, Action<ButtonTests>> DuringPress = new()
    {
        ["released off the button"] = t => t.ui.Release(OffButton),
        ["released on another button"] = t => { t.ui.AddButton("Other", position: new(0, 600)); t.ui.Release(OffButton); },
        ["deactivated while held"] = t => { t.button.gameObject.SetActive(false); t.ui.Release(OnButton); },
        ["made non-interactable while held"] = t => { t.button.interactable = false; t.ui.Release(OnButton); },
        ["covered while held"] = t => { t.ui.AddFullScreenPanel(); t.ui.Release(OnButton); },
    };

    [Theory]
    [InlineData("released off the button")]
    [InlineData("released on another button")]
    [InlineData("deactivated while held")]
    [InlineData("made non-interactable while held")]
    [InlineData("covered while held")]
    public void Does_not_click_when_the_press_is_lost_before_release(string situation)
    {
        ui.Press(OnButton);

        DuringPress[situation](this);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_click_when_released_on_it()
    {
        ui.Press(OffButton);
        ui.MoveTo(OnButton);
        // Moving onto the button with the pointer down does not press it, because the press
        // belongs to the place where it began.
        Assert.False(button.IsPressed);
        ui.Release(OnButton);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Press_and_release_in_one_frame_click()
    {
        // Drives the input directly so that down and up both arrive before the one `Frame` call. A
        // button that only compared the pointer's state between frames would miss this tap.
        ui.world.Input.BeginFrame();
        ui.world.Input.PressPointer(OnButton);
        ui.world.Input.ReleasePointer(OnButton);
        ui.world.Frame(1 / 60f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_handlers_hear_the_down_and_always_the_up_even_off_the_object()
    {
        var recorder = button.gameObject.AddComponent<PointerRecorder>();

        ui.Press(OnButton);
        ui.Release(OffButton);

        // The up event goes to the object that took the down, and carries the release position,
        // not the press position.
        Assert.Equal(["down (270, 480)", "up (270, 800)"], recorder.heard);
    }

    [Fact]
    public void A_canvas_made_later_but_sorted_lower_does_not_cover_it()
    {
        // Creation order alone would put this canvas on top; the sorting order of -1 must win over
        // it. The same helper with order 5 blocks the click in the table above.
        CoverWithCanvas(sortingOrder: -1);

        ui.Tap(OnButton);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Anchors from zero to one stretch the panel over the whole canvas, so it lies over the button
    /// wherever that is.
    /// </summary>
    private void CoverWithCanvas(int sortingOrder)
    {
        var popup = UiFactory.CreateCanvas(ui.world, "Popup", sortingOrder);
        UiFactory.CreatePanel(popup.transform, "Dim", Vector2.Zero, Vector2.One, BusStop.Engine.Rendering.Color.black);
    }
}
