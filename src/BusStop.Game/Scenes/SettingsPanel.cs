using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The pause panel of the level screen: the sound, music, sound-effect and vibration switches, restart, the garage
/// prices, the park and the main menu.
/// </summary>
public static class SettingsPanel
{
    private static readonly Vector2 RowButton = new(640, 130);
    private static readonly LayoutColumn Switches = new(new Vector2(0, 200), 150, RowButton);
    private static readonly LayoutColumn Rows = new(new Vector2(0, 820), 150, RowButton);

    public static GameObject Build(Transform canvas, GameManager gm)
    {
        var (panel, card) = UiKit.Modal(canvas, "Settings", new Vector2(900, 1420));
        UiKit.Ribbon(card, GameText.Phrase("Paused"), Palette.ButtonCalm);
        gm.SoundToggle = Switch(card, "Sound", GameText.Phrase("Sound"), Switches.Place(0), () => GameManager.instance?.ToggleSound());
        gm.MusicToggle = Switch(card, "Music", GameText.Phrase("Music"), Switches.Place(1), () => GameManager.instance?.ToggleMusic());
        gm.EffectsToggle = Switch(card, "SoundEffects", GameText.Phrase("SoundEffects"), Switches.Place(2), () => GameManager.instance?.ToggleEffects());
        gm.VibrateToggle = Switch(card, "Vibration", GameText.Phrase("Vibration"), Switches.Place(3), () => GameManager.instance?.ToggleVibration());
        var restart = UiKit.Button(card, "Restart", GameText.Phrase("RestartLevel"), Rows.Place(0), Palette.ButtonGo, () => GameManager.instance?.Restart());
        gm.RestartBtn = restart.gameObject;
        var garage = UiKit.Button(card, "Garage", GameText.Phrase("GaragePrices"), Rows.Place(1), Palette.Ribbon, () => GameManager.instance?.Store?.SetActive(true));
        var park = UiKit.Button(card, "Park", GameText.Phrase("ThePark"), Rows.Place(2), Palette.Ribbon, () => GameManager.instance?.LoadMetaGame());
        var menu = UiKit.Button(card, "MainMenu", GameText.Phrase("MainMenu"), Rows.Place(3), Palette.ButtonQuiet, () => GameManager.instance?.LoadMainMenu());
        var rows = panel.AddComponent<StackedRows>();
        rows.Rows = [.. new[] { restart, garage, park, menu }.Select(b => b.GetComponent<UiRect>()!)];
        rows.Card = card.gameObject.GetComponent<UiRect>();
        rows.Top = Rows.First.Y;
        rows.Step = Rows.Step;
        CloseButton(card, panel);
        return panel;
    }

    /// <summary>
    /// The round close button on a card's top-right corner; <paramref name="inside"/> keeps it within
    /// the card, for a card that reaches the edge of the screen.
    /// </summary>
    public static void CloseButton(Transform card, GameObject panel, bool inside = false)
    {
        var at = inside ? new Vector2(-75, 75) : new Vector2(-20, 20);
        UiKit.CloseButton(card, Placement.At(new Vector2(1, 0), at, UiKit.CloseSize), Palette.Lost, () => panel.SetActive(false));
    }

    /// <summary>A switch button whose two looks are the returned elements: 0 switched on, 1 switched off.</summary>
    public static List<GameObject> Switch(Transform card, string name, Phrase caption, Placement place, Action flip)
    {
        var button = UiKit.Button(card, name, "", place, Palette.ButtonCalm, flip);
        var on = State(button.transform, "On", Phrase.Of(() => GameText.Format("SwitchOn", caption.Read())), Palette.Won);
        var off = State(button.transform, "Off", Phrase.Of(() => GameText.Format("SwitchOff", caption.Read())), Palette.Lost);
        return new List<GameObject> { on, off };
    }

    private static GameObject State(Transform button, string name, Phrase text, Color mark)
    {
        var state = UiFactory.CreateRect(button, name);
        state.Stretch();
        var label = UiFactory.CreateText(state.transform, "Label", "", 56, Color.white);
        UiKit.Say(label, text);
        // The light takes the switch's left end; the caption stays clear of it, shrinking if it must.
        label.gameObject.GetComponent<UiRect>()!.sizeDelta = new Vector2(-180, 0);
        label.wrap = false;
        label.bestFit = true;
        label.minFontSize = 28;
        label.bold = label.outline = true;
        label.outlineColor = Color.Lerp(Palette.ButtonCalm, Color.black, 0.5f);
        label.outlineWidth = 4;
        var dot = UiKit.Box(state.transform, "Light", Placement.At(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(40, 40)), mark, 20);
        dot.outlineColor = Color.white;
        dot.outlineWidth = 5;
        state.gameObject.SetActive(false);
        return state.gameObject;
    }
}
