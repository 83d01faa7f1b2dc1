using BusStop.Engine;
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;
using BusStop.Game.Scenes.Rewards;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The menu's screens above the hub, on their own canvas: the garage, the level list, the
/// challenge screen, the settings and the notices. The loading screen has a canvas of its own
/// above them, which stays when the menu's canvas and camera give way to it.
/// </summary>
public sealed class MenuPanels
{
    public const int PanelSortingOrder = 20;
    public const int LoadingSortingOrder = 30;


    public GameObject Garage { get; private set; } = null!;
    public GameObject LevelList { get; private set; } = null!;
    public GameObject Settings { get; private set; } = null!;
    public GameObject DecalLocked { get; private set; } = null!;

    /// <summary>The daily spinner; null until the panels are built.</summary>
    public DailySpinner? Spinner { get; private set; }

    /// <summary>Builds the screens and hands them to the menu; <paramref name="hud"/> is hidden while the garage is open.</summary>
    public void Build(World world, MainMenuManager menu, MenuStage stage, MenuHud hud)
    {
        var canvas = UiFactory.CreateCanvas(world, "MenuPanels", PanelSortingOrder).transform;
        Garage = GaragePanel.Build(canvas, menu, stage, hud, this);
        ShopGuide.Build(menu, hud, Garage);
        LevelList = LevelListPanel.Build(canvas, menu);
        menu.challengeLevelScreen = ChallengePanel.Build(canvas, menu);
        Settings = MenuSettingsPanel.Build(canvas, menu);
        Notices(canvas, menu);
        Rewards(world, canvas, hud);
        var loading = UiFactory.CreateCanvas(world, "LoadingCanvas", LoadingSortingOrder).transform;
        menu.LoadingScreen = LoadingPanel.Build(loading);
        var challenges = menu.challengeLevelScreen.GetComponent<ChallengeLevelsManager>()!;
        challenges.loading = menu.LoadingScreen;
        challenges.AdNotAvailable = menu.notavailable;
    }

    // The spinner with its calendar, the money exchange, and the coins that fly to the cash.
    private void Rewards(World world, Transform canvas, MenuHud hud)
    {
        var calendar = CalendarPanel.Build(canvas);
        Spinner = SpinnerPanel.Build(canvas, calendar);
        // The calendar opens from the spinner's card, so it is drawn over it.
        calendar.transform.SetAsLastSibling();
        NewMark(hud.SpinEntry);
        MoneyConverterPanel.Build(canvas, hud.Hub.transform);
        var coins = CoinsLayer.Build(world, hud.CashCoin);
        coins.gameObject.AddComponent<CollectedCoins>().effect = coins;
    }

    private static void NewMark(Transform spinEntry)
    {
        var mark = UiKit.Box(spinEntry, "NewMark", Placement.At(new Vector2(1, 0), new Vector2(-52, 14), new Vector2(96, 50)), Palette.Coin, 25);
        mark.outlineColor = Palette.White;
        mark.outlineWidth = 4;
        UiKit.TagText(mark, "Text", GameText.Phrase("New"), 32, Palette.Lost);
        mark.gameObject.SetActive(false);
        spinEntry.gameObject.AddComponent<DailySpinnerNew>().Spinner = mark.gameObject;
    }

    private void Notices(Transform canvas, MainMenuManager menu)
    {
        menu.lockedPanel = NoticePanel.Message(canvas, "lockedPanel", GameText.Phrase("Locked"), "");
        menu.lockedMessage = menu.lockedPanel.transform.Find("Card/Message")?.gameObject.GetComponent<Text>();
        menu.CashWarning = NoticePanel.Message(canvas, "CashWarning", GameText.Phrase("NotEnoughCash"), GameText.Phrase("NeedMoreCash"));
        menu.notavailable = NoticePanel.Message(canvas, "notavailable", GameText.Phrase("NoVideo"), NoticePanel.NoVideoMessage);
        DecalLocked = NoticePanel.Message(canvas, "DecalLocked", GameText.Phrase("DecalLocked"), GameText.Phrase("DecalsAreWon"));
        menu.ComingSoon = NoticePanel.Message(canvas, "ComingSoon", GameText.Phrase("ComingSoon"), "");
        menu.ComingSoonText = menu.ComingSoon.transform.Find("Card/Message")?.gameObject.GetComponent<Text>();
        (menu.LinkNotice, menu.LinkAddress) = NoticePanel.Link(canvas);
        TycoonLocked(canvas, menu);
        SaveNotices(canvas, menu);
    }

    // What the player must hear about the save before playing: it cannot be kept, or it could not be read.
    private static void SaveNotices(Transform canvas, MainMenuManager menu)
    {
        (menu.SavingProblemPanel, menu.SavingProblemText) = ShrinkingMessage(canvas, "SavingProblem", SavingNotice.SavingProblemTitle);
        (menu.UnreadableSavePanel, menu.UnreadableSaveText) = ShrinkingMessage(canvas, "UnreadableSave", SavingNotice.UnreadableTitle);
    }

    // The message names a path or a file, which can be long: it shrinks to stay in its card.
    private static (GameObject Panel, Text? Message) ShrinkingMessage(Transform canvas, string name, Phrase title)
    {
        var panel = NoticePanel.Message(canvas, name, title, "");
        var message = panel.transform.Find("Card/Message")?.gameObject.GetComponent<Text>();
        if (message == null) return (panel, null);
        message.fontSize = 36;
        message.bestFit = true;
        return (panel, message);
    }

    // The locked tycoon tile answers a press: it shakes and says what opens it.
    private static void TycoonLocked(Transform canvas, MainMenuManager menu)
    {
        var notice = NoticePanel.Message(canvas, "TycoonLocked", GameText.Phrase("Locked"), Phrase.Of(() => GameText.Format("ReachLevelForStation", MainMenuManager.TycoonUnlockLevel)));
        if (menu.TycoonButtonDisabled?.GetComponent<Button>() is not { } tile) return;
        tile.onClick.AddListener(() =>
        {
            RefusalShake.Play(tile);
            notice.SetActive(true);
        });
    }
}
