using BusStop.Engine.Input;
using BusStop.Game.Meta.Tycoon;
using BusStop.Tests.Support;

namespace BusStop.Tests.Meta;

/// <summary>The tycoon with a gamepad: the D-pad steps the focus ring between the shops' buttons, A collects or buys, and a step past the last shop on the screen moves the street.</summary>
public sealed class TycoonPadTests
{
    [Fact]
    public void The_d_pad_reaches_a_shops_collect_and_a_collects_its_earnings()
    {
        using var t = TycoonHost.Start();
        var shop = t.Shop(0);
        Assert.True(t.Host.RunUntil(() => shop.moneyGenerated > 0 && shop.ui?.collectButton?.IsInteractable() == true, 30f), "the first shop earned nothing");
        var collect = shop.ui!.collectButton!;
        var focus = t.Host.World.Ui.Focus;

        t.Host.StepRingUntil(b => b == collect, "the shop's collect", () => t.Host.PressPad(PadButton.DPadRight), most: 40);

        var before = t.Money;
        t.Host.PressPad(PadButton.A);

        Assert.True(t.Money > before, $"A on the collect button left the money at {t.Money}");
    }

    [Fact]
    public void Stepping_up_past_the_top_row_moves_the_street_on()
    {
        using var t = TycoonHost.Start();
        var camera = CameraHandler.instance!;
        camera.maxY = camera.minY + 4 * CameraHandler.HeightPerBuilding;
        var before = camera.Height;

        for (var i = 0; i < 12 && camera.Height == before; i++) t.Host.PressPad(PadButton.DPadUp);

        Assert.True(camera.Height > before, "the street never moved for the focus");
    }
}
