using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps.Panel;

namespace BusStop.Tests.UI;

/// <summary>Every button that sinks under the finger springs back to its real size, whatever animation ran before.</summary>
public sealed class ButtonPressTests
{
    public static TheoryData<string, int> Widgets() => new()
    {
        // widget, frames of its pop-in that pass before the press (0 = the pop-in has finished)
        { "power-up", 0 },
        { "power-up", 3 },
        { "chunky", 0 },
        { "panel", 0 },
        { "panel", 3 },
    };

    [Theory]
    [MemberData(nameof(Widgets))]
    public void A_pressed_button_comes_back_to_its_rest_size(string widget, int framesIntoPopIn)
    {
        var ui = new UiWorld();
        var button = Build(ui, widget);
        for (var i = 0; i < 60; i++) ui.Idle();
        var rest = button.transform.localScale;

        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        for (var i = 0; i < (framesIntoPopIn == 0 ? 60 : framesIntoPopIn); i++) ui.Idle();
        var centre = button.GetComponent<UiRect>()!.ScreenRect(ui.world.ScreenSize).center;
        ui.Press(centre);
        for (var i = 0; i < 20; i++) ui.Idle();
        ui.Release(centre);
        for (var i = 0; i < 60; i++) ui.Idle();

        Assert.Equal(rest.X, button.transform.localScale.X, 0.01f);
        Assert.Equal(Vector3.One.X, rest.X, 0.01f);

        // and a second press, once it rests again, ends there too
        ui.Tap(centre);
        for (var i = 0; i < 60; i++) ui.Idle();
        Assert.Equal(rest.X, button.transform.localScale.X, 0.01f);
    }

    private static Button Build(UiWorld ui, string widget) => widget switch
    {
        "power-up" => SlotBuilder.Build(ui.canvas.transform, PowerUpKind.Reverse, () => { }).Button,
        "chunky" => UiKit.Button(ui.canvas.transform, "Buy", "Buy", Placement.Centre(Vector2.Zero, new Vector2(300, 120)), Palette.ButtonGo, () => { }, PowerUpTheme.ButtonLook),
        _ => PopInCard(ui.canvas.transform),
    };

    // A panel button that pops in by itself (as the power-up guides' buttons do).
    private static Button PopInCard(Transform canvas)
    {
        var card = UiFactory.CreateRect(canvas, "Card");
        card.sizeDelta = new Vector2(600, 400);
        var button = UiKit.Button(card.transform, "Ok", "OK", Placement.Top(Vector2.Zero, new Vector2(300, 120)), Palette.ButtonCalm, () => { });
        button.gameObject.AddComponent<PopIn>().fromScale = 0.5f;
        return button;
    }
}
