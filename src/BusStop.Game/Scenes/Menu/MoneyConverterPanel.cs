/*
 * Builds the exchange panel on the panels' canvas and, on the hub, the money counter that opens
 * it. The MoneyConverter component on the panel receives the two amount texts and the convert
 * button. When it reports a conversion, the callback set here refreshes the hub's counter and
 * starts the coin animation.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The tycoon money in the menu: a counter under the cash that opens the exchange panel, where
/// whole thousands of money become cash, which flies to the cash counter.
/// </summary>
public static class MoneyConverterPanel
{
    public static readonly Color Banknote = Palette.Clover;
    private static readonly Vector2 CardSize = new(880, 900);

    public static MoneyConverter Build(Transform canvas, Transform hub)
    {
        var (panel, card) = UiKit.Modal(canvas, "MoneyConverter", CardSize);
        UiKit.Ribbon(card, GameText.Phrase("Exchange"), Banknote);
        var converter = panel.AddComponent<MoneyConverter>();
        converter.MoneyText = Amount(card, "MoneyText", -200);
        Note(card, new Vector2(-200, 270), 150);
        var arrow = MenuIcons.Glyph(card, "→", new Vector2(0, 400), 100, Palette.Coin);
        arrow.outlineColor = Palette.CoinRim;
        converter.ConvertedCashText = Amount(card, "ConvertedCashText", 200);
        UiKit.Coin(card, Placement.Disc(Placement.TopCentre, new Vector2(200, 270), 120));
        // The rate is read from MoneyConverter.MoneyPerCash, so the label cannot drift from that
        // value.
        UiKit.Label(card, "Rate", Phrase.Of(() => GameText.Format("ExchangeRate", MoneyConverter.MoneyPerCash)), Placement.Top(new Vector2(0, 520), new Vector2(800, 60)), 44, Palette.Muted);
        // The empty action is deliberate wiring: the button goes to the converter, and the result
        // comes back through onConverted below.
        converter.ConvertButton = UiKit.Button(card, "ConvertButton", GameText.Phrase("Convert"), Placement.Top(new Vector2(0, 700), new Vector2(520, 160)), Palette.ButtonGo, () => { });
        UiKit.CloseButton(card, Placement.Top(new Vector2(360, 40), UiKit.CloseSize), Palette.Lost, () => panel.SetActive(false));
        var label = Counter(hub, panel);
        // The counter lies outside the panel, so it has to be told of the change. The coin effect
        // is looked up at conversion time because MenuPanels builds its layer after this panel;
        // with no instance, the animation is skipped.
        converter.onConverted = cash =>
        {
            label.Refresh();
            CoinsEffect.Instance?.AnimateCoins(DailySpinner.CoinsFor(cash));
        };
        return converter;
    }

    /// <summary>
    /// At x -200 and 200, boxes 300 wide end 50 short of the centre on either side, leaving 100 for
    /// the arrow. With wrapping off, a long amount shrinks to stay on its one line.
    /// </summary>
    private static Text Amount(Transform card, string name, float x)
    {
        var text = UiKit.Label(card, name, "0", Placement.Top(new Vector2(x, 405), new Vector2(300, 100)), 76, Palette.Ink);
        text.bold = true;
        text.wrap = false;
        text.bestFit = true;
        return text;
    }

    /// <summary>A green banknote with its mark.</summary>
    public static Image Note(Transform parent, Vector2 at, float width)
    {
        // Height, corners, outline and mark scale with the width: 150 gives a note 90 high with an
        // outline of 9.
        var note = UiKit.Box(parent, "Banknote", Placement.Top(at, new Vector2(width, width * 0.6f)), Banknote, width * 0.1f);
        note.outlineColor = Color.Lerp(Banknote, Color.black, 0.4f);
        note.outlineWidth = width * 0.06f;
        var mark = UiFactory.CreateText(note.transform, "Mark", "$", width * 0.45f, Color.white);
        mark.bold = true;
        return note;
    }

    // Under the cash: the money in short form; a press opens the exchange.
    private static MoneyLabel Counter(Transform hub, GameObject panel)
    {
        // Centred 165 in from the right and 270 wide, the pill ends 30 from the edge, in line with
        // the cash box above (200 in, 340 wide).
        var pill = UiFactory.CreateButton(hub, "MoneyButton", "", new Vector2(1, 0), new Vector2(-165, 372), new Vector2(270, 88), () => panel.SetActive(true));
        var image = pill.GetComponent<Image>()!;
        image.color = Palette.Card;
        image.cornerRadius = 44;
        image.outlineColor = Banknote;
        image.outlineWidth = 5;
        pill.gameObject.AddComponent<ButtonAnimation>();
        var note = Note(pill.transform, Vector2.Zero, 74);
        var noteRect = note.GetComponent<UiRect>()!;
        // Note places its box from the top, so it is anchored again to the pill's left middle; the
        // zero position passed above is replaced.
        noteRect.anchorMin = noteRect.anchorMax = new Vector2(0, 0.5f);
        noteRect.anchoredPosition = new Vector2(56, 0);
        var text = pill.GetComponentInChildren<Text>(true)!;
        text.gameObject.name = "MoneyText";
        text.color = Color.Lerp(Banknote, Color.black, 0.35f);
        text.outline = false;
        text.fontSize = 50;
        text.alignment = TextAlign.Right;
        var textRect = text.GetComponent<UiRect>()!;
        // The text area starts at 0.36 of 270, about 97, just past the banknote's right edge at 56
        // + 37 = 93. Widening the note or moving it right needs a larger fraction.
        textRect.anchorMin = new Vector2(0.36f, 0);
        textRect.sizeDelta = new Vector2(-24, 0);
        textRect.anchoredPosition = new Vector2(-12, 0);
        var label = pill.gameObject.AddComponent<MoneyLabel>();
        label.label = text;
        label.showFromLevelNumber = MainMenuManager.TycoonFromLevelNumber;
        return label;
    }
}
