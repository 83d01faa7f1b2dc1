using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Game.Kit;

/// <summary>
/// The one look of the level screen's panels: a dimmed screen with a cream card that pops in, a
/// ribbon title, chunky rounded buttons with a shadow that sink when pressed, bold outlined
/// titles. Positions are reference pixels of the 1080 x 1920 canvas; anchor (0.5, 0) is the top
/// centre of the parent.
/// </summary>
public static class PanelTheme
{
    public const float CardRadius = 56f;
    public static readonly Vector2 TopCentre = new(0.5f, 0f);

    /// <summary>A closed panel: the dimmed screen (which takes every press) and its card, centred.</summary>
    public static (GameObject panel, Transform card) Modal(Transform canvas, string name, Vector2 cardSize, bool animate = true)
    {
        var shade = UiFactory.CreatePanel(canvas, name, Vector2.Zero, Vector2.One, Palette.Shade);
        var card = Card(shade.transform, "Card", cardSize);
        var pop = shade.gameObject.AddComponent<PanelPop>();
        pop.card = card;
        pop.animate = animate;
        shade.gameObject.SetActive(false);
        return (shade.gameObject, card);
    }

    public static Transform Card(Transform parent, string name, Vector2 size)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.sizeDelta = size;
        var image = rect.gameObject.AddComponent<Image>();
        image.color = Palette.Card;
        image.cornerRadius = CardRadius;
        image.outlineColor = Palette.CardRim;
        image.outlineWidth = 8;
        image.shadow = true;
        image.shadowOffset = new Vector2(0, 18);
        return rect.transform;
    }

    /// <summary>The title ribbon across the top edge of a card.</summary>
    public static Text Ribbon(Transform card, string title, Color colour)
    {
        var ribbon = Box(card, "Ribbon", TopCentre, new Vector2(0, 0), new Vector2(720, 140), colour);
        ribbon.cornerRadius = 70;
        ribbon.shadow = true;
        var text = UiFactory.CreateText(ribbon.transform, "Title", title, 68, Color.white);
        text.bold = text.outline = true;
        text.outlineWidth = 5;
        text.outlineColor = Color.Lerp(colour, Color.black, 0.45f);
        text.wrap = false;
        return text;
    }

    /// <summary>A chunky button at <paramref name="position"/> (its centre) from the card's top centre.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Color colour, Action onClick)
    {
        var button = UiFactory.CreateButton(parent, name, label, TopCentre, position, size, onClick);
        var image = button.GetComponent<Image>()!;
        image.color = colour;
        image.cornerRadius = MathF.Min(size.Y / 2, 48);
        image.shadowColor = Color.Lerp(colour, Color.black, 0.45f) with { a = 1f };
        image.shadowOffset = new Vector2(0, 12);
        var text = button.GetComponentInChildren<Text>(true)!;
        text.outlineColor = Color.Lerp(colour, Color.black, 0.5f);
        text.outlineWidth = 4;
        button.gameObject.AddComponent<Kit.ButtonAnimation>();
        return button;
    }

    /// <summary>A label of one line or more, centred on <paramref name="position"/> from the parent's top centre.</summary>
    public static Text Label(Transform parent, string name, string text, float size, Color colour, Vector2 position, Vector2 box)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.anchorMin = rect.anchorMax = TopCentre;
        rect.anchoredPosition = position;
        rect.sizeDelta = box;
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        return label;
    }

    /// <summary>A plain rounded box centred on <paramref name="position"/> from the parent's <paramref name="anchor"/>.</summary>
    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour) =>
        UiFactory.CreateBox(parent, name, anchor, position, size, colour);

    /// <summary>A gold coin, the mark of cash.</summary>
    public static Image Coin(Transform parent, Vector2 anchor, Vector2 position, float diameter)
    {
        var coin = Box(parent, "Coin", anchor, position, new Vector2(diameter, diameter), Palette.Coin);
        coin.cornerRadius = diameter / 2;
        coin.outlineColor = Palette.CoinRim;
        coin.outlineWidth = diameter * 0.12f;
        var mark = UiFactory.CreateText(coin.transform, "Mark", "$", diameter * 0.62f, Palette.CoinRim);
        mark.bold = true;
        return coin;
    }

    /// <summary>The mark of a button that plays a rewarded advert.</summary>
    public static Image AdvertBadge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var badge = Box(parent, "AdvertBadge", anchor, position, new Vector2(100, 72), Color.white);
        badge.cornerRadius = 18;
        var text = UiFactory.CreateText(badge.transform, "Mark", "AD", 44, Palette.ButtonAdvert);
        text.bold = true;
        return badge;
    }

    /// <summary>Makes a label tick to each new number written into it.</summary>
    public static void Ticks(Text label, bool countFromZero)
    {
        var counter = label.gameObject.AddComponent<PanelCounter>();
        counter.label = label;
        counter.countFromZero = countFromZero;
    }
}
