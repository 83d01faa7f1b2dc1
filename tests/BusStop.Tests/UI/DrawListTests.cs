/*
 * Tests the flat list of draw items that the UI hands to rendering: its order, its screen geometry
 * and its final colours. Each test builds widgets on a fresh `UiWorld` and asks for the list again
 * after each change, so what is compared is the current state. `Names` reduces items to
 * "name:type" strings where only order and presence matter.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class DrawListTests
{
    private readonly UiWorld ui = new();

    private UiDrawItem[] Draw() => ui.world.Ui.DrawList(ui.world.ScreenSize).ToArray();

    private static string[] Names(IEnumerable<UiDrawItem> items) => items.Select(i => $"{i.widget.name}:{i.widget.GetType().Name}").ToArray();

    [Fact]
    public void Lists_active_graphics_back_to_front_across_canvases()
    {
        // The popup is made first but sorted higher, so its "Dim" must still come last.
        var popup = UiFactory.CreateCanvas(ui.world, "Popup", sortingOrder: 1);
        UiFactory.CreatePanel(popup.transform, "Dim", Vector2.Zero, Vector2.One, Color.black);
        var background = UiFactory.CreatePanel(ui.canvas.transform, "Background", Vector2.Zero, Vector2.One, Color.white);
        ui.AddButton("Play");
        // Two ways to be left out: this panel's object is inactive, while the next one's object is
        // active but its component is disabled.
        UiFactory.CreatePanel(background.transform, "Hidden", Vector2.Zero, Vector2.One, Color.white).gameObject.SetActive(false);
        UiFactory.CreatePanel(ui.canvas.transform, "Off", Vector2.Zero, Vector2.One, Color.white).enabled = false;

        Assert.Equal(["Background:Image", "Play:Image", "Label:Text", "Dim:Image"], Names(Draw()));
    }

    [Fact]
    public void Items_carry_screen_rect_scale_and_the_window_needs_no_other_layout()
    {
        var play = ui.AddButton("Play");

        var item = Draw().Single(i => i.widget == play.targetGraphic);

        // The canvas scale is 0.5, and the 200 by 100 pixel rectangle is centred on (270, 480):
        // 270 - 100 = 170 and 480 - 50 = 430.
        Assert.Equal(new Rect(170, 430, 200, 100), item.rect);
        Assert.Equal(new Vector2(0.5f), item.scale);
        Assert.Null(item.clip);
        Assert.Equal(Color.white, item.color);
    }

    [Fact]
    public void Canvas_groups_fade_everything_below_and_hide_it_at_zero()
    {
        var holder = UiFactory.CreateRect(ui.canvas.transform, "Holder");
        holder.Stretch();
        var outer = holder.gameObject.AddComponent<CanvasGroup>();
        outer.alpha = 0.5f;
        var panel = UiFactory.CreatePanel(holder.transform, "Panel", Vector2.Zero, Vector2.One, new Color(1, 0, 0, 0.8f));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        var item = Draw().Single();
        // Group alphas multiply, 0.5 * 0.5 = 0.25, and the panel's own alpha of 0.8 then gives 0.2
        // in the item's colour.
        Assert.Equal(0.25f, item.alpha);
        Assert.Equal(new Color(1, 0, 0, 0.2f), item.color);

        outer.alpha = 0;
        Assert.Empty(Draw());
    }

    [Fact]
    public void Buttons_tint_their_image_while_pressed_and_when_disabled()
    {
        var play = ui.AddButton("Play");
        play.targetGraphic!.color = new Color(1, 0.5f, 0, 1);
        Color Tinted() => Draw().Single(i => i.widget == play.targetGraphic).color;

        ui.Press(UiWorld.ScreenCentre);
        // The pressed tint multiplies the image's colour: 1 * 0.78 and 0.5 * 0.78 = 0.39.
        Assert.Equal(new Color(0.78f, 0.39f, 0, 1), Tinted());

        ui.Release(UiWorld.ScreenCentre);
        play.interactable = false;
        Assert.Equal(new Color(0.78f, 0.39f, 0, 0.5f), Tinted());

        // The button is still not interactable here, so getting the plain colour back shows that
        // the tint is applied while drawing and not stored in the image.
        play.transition = ButtonTransition.None;
        Assert.Equal(new Color(1, 0.5f, 0, 1), Tinted());
    }
}
