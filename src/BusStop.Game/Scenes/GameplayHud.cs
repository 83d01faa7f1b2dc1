using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes;

/// <summary>The header of a level scene (level number, cash) and its plain outcome banner.</summary>
public sealed class GameplayHud
{
    private GameplayHud(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }
    public Text LevelLabel { get; private set; } = null!;
    public Text Cash { get; private set; } = null!;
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

    /// <summary>Replaces the board with a message (a level file that failed its checks).</summary>
    public void ShowError(string message)
    {
        BannerText.text = message;
        BannerText.fontSize = 34;
        Banner.GetComponent<Image>()!.color = new Color(0.2f, 0.2f, 0.25f, 0.95f);
        RestartButton.SetActive(false);
        Banner.SetActive(true);
    }

    private void BuildHeader()
    {
        var bar = UiFactory.CreatePanel(Canvas.transform, "Header", new Vector2(0, 0), new Vector2(1, 0), new Color(1, 1, 1, 0.85f));
        var rect = bar.GetComponent<UiRect>()!;
        rect.sizeDelta = new Vector2(-40, 130);
        rect.pivot = new Vector2(0.5f, 0);
        rect.anchoredPosition = new Vector2(0, 24);
        bar.cornerRadius = 40;
        bar.shadow = true;
        LevelLabel = UiFactory.CreateText(bar.transform, "LevelNo", "LEVEL   1", 62, Palette.Ink);
        LevelLabel.bold = true;
        var cashRect = UiFactory.CreateRect(bar.transform, "CashBox");
        cashRect.anchorMin = new Vector2(1, 0.5f);
        cashRect.anchorMax = new Vector2(1, 0.5f);
        cashRect.pivot = new Vector2(1, 0.5f);
        cashRect.anchoredPosition = new Vector2(-30, 0);
        cashRect.sizeDelta = new Vector2(240, 90);
        Cash = UiFactory.CreateText(cashRect.transform, "Cashbar", "0", 48, Color.FromRgb(0xC78A00), TextAlign.Right);
        Cash.bold = true;
    }

    private void BuildBanner(World world)
    {
        var banner = UiFactory.CreatePanel(Canvas.transform, "Outcome", new Vector2(0.08f, 0.36f), new Vector2(0.92f, 0.6f), Color.white);
        banner.cornerRadius = 48;
        banner.shadow = true;
        Banner = banner.gameObject;
        BannerText = UiFactory.CreateText(banner.transform, "OutcomeText", "", 120, Color.white);
        BannerText.bold = BannerText.outline = true;
        var again = UiFactory.CreateButton(banner.transform, "Restart", "Play again", new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(420, 120),
            () => world.Scenes.LoadScene(world.Scenes.activeScene.buildIndex));
        again.GetComponent<Image>()!.color = Color.FromRgb(0x3DB2FF);
        RestartButton = again.gameObject;
        Banner.SetActive(false);
    }
}
