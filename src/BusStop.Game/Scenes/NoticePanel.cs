using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// Short notices of the level screen: no advert to watch (for the skip and the doubled reward,
/// and for a restart by advert), and a scene that is not in this version yet.
/// </summary>
public static class NoticePanel
{
    /// <summary>The message of every "no video" notice, in the player's language.</summary>
    public static Phrase NoVideoMessage => GameText.Phrase("NoVideoMessage");

    private static readonly Vector2 NoticeCard = new(820, 620);

    public static void Build(Transform canvas, GameManager gm)
    {
        gm.notavailable = Message(canvas, "notavailable", GameText.Phrase("NoVideo"), NoVideoMessage);
        gm.notavailableFail = Message(canvas, "notavailableFail", GameText.Phrase("NoVideo"), NoVideoMessage);
        ComingSoon(canvas, gm);
    }

    /// <summary>A notice with a title, a message and an OK button that closes it.</summary>
    public static GameObject Message(Transform canvas, string name, Phrase title, Phrase message)
    {
        var (panel, card) = UiKit.Modal(canvas, name, NoticeCard);
        UiKit.Ribbon(card, title, Palette.Ribbon);
        UiKit.Label(card, "Message", message, Placement.Top(new Vector2(0, 270), new Vector2(720, 220)), 48, Palette.Ink);
        UiKit.Button(card, "Ok", GameText.Phrase("Ok"), Placement.Top(new Vector2(0, 490), new Vector2(400, 140)), Palette.ButtonCalm, () => panel.SetActive(false))
            .gameObject.AddComponent<Engine.UI.BackButton>();
        return panel;
    }

    /// <summary>
    /// The notice for a web page the desktop could not open: the address sits on a line of its
    /// own, shrunk to the card's width, as an address has no spaces to break it at.
    /// </summary>
    public static (GameObject Panel, Text Address) Link(Transform canvas)
    {
        var panel = Message(canvas, "LinkNotice", GameText.Phrase("OpenInBrowser"), GameText.Phrase("OpenThisPage"));
        var card = panel.transform.Find("Card")!;
        var message = card.Find("Message")!.gameObject.GetComponent<UiRect>()!;
        Placement.Top(new Vector2(0, 230), new Vector2(720, 150)).ApplyTo(message);
        var address = UiKit.Label(card, "Address", "", Placement.Top(new Vector2(0, 370), new Vector2(720, 70)), 44, Palette.IceMark, bold: true);
        address.wrap = false;
        address.bestFit = true;
        return (panel, address);
    }

    private static void ComingSoon(Transform canvas, GameManager gm)
    {
        var (panel, card) = UiKit.Modal(canvas, "ComingSoon", NoticeCard);
        UiKit.Ribbon(card, GameText.Phrase("ComingSoon"), Palette.Ribbon);
        gm.ComingSoon = panel;
        gm.ComingSoonText = UiKit.Label(card, "Message", "", Placement.Top(new Vector2(0, 250), new Vector2(720, 200)), 52, Palette.Ink);
        gm.ComingSoonBack = UiKit.Button(card, "Back", GameText.Phrase("Back"), Placement.Top(new Vector2(0, 490), new Vector2(400, 140)), Palette.ButtonCalm, () => GameManager.instance?.CloseComingSoon()).gameObject;
        gm.ComingSoonBack.AddComponent<Engine.UI.BackButton>();
        var play = UiKit.Button(card, "PlayNext", GameText.Format("PlayLevel", 1), Placement.Top(new Vector2(0, 490), new Vector2(560, 140)), Palette.ButtonGo, () => { });
        OutcomePanels.OnceThen(play, () => GameManager.instance?.PlayNextUnlockedLevel());
        gm.ComingSoonPlay = play.GetComponentInChildren<Engine.UI.Text>(true);
    }
}
