using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;
using BusStop.Game.Scenes.Rewards;

namespace BusStop.Game.Scenes;

/// <summary>
/// The completion panel in its two forms (popping with ticking numbers, and still) and the
/// failure panel. Buttons that pay or leave switch themselves off when pressed, so a quick
/// second press has nothing to press.
/// </summary>
public static class OutcomePanels
{
    private static readonly Vector2 CompleteCard = new(900, 1100);
    private const float CollectY = 880, DoubleY = 680, GachaBarY = 520;
    private static readonly Vector2 FailedCard = new(900, 960);
    private static readonly Vector2 WideButton = new(640, 150);

    public static void Build(Transform canvas, GameManager gm)
    {
        gm.GameComplete = Complete(canvas, "GameComplete", animated: true, out var reward, out var doubled);
        gm.LvlReward = reward;
        gm.Lvl2xReward = doubled;
        gm.RewardDouble = doubled.transform.parent!.gameObject.GetComponent<Button>();
        gm.GameComplete2 = Complete(canvas, "GameComplete2", animated: false, out var reward2, out var doubled2);
        gm.LvlReward2 = reward2;
        gm.Lvl2xReward2 = doubled2;
        var gacha = GachaPanel.Build(canvas.gameObject.world, canvas.gameObject.GetComponent<Canvas>()!, gm.GameComplete.GetComponentInChildren<GatchaMechanicsLoader>(true)!.completePanelButtons!);
        foreach (var form in new[] { gm.GameComplete, gm.GameComplete2 })
            form.GetComponentInChildren<GatchaMechanicsLoader>(true)!.gatchaPanel = gacha.gameObject;
        gm.GameFailed = Failed(canvas);
    }

    private static GameObject Complete(Transform canvas, string name, bool animated, out Text reward, out Text doubled)
    {
        var (panel, card) = PanelTheme.Modal(canvas, name, CompleteCard, animated);
        PanelTheme.Ribbon(card, "WELL DONE!", Palette.Won);
        var stars = PanelTheme.Label(card, "Stars", "★★★", 150, Palette.Coin, new Vector2(0, 190), new Vector2(600, 170));
        stars.outline = true;
        stars.outlineColor = Palette.CoinRim;
        stars.outlineWidth = 6;
        PanelTheme.Label(card, "RewardCaption", "Reward", 50, Palette.Muted, new Vector2(0, 300), new Vector2(600, 70));
        reward = RewardRow(card, new Vector2(0, 400));
        // The buttons shrink away while a full gacha bar opens the gacha, and come back when it closes.
        var buttons = UiFactory.CreateRect(card, "CompletePanelButtons");
        buttons.Stretch();
        GachaBar.Build(card, GachaBarY, buttons.gameObject);
        doubled = DoubleButton(buttons.transform, new Vector2(0, DoubleY));
        if (animated)
        {
            PanelTheme.Ticks(reward, countFromZero: true);
            PanelTheme.Ticks(doubled, countFromZero: true);
        }
        var collect = PanelTheme.Button(buttons.transform, "Collect", "Collect", new Vector2(0, CollectY), new Vector2(520, 150), Palette.ButtonGo, () => { });
        OnceThen(collect, () => GameManager.instance?.NextLevel());
        var fit = panel.AddComponent<CompletionPanelFit>();
        fit.card = card.gameObject.GetComponent<UiRect>();
        fit.doubleButton = doubled.transform.parent!.gameObject;
        fit.collect = collect.GetComponent<UiRect>();
        fit.cardHeight = CompleteCard.Y;
        fit.collectY = CollectY;
        fit.rowHeight = 200;
        return panel;
    }

    private static Text RewardRow(Transform card, Vector2 centre)
    {
        var row = UiFactory.CreateRect(card, "RewardRow");
        row.anchorMin = row.anchorMax = PanelTheme.TopCentre;
        row.anchoredPosition = centre;
        row.sizeDelta = new Vector2(560, 150);
        var coin = PanelTheme.Coin(row.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 110);
        var label = UiFactory.CreateText(row.transform, "LvlReward", "0", 120, Palette.Ink, TextAlign.Right);
        label.bold = true;
        var rect = label.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(420, 150);
        var centred = row.gameObject.AddComponent<CentredAmount>();
        centred.label = label;
        centred.coin = coin.GetComponent<UiRect>();
        return label;
    }

    // The 2x label is the button's own label, so the button is its parent, as the panel's switch expects.
    private static Text DoubleButton(Transform parent, Vector2 centre)
    {
        var button = PanelTheme.Button(parent, "RewardDouble", "0", centre, WideButton, Palette.ButtonAdvert, () => GameManager.instance?.NextLevelReward());
        var number = button.GetComponentInChildren<Text>(true)!;
        number.gameObject.name = "Lvl2xReward";
        number.alignment = TextAlign.Left;
        var numberRect = number.GetComponent<UiRect>()!;
        numberRect.anchorMin = new Vector2(0.68f, 0);
        numberRect.anchorMax = new Vector2(1, 1);
        PanelTheme.AdvertBadge(button.transform, new Vector2(0, 0.5f), new Vector2(125, 0));
        var caption = UiFactory.CreateText(button.transform, "Caption", "×2", 72, Color.white);
        caption.bold = caption.outline = true;
        caption.outlineColor = number.outlineColor;
        caption.outlineWidth = 4;
        var captionRect = caption.GetComponent<UiRect>()!;
        captionRect.anchorMin = new Vector2(0.26f, 0);
        captionRect.anchorMax = new Vector2(0.52f, 1);
        PanelTheme.Coin(button.transform, new Vector2(0.6f, 0.5f), Vector2.Zero, 70);
        return number;
    }

    private static GameObject Failed(Transform canvas)
    {
        var (panel, card) = PanelTheme.Modal(canvas, "GameFailed", FailedCard);
        PanelTheme.Ribbon(card, "OUT OF ROOM!", Palette.Lost);
        PanelTheme.Label(card, "Reason", "Every queue pad is taken.", 52, Palette.Ink, new Vector2(0, 190), new Vector2(780, 80));
        var again = PanelTheme.Button(card, "Restart", "Try again", new Vector2(0, 360), WideButton, Palette.ButtonGo, () => GameManager.instance?.Restart());
        var skip = PanelTheme.Button(card, "Skip", "   Skip level", new Vector2(0, 550), WideButton, Palette.ButtonAdvert, () => GameManager.instance?.Skip_lvl_byAD());
        PanelTheme.AdvertBadge(skip.transform, new Vector2(0, 0.5f), new Vector2(85, 0));
        var giveUp = PanelTheme.Button(card, "GiveUp", "Give up  -1 ♥", new Vector2(0, 740), WideButton, Palette.ButtonQuiet, () => { });
        OnceThen(giveUp, () => GameManager.instance?.GiveUp());
        var guard = panel.AddComponent<ClearOfLastTap>();
        guard.costly = giveUp.GetComponent<UiRect>();
        guard.harmless = again.GetComponent<UiRect>();
        PanelTheme.Label(card, "LifeNote", "Giving up costs a life; trying again is free.", 34, Palette.Muted, new Vector2(0, 870), new Vector2(800, 60));
        return panel;
    }

    /// <summary>The button switches itself off at its first press, then runs <paramref name="action"/>.</summary>
    public static void OnceThen(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            button.interactable = false;
            action();
        });
    }
}
