using BusStop.Engine.Input;
using BusStop.Engine.UI;
using BusStop.Tests.Support;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// The menu without a mouse: the focus ring steps between the buttons a tap could reach in
/// screen order (left and right back and on, up and down a row), and the confirm presses the one
/// it is on; a panel over the menu keeps the ring among its own buttons.
/// </summary>
public sealed class KeyboardMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_is_walked_to_play_and_the_level_starts(bool pad)
    {
        using var menu = MenuHost.Start();
        var host = menu.Host;
        host.Step(0.5f);
        var focus = host.World.Ui.Focus;

        if (pad) host.StepRingTo("PlayButton", PadButton.DPadDown);
        else host.StepRingTo("PlayButton", Key.Down);

        if (pad) host.PressPad(PadButton.A);
        else host.PressKey(Key.Enter);

        menu.WaitFor("Gameplay0");
    }

    [Fact]
    public void A_first_confirm_with_the_ring_away_brings_it_up_and_presses_nothing_the_next_presses()
    {
        using var menu = MenuHost.Start();
        var host = menu.Host;
        host.Step(0.5f);
        var focus = host.World.Ui.Focus;
        host.PressKey(Key.Enter);
        Assert.True(focus.Shown);
        Assert.Equal("PlayButton", focus.Current?.name); // the menu's own choice, not the first button in screen order
        host.Step(0.5f);
        Assert.Equal("MainMenu", menu.Scene); // the first confirm pressed nothing

        host.PressKey(Key.Enter);
        menu.WaitFor("Gameplay0");
    }

    [Fact]
    public void Steps_follow_the_screen_order_and_stay_on_the_open_panel()
    {
        using var menu = MenuHost.Start();
        var host = menu.Host;
        host.Step(0.5f);
        var focus = host.World.Ui.Focus;

        host.PressKey(Key.Right); // the first step lands on PLAY
        var order = focus.Reachable().Select(r => r.Button).ToList();
        var play = order.FindIndex(b => b.name == "PlayButton");
        Assert.Same(order[play], focus.Current);
        host.PressKey(Key.Right);
        Assert.Same(order[(play + 1) % order.Count], focus.Current);
        host.StepRingTo(order[0].name, Key.Left);
        host.PressKey(Key.Left);
        Assert.Same(order[^1], focus.Current); // back past the first goes round to the last
        for (var i = 1; i < order.Count; i++)
            Assert.True(order[i - 1].GetComponent<UiRect>()!.ScreenRect(host.World.ScreenSize).center.Y
                <= order[i].GetComponent<UiRect>()!.ScreenRect(host.World.ScreenSize).center.Y + UiFocus.RowTolerance, "out of screen order");

        var settings = host.FindAll<Button>().Single(b => b.name == "Settings");
        menu.Click(settings.gameObject);
        host.Step(1f);
        var panel = host.FindAll<UiRect>().Single(r => r.name == "Settings" && r.GetComponent<Button>() is null);
        host.PressKey(Key.Down);
        Assert.NotNull(focus.Current);
        Assert.True(focus.Current!.transform.IsChildOf(panel.transform), $"the ring left the open panel for {focus.Current.name}");
    }

    public enum Cover { SettingsPanel, RewardedAdvert }

    // With the banner at the bottom: a panel still popping in left the ring on the banner beside
    // it, and a closed panel or advert left it on the first button of the menu.
    [Theory]
    [InlineData(Cover.SettingsPanel, "Settings")]
    [InlineData(Cover.RewardedAdvert, "FreeCoinButton")]
    public void A_cover_opened_by_keys_takes_the_ring_and_gives_it_back_to_its_button(Cover cover, string opener)
    {
        using var menu = MenuHost.Start(h => h.StartServices());
        var host = menu.Host;
        host.Step(0.5f);
        var focus = host.World.Ui.Focus;
        host.StepRingTo(opener, Key.Right);

        host.PressKey(Key.Enter);
        host.Step(1f);
        Assert.NotNull(focus.Current);
        Assert.NotEqual("BannerOpen", focus.Current!.name);
        if (cover == Cover.SettingsPanel)
        {
            var panel = host.FindAll<UiRect>().Single(r => r.name == "Settings" && r.GetComponent<Button>() is null);
            Assert.True(focus.Current.transform.IsChildOf(panel.transform), $"the ring is on {focus.Current.name}, not on the panel");
        }
        else
        {
            var ad = host.Adverts.Showing ?? throw new InvalidOperationException("no advert showed");
            Assert.True(focus.Current.transform.IsChildOf(ad.transform), $"the ring is on {focus.Current.name}, not on the advert");
            host.RunUntil(() => ad.Finished && ad.CanClose, (float)ad.Duration + 1f);
        }

        host.PressKey(Key.Escape);
        host.Step(1f);
        Assert.True(focus.Shown);
        Assert.Equal(opener, focus.Current?.name);
    }
}
