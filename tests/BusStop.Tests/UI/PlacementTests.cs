/*
 * Places a box inside a centred card and compares its screen rectangle with the expected one.
 * Theory rows carry a name because an attribute cannot hold a Placement; the name picks the
 * placement from the table and also names the created box. The screen has the canvas's reference
 * size, so the scale is 1 and placement units equal screen pixels.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;

namespace BusStop.Tests.UI;

/// <summary>Each way of placing a kit widget lands it where its screen expects, inside a 600 x 400 card.</summary>
public sealed class PlacementTests
{
    private static readonly Dictionary<string, Placement> Places = new()
    {
        ["panel: from the top centre"] = Placement.Top(new Vector2(0, 100), new Vector2(200, 50)),
        ["power-up bar: from the middle"] = Placement.Centre(new Vector2(0, -100), new Vector2(200, 50)),
        ["from the top-right corner"] = Placement.At(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(110, 110)),
        ["a disc"] = Placement.Disc(new Vector2(0, 0.5f), new Vector2(34, 0), 42),
        ["editor: by its top-left corner"] = Placement.TopLeft(16, 40, 70, 30),
        ["editor: inset"] = Placement.Inset(16, 32, 16, 70),
        ["the whole card"] = Placement.Whole,
    };

    /// <summary>
    /// The disc's centre lies at 240 + 34 = 274 and 760 + 400 / 2 = 960; taking off half of 42
    /// gives (253, 939). The inset leaves 600 - 16 - 16 = 568 by 400 - 32 - 70 = 298.
    /// </summary>
    [Theory]
    // The card's top-left corner lies at (240, 760) of the 1080 x 1920 screen.
    [InlineData("panel: from the top centre", 440, 835, 200, 50)]
    [InlineData("power-up bar: from the middle", 440, 835, 200, 50)]
    [InlineData("from the top-right corner", 765, 725, 110, 110)]
    [InlineData("a disc", 253, 939, 42, 42)]
    [InlineData("editor: by its top-left corner", 256, 800, 70, 30)]
    [InlineData("editor: inset", 256, 792, 568, 298)]
    [InlineData("the whole card", 240, 760, 600, 400)]
    public void A_placement_puts_the_widget_at_its_screen_rect(string place, float x, float y, float width, float height)
    {
        var ui = new UiWorld(1080, 1920);
        var card = UiKit.Box(ui.canvas.transform, "Card", Placement.Centre(Vector2.Zero, new Vector2(600, 400)), Color.white);

        var widget = UiKit.Box(card.transform, place, Places[place], Color.black);

        UiRectLayoutTests.AssertRect(new Rect(x, y, width, height), widget.GetComponent<UiRect>()!.ScreenRect(new Vector2(1080, 1920)));
    }
}
