using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes;

/// <summary>
/// Short notices of the level screen: no advert to watch (for the skip and the doubled reward,
/// and for a restart by advert), and a scene that is not in this version yet.
/// </summary>
public static class NoticePanel
{
    public const string NoVideoMessage = "No video available\nright now.\nPlease try again later.";

    private static readonly Vector2 NoticeCard = new(820, 620);

    public static void Build(Transform canvas, GameManager gm)
    {
        gm.notavailable = Message(canvas, "notavailable", "NO VIDEO", NoVideoMessage);
        gm.notavailableFail = Message(canvas, "notavailableFail", "NO VIDEO", NoVideoMessage);
        ComingSoon(canvas, gm);
    }

    /// <summary>A notice with a title, a message and an OK button that closes it.</summary>
    public static GameObject Message(Transform canvas, string name, string title, string message)
    {
        var (panel, card) = UiKit.Modal(canvas, name, NoticeCard);
        UiKit.Ribbon(card, title, Palette.Ribbon);
        UiKit.Label(card, "Message", message, Placement.Top(new Vector2(0, 270), new Vector2(720, 220)), 48, Palette.Ink);
        UiKit.Button(card, "Ok", "OK", Placement.Top(new Vector2(0, 490), new Vector2(400, 140)), Palette.ButtonCalm, () => panel.SetActive(false))
            .gameObject.AddComponent<Engine.UI.BackButton>();
        return panel;
    }

    private static void ComingSoon(Transform canvas, GameManager gm)
    {
        var (panel, card) = UiKit.Modal(canvas, "ComingSoon", NoticeCard);
        UiKit.Ribbon(card, "COMING SOON", Palette.Ribbon);
        gm.ComingSoon = panel;
        gm.ComingSoonText = UiKit.Label(card, "Message", "", Placement.Top(new Vector2(0, 250), new Vector2(720, 200)), 52, Palette.Ink);
        gm.ComingSoonBack = UiKit.Button(card, "Back", "Back", Placement.Top(new Vector2(0, 490), new Vector2(400, 140)), Palette.ButtonCalm, () => GameManager.instance?.CloseComingSoon()).gameObject;
        gm.ComingSoonBack.AddComponent<Engine.UI.BackButton>();
        var play = UiKit.Button(card, "PlayNext", "Play level 1", Placement.Top(new Vector2(0, 490), new Vector2(560, 140)), Palette.ButtonGo, () => { });
        OutcomePanels.OnceThen(play, () => GameManager.instance?.PlayNextUnlockedLevel());
        gm.ComingSoonPlay = play.GetComponentInChildren<Engine.UI.Text>(true);
    }
}
