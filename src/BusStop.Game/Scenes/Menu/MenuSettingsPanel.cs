/*
 * Builds the settings window as a modal card, with its rows placed from the card's top downwards.
 * The two switches are stored on the menu and report to its toggle methods, so this class keeps no
 * state. The returned panel is the whole window, which its owner shows and hides.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Menu;

/// <summary>The menu's settings: the sound and vibration switches and the privacy page.</summary>
public static class MenuSettingsPanel
{
    /// <summary>The address the privacy button opens.</summary>
    public const string PrivacyAddress = "https://example.com/bus-stop/privacy";

    private static readonly Vector2 RowButton = new(640, 130);

    public static GameObject Build(Transform canvas, MainMenuManager menu)
    {
        var (panel, card) = UiKit.Modal(canvas, "Settings", new Vector2(860, 860));
        UiKit.Ribbon(card, "SETTINGS", Palette.ButtonCalm);
        SettingsPanel.CloseButton(card, panel);
        // Rows follow at steps of 170 (220, 390, 560, 730); a new row needs the later ones moved
        // and the card made taller.
        menu.SoundToggle = SettingsPanel.Switch(card, "Sound", "♪  Sound", 220, menu.ToggleSound);
        menu.VibrateToggle = SettingsPanel.Switch(card, "Vibration", "Vibration", 390, menu.ToggleVibration);
        UiKit.Button(card, "Privacy", "Privacy policy", Placement.Top(new Vector2(0, 560), RowButton), Palette.ButtonQuiet, () => menu.LinkOpen(PrivacyAddress));
        // Done only hides the panel, so the switches held by the menu stay valid for the next
        // opening.
        UiKit.Button(card, "Done", "Done", Placement.Top(new Vector2(0, 730), new Vector2(400, 130)), Palette.ButtonGo, () => panel.SetActive(false));
        return panel;
    }
}
