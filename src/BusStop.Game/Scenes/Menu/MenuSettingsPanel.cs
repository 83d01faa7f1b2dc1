/*
 * Builds the settings window hidden behind the hub's settings button and returns its root for the
 * caller to show. The four switches are handed back to the menu through its toggle fields and call
 * the menu's own methods when used. The privacy page is made here too, and the Privacy button's
 * closure holds on to it.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>The menu's settings: the sound and vibration switches, the language row and the privacy page.</summary>
public static class MenuSettingsPanel
{
    private static readonly Vector2 RowButton = new(640, 130);
    /// <summary>
    /// Spaces the switches alone: the language row and the two buttons sit at fixed heights (890,
    /// 1080, 1250) and do not move when a switch is added.
    /// </summary>
    private static readonly LayoutColumn Switches = new(new Vector2(0, 210), 150, RowButton);

    public static GameObject Build(Transform canvas, MainMenuManager menu)
    {
        // Built first because the Privacy button captures it, which leaves it beneath the settings
        // until it is moved to the last sibling.
        var privacy = PrivacyPanel.Build(canvas);
        var (panel, card) = UiKit.Modal(canvas, "Settings", new Vector2(860, 1400));
        UiKit.Ribbon(card, GameText.Phrase("Settings"), Palette.ButtonCalm);
        SettingsPanel.CloseButton(card, panel);
        menu.SoundToggle = SettingsPanel.Switch(card, "Sound", GameText.Phrase("Sound"), Switches.Place(0), menu.ToggleSound);
        menu.MusicToggle = SettingsPanel.Switch(card, "Music", GameText.Phrase("Music"), Switches.Place(1), menu.ToggleMusic);
        menu.EffectsToggle = SettingsPanel.Switch(card, "SoundEffects", GameText.Phrase("SoundEffects"), Switches.Place(2), menu.ToggleEffects);
        menu.VibrateToggle = SettingsPanel.Switch(card, "Vibration", GameText.Phrase("Vibration"), Switches.Place(3), menu.ToggleVibration);
        LanguageRow.Build(card, 890);
        UiKit.Button(card, "Privacy", GameText.Phrase("PrivacyPolicy"), Placement.Top(new Vector2(0, 1080), RowButton), Palette.ButtonQuiet, () => privacy.SetActive(true));
        UiKit.Button(card, "Done", GameText.Phrase("Done"), Placement.Top(new Vector2(0, 1250), new Vector2(400, 130)), Palette.ButtonGo, () => panel.SetActive(false));
        // The page opens over the settings.
        privacy.transform.SetAsLastSibling();
        return panel;
    }
}
