/*
 * Builds the panels that end a level: two forms of the completion panel, one failure panel, and a
 * gacha panel that both completion forms share. Build calls Complete twice, links the gacha to the
 * loader inside each form, adds the failure panel and returns the three outcome panels as a set.
 * The amounts start at "0", and their labels are returned with the panel so that the caller can
 * fill them. Presses look up GameManager.instance at the moment of the press, so without a manager
 * they reach nothing.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;
using BusStop.Game.Scenes.Rewards;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The completion panel in its two forms (popping with ticking numbers, and still) and the
/// failure panel. Buttons that pay or leave switch themselves off when pressed, so a quick
/// second press has nothing to press.
/// </summary>
public static class OutcomePanels
{
    private static readonly Vector2 CompleteCard = new(900, 1100);
    /// <summary>
    /// Heights from the card's top edge. Collect lies 200 below the double button, the same number
    /// that Complete passes on as rowHeight, so change them together.
    /// </summary>
    private const float CollectY = 880, DoubleY = 680, GachaBarY = 520;
    private static readonly Vector2 FailedCard = new(900, 960);
    private static readonly Vector2 WideButton = new(640, 150);
    /// <summary>
    /// Three rows with centres at 360, 550 and 740. The last button ends at 815, above the life
    /// note, which starts at 840.
    /// </summary>
    private static readonly LayoutColumn FailedChoices = new(new Vector2(0, 360), 190, WideButton);

    /// <summary>Builds the panels into <paramref name="parent"/>, a rect over the whole panel canvas.</summary>
    public static OutcomePanelSet Build(Transform parent)
    {
        var popping = Complete(parent, "GameComplete", animated: true);
        var still = Complete(parent, "GameComplete2", animated: false);
        // Comes after both forms, because it needs the buttons object held by the loader inside
        // the popping one. The searches pass true to include inactive objects, as the panels may
        // be closed. The parent must lie under a Canvas: the "!" only quiets the compiler and
        // checks nothing.
        var gacha = GachaPanel.Build(parent.gameObject.world, parent.gameObject.GetComponentInParent<Canvas>()!, popping.Panel.GetComponentInChildren<GatchaMechanicsLoader>(true)!.completePanelButtons!);
        foreach (var form in new[] { popping, still })
            form.Panel.GetComponentInChildren<GatchaMechanicsLoader>(true)!.gatchaPanel = gacha.gameObject;
        return new OutcomePanelSet(popping, still, Failed(parent));
    }

    /// <summary>
    /// Both forms have the same parts; the flag only decides whether the card pops and whether the
    /// two amounts count up from zero.
    /// </summary>
    private static CompletionPanel Complete(Transform canvas, string name, bool animated)
    {
        var (panel, card) = UiKit.Modal(canvas, name, CompleteCard, animated);
        UiKit.Ribbon(card, GameText.Phrase("WellDone"), Palette.Won);
        var stars = UiKit.Label(card, "Stars", "★★★", Placement.Top(new Vector2(0, 190), new Vector2(600, 170)), 150, Palette.Coin);
        stars.outline = true;
        stars.outlineColor = Palette.CoinRim;
        stars.outlineWidth = 6;
        var caption = UiKit.Label(card, "RewardCaption", GameText.Phrase("Reward"), Placement.Top(new Vector2(0, 300), new Vector2(800, 70)), 50, Palette.Muted);
        var reward = RewardRow(card, new Vector2(0, 400));
        // The buttons shrink away while a full gacha bar opens the gacha, and come back when it closes.
        var buttons = UiFactory.CreateRect(card, "CompletePanelButtons");
        // Stretched over the card, so that DoubleY and CollectY still measure from the card's top
        // edge although the buttons are children of this rect.
        buttons.Stretch();
        GachaBar.Build(card, GachaBarY, buttons.gameObject);
        var doubled = DoubleButton(buttons.transform, new Vector2(0, DoubleY));
        if (animated)
        {
            UiKit.Ticks(reward, countFromZero: true);
            UiKit.Ticks(doubled, countFromZero: true);
        }
        var collect = UiKit.Button(buttons.transform, "Collect", GameText.Phrase("Collect"), Placement.Top(new Vector2(0, CollectY), new Vector2(520, 150)), Palette.ButtonGo, () => { });
        collect.focusFirst = true; // the keys land on Collect, not on the advert above it
        OnceThen(collect, () => GameManager.instance?.NextLevel());
        var fit = panel.AddComponent<CompletionPanelFit>();
        fit.card = card.gameObject.GetComponent<UiRect>();
        // DoubleButton returns the number, not the button, so the button is reached as the
        // number's parent. Putting another rect between the two would hand over the wrong object
        // here.
        fit.doubleButton = doubled.transform.parent!.gameObject;
        fit.collect = collect.GetComponent<UiRect>();
        fit.cardHeight = CompleteCard.Y;
        fit.collectY = CollectY;
        fit.rowHeight = 200;
        fit.caption = caption;
        fit.doubledAmount = doubled;
        return new CompletionPanel(panel, reward, doubled, stars);
    }

    /// <summary>
    /// The amount changes length, so coin and label get no final place here: both go to
    /// CentredAmount, which is attached to the row. The label is returned for the caller to fill.
    /// </summary>
    private static Text RewardRow(Transform card, Vector2 centre)
    {
        var row = UiFactory.CreateRect(card, "RewardRow");
        row.anchorMin = row.anchorMax = Placement.TopCentre;
        row.anchoredPosition = centre;
        row.sizeDelta = new Vector2(560, 150);
        var coin = UiKit.Coin(row.transform, Placement.Disc(new Vector2(0.5f, 0.5f), Vector2.Zero, 110));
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
        var button = UiKit.Button(parent, "RewardDouble", "0", Placement.Top(centre, WideButton), Palette.ButtonAdvert, () => GameManager.instance?.NextLevelReward());
        var number = button.GetComponentInChildren<Text>(true)!;
        number.gameObject.name = "Lvl2xReward";
        number.alignment = TextAlign.Left;
        var numberRect = number.GetComponent<UiRect>()!;
        // From left to right on a button 640 wide: the advert badge at 125, the plus between 166
        // and 333, the coin centred on 384, and the number from 435 on. The number is aligned
        // left, so more digits grow away from the coin.
        numberRect.anchorMin = new Vector2(0.68f, 0);
        numberRect.anchorMax = new Vector2(1, 1);
        UiKit.AdvertBadge(button.transform, new Vector2(0, 0.5f), new Vector2(125, 0));
        // The button says what it adds: the doubled reward, on top of the reward Collect pays.
        var caption = UiFactory.CreateText(button.transform, "Caption", "+", 72, Color.white);
        caption.bold = caption.outline = true;
        caption.outlineColor = number.outlineColor;
        caption.outlineWidth = 4;
        var captionRect = caption.GetComponent<UiRect>()!;
        captionRect.anchorMin = new Vector2(0.26f, 0);
        captionRect.anchorMax = new Vector2(0.52f, 1);
        UiKit.Coin(button.transform, Placement.Disc(new Vector2(0.6f, 0.5f), Vector2.Zero, 70));
        return number;
    }

    /// <summary>
    /// Three choices in one column: try again, skip by advert, give up. Giving up costs a life, so
    /// it goes through OnceThen and a second press cannot spend another.
    /// </summary>
    private static GameObject Failed(Transform canvas)
    {
        var (panel, card) = UiKit.Modal(canvas, "GameFailed", FailedCard);
        UiKit.Ribbon(card, GameText.Phrase("OutOfRoom"), Palette.Lost);
        UiKit.Label(card, "Reason", GameText.Phrase("EveryPadTaken"), Placement.Top(new Vector2(0, 190), new Vector2(780, 80)), 52, Palette.Ink);
        var again = UiKit.Button(card, "Restart", GameText.Phrase("TryAgain"), FailedChoices.Place(0), Palette.ButtonGo, () => GameManager.instance?.Restart());
        again.focusFirst = true; // the free choice, not the advert or the life
        var skip = UiKit.Button(card, "Skip", GameText.Phrase("SkipLevelAdvert"), FailedChoices.Place(1), Palette.ButtonAdvert, () => GameManager.instance?.Skip_lvl_byAD());
        UiKit.LeadingAdvertBadge(skip, 85);
        var giveUp = UiKit.Button(card, "GiveUp", GameText.Phrase("GiveUpLife"), FailedChoices.Place(2), Palette.ButtonQuiet, () => { });
        OnceThen(giveUp, () => GameManager.instance?.GiveUp());
        // The guard is told which button costs a life and which one is free to press, so a change
        // in the order of the choices must keep these two references right.
        var guard = panel.AddComponent<ClearOfLastTap>();
        guard.costly = giveUp.GetComponent<UiRect>();
        guard.harmless = again.GetComponent<UiRect>();
        UiKit.Label(card, "LifeNote", GameText.Phrase("GivingUpCostsALife"), Placement.Top(new Vector2(0, 870), new Vector2(800, 60)), 34, Palette.Muted);
        return panel;
    }

    /// <summary>The button switches itself off at its first press, then runs <paramref name="action"/>.</summary>
    public static void OnceThen(Button button, Action action)
    {
        // Drops the handlers the button already has, which is why callers create it with an empty
        // one; add further listeners after this call, not before.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() =>
        {
            // Set before the action runs, so the button is already off if the action presses it
            // again or throws. Nothing here turns it back on: a panel that is shown again needs
            // interactable set to true first.
            button.interactable = false;
            action();
        });
    }
}
