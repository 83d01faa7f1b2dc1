using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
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
        var (panel, card) = PanelTheme.Modal(canvas, "Settings", new Vector2(860, 860));
        PanelTheme.Ribbon(card, "SETTINGS", Palette.ButtonCalm);
        SettingsPanel.CloseButton(card, panel);
        menu.SoundToggle = Switch(card, "Sound", "♪  Sound", 220, menu.ToggleSound);
        menu.VibrateToggle = Switch(card, "Vibration", "Vibration", 390, menu.ToggleVibration);
        PanelTheme.Button(card, "Privacy", "Privacy policy", new Vector2(0, 560), RowButton, Palette.ButtonQuiet, () => menu.LinkOpen(PrivacyAddress));
        PanelTheme.Button(card, "Done", "Done", new Vector2(0, 730), new Vector2(400, 130), Palette.ButtonGo, () => panel.SetActive(false));
        return panel;
    }

    /// <summary>A switch whose two looks are the returned elements: 0 switched on, 1 switched off.</summary>
    private static List<GameObject> Switch(Transform card, string name, string caption, float y, Action flip)
    {
        var button = PanelTheme.Button(card, name, "", new Vector2(0, y), RowButton, Palette.ButtonCalm, flip);
        return new List<GameObject> { State(button.transform, caption + ":  ON", Palette.Won), State(button.transform, caption + ":  OFF", Palette.Lost) };
    }

    private static GameObject State(Transform button, string text, Color mark)
    {
        var state = UiFactory.CreateRect(button, text);
        state.Stretch();
        var label = UiFactory.CreateText(state.transform, "Label", text, 56, Color.white);
        label.bold = label.outline = true;
        label.outlineColor = Color.Lerp(Palette.ButtonCalm, Color.black, 0.5f);
        label.outlineWidth = 4;
        var dot = PanelTheme.Box(state.transform, "Light", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(40, 40), mark);
        dot.cornerRadius = 20;
        dot.outlineColor = Color.white;
        dot.outlineWidth = 5;
        state.gameObject.SetActive(false);
        return state.gameObject;
    }
}
