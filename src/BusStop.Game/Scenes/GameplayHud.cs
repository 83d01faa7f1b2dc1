using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Engine;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd.StartUp;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Scenes.Rewards;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The level screen's interface: the header (pause button, level number, cash), and above it the
/// panels of the level's outcome, the notices, the rating prompt, the pause panel, the garage
/// prices and the loading screen. The plain banner only shows a level file that failed its
/// checks, or an outcome in a scene without outcome panels.
/// </summary>
public sealed class GameplayHud
{
    /// <summary>Panels draw above the header and the power-up buttons.</summary>
    public const int PanelSortingOrder = 20;

    private GameObject? settings;

    private GameplayHud(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }
    public GameObject Header { get; private set; } = null!;
    public Text LevelLabel { get; private set; } = null!;

    // The level title's margins inside the header: the pause and hint buttons on the left, the cash box on the right.
    private const float LabelLeft = 260, LabelRight = 345;

    /// <summary>Where the hint button stands in the header, right of the pause button.</summary>
    public const float HintButtonX = 190;
    public Text Cash { get; private set; } = null!;

    /// <summary>The coin of the cash box, where flying coins land.</summary>
    public Transform CashCoin { get; private set; } = null!;
    public GameObject Banner { get; private set; } = null!;
    public Text BannerText { get; private set; } = null!;
    public GameObject RestartButton { get; private set; } = null!;

    public static GameplayHud Build(World world)
    {
        var hud = new GameplayHud(UiFactory.CreateCanvas(world, "GameplayCanvas", 10));
        hud.BuildHeader();
        hud.BuildBanner(world);
        return hud;
    }

    /// <summary>
    /// Builds the level screen's panels on their own canvas and hands them to the game manager:
    /// those a player meets only when a level ends or the garage prices are opened are built then.
    /// </summary>
    public void BuildPanels(World world, GameManager gm)
    {
        var canvas = UiFactory.CreateCanvas(world, "PanelCanvas", PanelSortingOrder).transform;
        gm.Gameplay = Header;
        // Later panels draw above earlier ones: the garage opens from the pause panel, notices and
        // the loading screen cover everything.
        gm.Outcomes = BuiltOnFirstUse<OutcomePanelSet>.InSlot(canvas, "OutcomePanels", OutcomePanels.Build);
        CoinsLayer.Build(world, CashCoin);
        gm.ChallengePanels = BuiltOnFirstUse<ChallengePanelSet>.InSlot(canvas, "ChallengePanels", ChallengePanels.Build);
        settings = SettingsPanel.Build(canvas, gm);
        gm.GaragePanel = BuiltOnFirstUse<GameObject>.InSlot(canvas, "GaragePrices", slot => GaragePricesPanel.Build(slot, gm));
        RatingPanel.Build(canvas, gm);
        NoticePanel.Build(canvas, gm);
        MechanicHintPanel.Build(canvas, gm);
        gm.Loading = LoadingPanel.Build(canvas);
        // The level's header and power-up bar go away while the next scene loads; the level scene has no camera of its own for loading.
        gm.Loading.AddComponent<LoadingScript>().GameplayCanvas = Canvas.gameObject;
    }

    /// <summary>Replaces the board with a message (a level file that failed its checks).</summary>
    public void ShowError(string message)
    {
        BannerText.text = message;
        BannerText.fontSize = 34;
        Banner.GetComponent<Image>()!.color = Palette.Banner;
        RestartButton.SetActive(false);
        Banner.SetActive(true);
    }

    private void BuildHeader()
    {
        var bar = UiFactory.CreatePanel(Canvas.transform, "Header", new Vector2(0, 0), new Vector2(1, 0), Palette.Frosted);
        Header = bar.gameObject;
        var rect = bar.GetComponent<UiRect>()!;
        rect.sizeDelta = new Vector2(-40, 130);
        rect.pivot = new Vector2(0.5f, 0);
        rect.anchoredPosition = new Vector2(0, 24);
        bar.cornerRadius = 40;
        bar.shadow = true;
        LevelLabel = UiFactory.CreateText(bar.transform, "LevelNo", GameText.Format("LevelHeader", 1), 62, Palette.Ink);
        LevelLabel.bold = true;
        // Between the pause button and the cash box; a long title ("CHALLENGE LEVEL") shrinks to fit.
        var label = LevelLabel.GetComponent<UiRect>()!;
        label.Stretch();
        label.sizeDelta = new Vector2(-(LabelLeft + LabelRight), 0);
        label.anchoredPosition = new Vector2((LabelLeft - LabelRight) / 2, 0);
        LevelLabel.wrap = false;
        LevelLabel.bestFit = true;
        BuildPauseButton(bar.transform);
        BuildCashBox(bar.transform);
    }

    private void BuildPauseButton(Transform bar)
    {
        var pause = UiKit.Button(bar, "Pause", "II", Placement.Top(Vector2.Zero, new Vector2(100, 100)), Palette.ButtonCalm, () => settings?.SetActive(true));
        var rect = pause.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
        rect.anchoredPosition = new Vector2(75, 0);
        // Escape opens the pause panel when nothing covers the board.
        pause.gameObject.AddComponent<BackButton>();
    }

    private void BuildCashBox(Transform bar)
    {
        var rightMiddle = new Vector2(1, 0.5f);
        var pill = UiKit.Box(bar, "CashBox", new Placement(rightMiddle, rightMiddle, rightMiddle, new Vector2(-30, 0), new Vector2(300, 90)), Palette.Card, 45);
        pill.outlineColor = Palette.CardRim;
        pill.outlineWidth = 5;
        var cashRect = pill.GetComponent<UiRect>()!;
        CashCoin = UiKit.Coin(cashRect.transform, Placement.Disc(new Vector2(0, 0.5f), new Vector2(45, 0), 70)).transform;
        var amount = UiFactory.CreateRect(cashRect.transform, "Amount");
        amount.anchorMin = new Vector2(0.3f, 0);
        amount.anchorMax = new Vector2(1, 1);
        amount.sizeDelta = new Vector2(-24, 0);
        amount.anchoredPosition = new Vector2(-12, 0);
        Cash = UiFactory.CreateText(amount.transform, "Cashbar", "0", 52, Palette.CoinRim, TextAlign.Right);
        Cash.bold = true;
        UiKit.Ticks(Cash, countFromZero: false);
    }

    private void BuildBanner(World world)
    {
        var banner = UiFactory.CreatePanel(Canvas.transform, "Outcome", new Vector2(0.08f, 0.36f), new Vector2(0.92f, 0.6f), Color.white);
        banner.cornerRadius = 48;
        banner.shadow = true;
        Banner = banner.gameObject;
        BannerText = UiFactory.CreateText(banner.transform, "OutcomeText", "", 120, Color.white);
        BannerText.bold = BannerText.outline = true;
        var again = UiFactory.CreateButton(banner.transform, "Restart", GameText.Get("PlayAgain"), new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(420, 120),
            () => world.Scenes.LoadScene(world.Scenes.activeScene.buildIndex));
        again.GetComponent<Image>()!.color = Palette.Fly;
        RestartButton = again.gameObject;
        Banner.SetActive(false);
    }
}
