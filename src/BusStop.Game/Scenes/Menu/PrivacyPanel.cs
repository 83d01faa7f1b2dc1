using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The privacy page, shipped with the game and shown in it: what the game stores, in which
/// folder, and that nothing leaves the machine.
/// </summary>
public static class PrivacyPanel
{
    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = UiKit.Modal(canvas, "PrivacyPage", new Vector2(900, 1300));
        UiKit.Ribbon(card, GameText.Phrase("Privacy"), Palette.ButtonCalm);
        SettingsPanel.CloseButton(card, panel);
        var page = panel.AddComponent<PrivacyPage>();
        page.body = UiKit.Label(card, "Text", "", Placement.Top(new Vector2(0, 620), new Vector2(780, 960)), 46, Palette.Ink);
        page.body.bestFit = true;
        UiKit.Button(card, "Ok", GameText.Phrase("Ok"), Placement.Top(new Vector2(0, 1180), new Vector2(400, 130)), Palette.ButtonCalm, () => panel.SetActive(false))
            .gameObject.AddComponent<BackButton>();
        return panel;
    }
}

/// <summary>Writes the privacy page each time it opens, with the folder this game saves in.</summary>
public sealed class PrivacyPage : Component
{
    public Text? body;

    protected override void OnEnable()
    {
        if (body is null) return;
        var folder = world.Prefs.FilePath is { } file ? Path.GetDirectoryName(file) ?? file : GameText.Get("NotSavedHere");
        body.text = GameText.Format("PrivacyText", folder);
    }
}
