/*
 * Plays the park with keys or a gamepad and checks who owns the direction input at a given moment:
 * the focus ring or the walking keeper. A first press brings the ring up, further presses move it
 * over the reachable buttons, and a walk hides it again. The tests read the ring from the world's
 * UI focus and the keeper from its position, so they can tell a step of the ring from a step of
 * the keeper. The same arrow keys serve both, which is why the order of the presses matters.
 */
using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Meta.Park;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Meta;

/// <summary>
/// The park's buttons without a mouse: the confirm (or the pad's D-pad) brings the focus ring onto
/// them, the steps then go over the buttons while the keeper stands, and a walk takes the keys back.
/// </summary>
public sealed class ParkFocusTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ring_reaches_the_parks_buttons_and_presses_menu(bool pad)
    {
        using var park = ParkHost.Start();
        var host = park.Host;
        var focus = host.World.Ui.Focus;
        var start = park.Player.transform.position;

        // This first press only raises the ring; it must not press a button yet.
        if (pad) host.PressPad(PadButton.DPadRight);
        else host.PressKey(Key.Enter);
        Assert.True(focus.Shown, "the ring did not come up on the park's buttons");
        Assert.Contains(focus.Reachable(), r => r.Button.name == "CoinOffer");
        // The limit of six steps turns a ring that circles without reaching MENU into a failure
        // that lists the buttons, where the loop would otherwise run forever.
        for (var steps = 0; focus.Current?.name != "HomeButton"; steps++)
        {
            Assert.True(steps < 6, $"the ring never reached MENU; it went over {string.Join(", ", focus.Reachable().Select(r => r.Button.name))}");
            if (pad) host.PressPad(PadButton.DPadRight);
            else host.PressKey(Key.Right);
        }
        Assert.True(Vector3.Distance(start, park.Player.transform.position) < 0.01f, "a step of the ring walked the keeper");
        // Round the blue MENU the ring keeps a line that stands out from the button's own blue.
        var face = focus.Current!.GetComponent<Image>()!.color;
        // The ring is drawn as several outlines named FocusRing. It is enough that one of them
        // contrasts with the button, so the best ratio counts.
        var lines = host.World.Ui.DrawList(host.World.ScreenSize).Where(i => i.widget.gameObject.name == "FocusRing").Select(i => ((Image)i.widget).outlineColor).ToList();
        Assert.True(lines.Max(c => Contrast(c, face)) >= 2.5f, $"no line of the ring stands out from the button: {string.Join(", ", lines.Select(c => Contrast(c, face).ToString("0.00")))}");

        if (pad) host.PressPad(PadButton.A);
        else host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => host.World.Scenes.activeScene.name == SceneNames.MainMenu, 5f), "MENU was not pressed");
    }

    // The ratio of the lighter colour's relative luminance to the darker one's (1 to 21).
    private static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, since luminance is a weighted sum of linear light: a channel of
        // 0.5 becomes about 0.214.
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
        var (x, y) = (Luminance(a), Luminance(b));
        // The 0.05 keeps the divisor above zero for black. White on black gives 1.05 / 0.05 = 21,
        // and equal colours give 1.
        return (MathF.Max(x, y) + 0.05f) / (MathF.Min(x, y) + 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walk_hides_the_ring_and_takes_the_steps_back(bool pad)
    {
        using var park = ParkHost.Start();
        var host = park.Host;
        var focus = host.World.Ui.Focus;
        if (pad) host.PressPad(PadButton.DPadDown);
        else host.PressKey(Key.Enter);
        Assert.True(focus.Shown);

        var start = park.Player.transform.position;
        // Up on the stick is negative Y, and W walks the same way, so both must lower the keeper's
        // Z.
        if (pad) host.World.Input.SetLeftStick(new Vector2(0, -1));
        else host.World.Input.PressKey(Key.W);
        host.Step(0.5f);
        // The input is let go before the next walk, so that only the arrow key can account for
        // that one.
        if (pad) host.World.Input.SetLeftStick(Vector2.Zero);
        else host.World.Input.ReleaseKey(Key.W);
        Assert.False(focus.Shown);
        Assert.True(park.Player.transform.position.Z < start.Z - 1, "the walk did not walk");

        // The arrow keys walk again.
        var before = park.Player.transform.position;
        // With the ring hidden, an arrow must move the keeper and must not bring the ring back.
        host.World.Input.PressKey(Key.Up);
        host.Step(0.5f);
        host.World.Input.ReleaseKey(Key.Up);
        Assert.True(park.Player.transform.position.Z < before.Z - 1, "the arrow key no longer walks");
        Assert.False(focus.Shown);
    }

    // Before, the ring the menu showed stayed on MENU and the arrow keys stepped it, so they did
    // not walk as the park's hint says.
    [Fact]
    public void Come_from_the_menu_on_the_keys_the_arrow_keys_walk()
    {
        using var menu = FrontEnd.MenuHost.Start();
        var host = menu.Host;
        host.Step(0.5f);
        var focus = host.World.Ui.Focus;
        // Enter on the park button leaves the menu with its ring still showing, which is the state
        // the park has to take over from.
        host.StepRingTo("ParkButton", Key.Right);
        host.PressKey(Key.Enter);
        menu.WaitFor(SceneNames.ArcadeGame);
        host.Step(1f);
        var player = MetaGameManager.Instance!.Character!;

        var before = player.transform.position;
        // This is the first key pressed in the park, so it has to walk at once without another
        // press to dismiss a ring.
        host.World.Input.PressKey(Key.Up);
        host.Step(0.5f);
        host.World.Input.ReleaseKey(Key.Up);
        Assert.True(player.transform.position.Z < before.Z - 1, "the arrow key did not walk");
        Assert.False(focus.Shown);
    }

    [Fact]
    public void The_choice_popups_options_take_the_ring()
    {
        // The stored progress of 500 lets the popup open as soon as the keeper steps on the cage's
        // spot.
        using var park = ParkHost.Start(h => h.Prefs.SetInt("DeerCageUnlockedPogress", 500));
        park.StepOn(park.Spot(ObjectType.DeerCage));
        Assert.True(park.PopupOpen);
        park.Host.Step(1f); // popped in
        var focus = park.Host.World.Ui.Focus;

        park.Host.PressKey(Key.Down);
        // The popup's option is compared by its object, and the limit of eight steps ends the loop
        // if the ring never gets there.
        for (var steps = 0; focus.Current?.gameObject != park.Manager.OptionButtons[0]; steps++)
        {
            Assert.True(steps < 8, $"the ring never reached the first option; it went over {string.Join(", ", focus.Reachable().Select(r => r.Button.name))}");
            park.Host.PressKey(Key.Right);
        }
        park.Host.PressKey(Key.Enter);

        Assert.False(park.PopupOpen);
        // Enter on the ring has the same effect as a click: the first option is placed and saved
        // as 1.
        Assert.Equal(1, park.Host.Prefs.GetInt("DeerCageUnlockedIndex"));
    }
}
