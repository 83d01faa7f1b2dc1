using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The challenge screen: the challenge level waiting to be played, with a button that starts it
/// the way the PLAY button does, or, with none waiting, where the next one unlocks.
/// </summary>
public static class ChallengePanel
{
    public static GameObject Build(Transform canvas, MainMenuManager menu)
    {
        var (panel, card) = PanelTheme.Modal(canvas, "ChallengeScreen", new Vector2(860, 820));
        PanelTheme.Ribbon(card, "CHALLENGE", MenuIcons.Purple);
        SettingsPanel.CloseButton(card, panel);
        var medal = PanelTheme.Box(card, "Medal", PanelTheme.TopCentre, new Vector2(0, 230), new Vector2(180, 180), MenuIcons.Purple);
        medal.cornerRadius = 90;
        medal.outlineColor = Palette.Coin;
        medal.outlineWidth = 10;
        MenuIcons.Bolt(medal.transform, new Vector2(0, 90));
        var screen = panel.AddComponent<ChallengeScreen>();
        screen.message = PanelTheme.Label(card, "Message", "", 48, Palette.Ink, new Vector2(0, 440), new Vector2(740, 190));
        screen.playButton = PanelTheme.Button(card, "PlayChallenge", "PLAY", new Vector2(0, 680), new Vector2(460, 150), MenuIcons.Purple,
            () => menu.PlayGame(menu.NextLevelIndex)).gameObject;
        screen.okButton = PanelTheme.Button(card, "Ok", "OK", new Vector2(0, 680), new Vector2(400, 140), Palette.ButtonCalm,
            () => menu.ChallengeLevelsScreen(false)).gameObject;
        return panel;
    }
}
