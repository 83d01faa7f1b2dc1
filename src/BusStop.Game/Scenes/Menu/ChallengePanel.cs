using System.Globalization;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Progression;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The challenge screen: the ten challenge levels in two rows (a padlock on the locked ones, a
/// video mark on those that can be replayed, "NEW" on the one waiting), and below them the waiting
/// level's PLAY or where the next one unlocks.
/// </summary>
public static class ChallengePanel
{
    public const int Columns = 5;
    public static readonly Vector2 EntrySize = new(150, 180);
    private const float EntryGap = 24;

    public static GameObject Build(Transform canvas, MainMenuManager menu)
    {
        var (panel, card) = UiKit.Modal(canvas, "ChallengeScreen", new Vector2(940, 1080));
        UiKit.Ribbon(card, GameText.Phrase("Challenges"), MenuIcons.Purple);
        SettingsPanel.CloseButton(card, panel);
        var list = panel.AddComponent<ChallengeLevelsManager>();
        for (var i = 0; i < ChallengeState.ChallengeLevelCount; i++) Entry(card, list, i);
        var screen = panel.AddComponent<ChallengeScreen>();
        screen.message = UiKit.Label(card, "Message", "", Placement.Top(new Vector2(0, 690), new Vector2(800, 170)), 44, Palette.Ink);
        var play = UiKit.Button(card, "PlayChallenge", GameText.Phrase("Play"), Placement.Top(new Vector2(0, 920), new Vector2(460, 150)), MenuIcons.Purple, () => menu.PlayGame(menu.NextLevelIndex));
        var ok = UiKit.Button(card, "Ok", GameText.Phrase("Ok"), Placement.Top(new Vector2(0, 920), new Vector2(400, 140)), Palette.ButtonCalm, list.DisbaleChallengeScreen);
        // The keys land on the list's answer (PLAY the waiting level, or OK), not on the close in its corner.
        play.focusFirst = ok.focusFirst = true;
        screen.playButton = play.gameObject;
        screen.okButton = ok.gameObject;
        return panel;
    }

    private static void Entry(Transform card, ChallengeLevelsManager list, int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        var centre = new Vector2((column - (Columns - 1) / 2f) * (EntrySize.X + EntryGap), 220 + row * (EntrySize.Y + EntryGap));
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var button = UiKit.Button(card, "ChallengeLevel" + number, number, Placement.Top(centre, EntrySize), MenuIcons.Purple, () => list.GotoChallengeLevel(index));
        var label = button.GetComponentInChildren<Text>(true)!;
        label.fontSize = 76;
        label.GetComponent<UiRect>()!.anchoredPosition = new Vector2(0, -18);
        button.GetComponent<Image>()!.outlineColor = Palette.Coin;
        button.GetComponent<Image>()!.outlineWidth = 6;
        list.level.Add(button);
        var cover = Lock(button.transform);
        list.locks.Add(cover);
        var caption = UiKit.Label(cover.transform, "UnlocksAt", "", Placement.Top(new Vector2(0, 132), new Vector2(EntrySize.X - 6, 64)), 28, Color.white, bold: true);
        caption.bestFit = true;
        list.lockCaptions.Add(caption);
        var ad = UiKit.AdvertBadge(button.transform, Placement.TopCentre, new Vector2(0, 140));
        ad.gameObject.name = "AdText";
        list.adText.Add(ad.gameObject);
        list.waitingMark.Add(NewMark(button.transform));
    }

    // The locked look covers the number: a grey tile with a padlock in its upper half, and below
    // it, clear of the padlock, the two lines of when the level opens.
    private static GameObject Lock(Transform entry)
    {
        var cover = UiKit.Box(entry, "Lock", Placement.Centre(Vector2.Zero, EntrySize), MenuIcons.Locked, 48);
        MenuIcons.Lock(cover.transform, new Vector2(0, 64), 64);
        return cover.gameObject;
    }

    private static GameObject NewMark(Transform entry)
    {
        var mark = UiKit.Box(entry, "New", Placement.Top(new Vector2(0, 140), new Vector2(120, 64)), Palette.ButtonGo, 22);
        UiKit.TagText(mark, "Text", GameText.Phrase("New"), 40, Color.white);
        return mark.gameObject;
    }
}
