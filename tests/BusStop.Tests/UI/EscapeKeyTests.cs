/*
 * Drives a headless game and checks what the Escape key does in a level and in the main menu. The
 * level tests load a LevelScreen and the menu tests start a MenuHost; each steps time so that the
 * game can react, presses Escape, then reads which panels are active and which scene is loaded.
 * PausePanel and Named find panels by object name.
 */
using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Tests.FrontEnd;
using BusStop.Tests.Progression;

namespace BusStop.Tests.UI;

/// <summary>Escape is the way back: it closes the topmost panel, and in a level with nothing open it pauses.</summary>
public sealed class EscapeKeyTests
{
    /// <summary>
    /// Inactive objects are included because the panel is looked up before Escape has opened it;
    /// First throws if nothing bears the name.
    /// </summary>
    private static GameObject PausePanel(HeadlessHost host) =>
        host.World.FindObjectsOfType<UiRect>(includeInactive: true).Select(r => r.gameObject).First(g => g.name == "Settings");

    [Fact]
    public void In_a_level_escape_opens_the_pause_panel_and_closes_it_again()
    {
        using var level = LevelScreen.Load();
        level.Host.Step(0.5f);
        var pause = PausePanel(level.Host);

        level.Host.PressKey(Key.Escape);
        Assert.True(pause.activeSelf);

        level.Host.Step(0.5f);
        level.Host.PressKey(Key.Escape);
        Assert.False(pause.activeSelf);
    }

    [Fact]
    public void Escape_under_the_failure_panel_neither_pauses_nor_leaves_the_level()
    {
        using var level = LevelScreen.LoadAndLose();
        level.Host.Step(1f);
        // Read after the failure has had a second to play out, so the later comparison covers only
        // what Escape itself changes. Both reads fall back to 3 when nothing is stored.
        var lives = level.Host.Prefs.GetInt("Lives", 3);

        level.Host.PressKey(Key.Escape);
        level.Host.Step(0.5f);

        Assert.True(level.Game.GameFailed!.activeSelf);
        Assert.False(PausePanel(level.Host).activeSelf);
        Assert.Equal(lives, level.Host.Prefs.GetInt("Lives", 3));
        Assert.Equal("Gameplay0", level.Host.World.Scenes.activeScene.name);
    }

    /// <summary>Each of the menu's panels with a close button, opened by the buttons named, closes on one Escape.</summary>
    [Theory]
    [InlineData("Spinner", new[] { "SpinnerButton" })]
    [InlineData("MoneyConverter", new[] { "MoneyButton" })]
    [InlineData("DailyCalendar", new[] { "SpinnerButton", "CalendarButton" })]
    [InlineData("Settings", new[] { "Settings" })]
    [InlineData("LevelList", new[] { "LevelsButton" })]
    [InlineData("ChallengeScreen", new[] { "ChallengeButton" })]
    [InlineData("Garage", new[] { "GarageButton" })]
    public void In_the_menu_escape_closes_every_panel_that_has_a_close_button(string panel, string[] opening)
    {
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 12); h.Prefs.SetFloat("Money", 5000f); });
        // Order matters: the calendar row clicks SpinnerButton first, then CalendarButton.
        foreach (var name in opening)
        {
            menu.Click(Named(menu.Host, name, button: true));
            menu.Host.Step(0.5f);
        }
        var open = Named(menu.Host, panel, button: false);
        // Without this check, a panel that never opened would pass the final assertion.
        Assert.True(open.activeSelf);

        menu.Host.PressKey(Key.Escape);
        menu.Host.Step(0.2f);

        Assert.False(open.activeSelf);
        Assert.Equal("MainMenu", menu.Scene);
    }

    /// <summary>
    /// The button argument separates objects that share a name: "Settings" is both the button
    /// clicked and the panel it opens.
    /// </summary>
    private static GameObject Named(HeadlessHost host, string name, bool button) =>
        host.World.FindObjectsOfType<UiRect>(includeInactive: true).Select(r => r.gameObject)
            .First(g => g.name == name && (g.GetComponent<Button>() != null) == button);

    [Fact]
    public void In_the_menu_escape_closes_only_the_topmost_panel()
    {
        using var menu = MenuHost.Start();
        menu.Click(menu.Find("GarageButton"));
        menu.Host.Step(0.5f);
        menu.Click(menu.Menu.showroom!.DecalButtons[1]);
        menu.Host.Step(0.5f);
        Assert.True(menu.Find("DecalLocked").activeSelf);

        menu.Host.PressKey(Key.Escape);
        Assert.False(menu.Find("DecalLocked").activeSelf);
        Assert.True(menu.Find("Garage").activeSelf);

        menu.Host.PressKey(Key.Escape);
        Assert.False(menu.Find("Garage").activeSelf);

        // Nothing is left open here, and Escape must still not leave the menu.
        menu.Host.PressKey(Key.Escape);
        Assert.Equal("MainMenu", menu.Scene);
    }
}
