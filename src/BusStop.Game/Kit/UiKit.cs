using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Kit;

/// <summary>
/// The one set of interface builders every screen uses: boxes, circles, labels, the chunky and the
/// flat button, cards and modal panels, the dimmer, the coin and the advert badge. Each takes its
/// <see cref="Placement"/>; the screen's own sizes and colours come in as arguments or from its
/// theme (<see cref="PanelTheme"/>, the power-up bar's, the editor's).
/// </summary>
public static class UiKit
{
    /// <summary>A plain box that lets presses through (decoration, not a target).</summary>
    public static Image Box(Transform parent, string name, Placement place, Color colour, float cornerRadius = 0f)
    {
        var image = UiFactory.CreateBox(parent, name, place.AnchorMin, place.Position, place.Size, colour);
        place.ApplyTo(image.GetComponent<UiRect>()!);
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A round box as wide as its placement.</summary>
    public static Image Circle(Transform parent, string name, Placement place, Color colour) =>
        Box(parent, name, place, colour, place.Size.X / 2);

    /// <summary>A flat box that takes presses, so nothing behind it is touched (the editor's panels).</summary>
    public static Image Panel(Transform parent, string name, Placement place, Color colour, float cornerRadius)
    {
        var rect = place.ApplyTo(UiFactory.CreateRect(parent, name));
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A screen-wide dim layer that takes every press.</summary>
    public static Image Dimmer(Transform parent, string name, Color colour)
    {
        var image = UiFactory.CreatePanel(parent, name, Vector2.Zero, Vector2.One, colour);
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A label; a bold outlined one has the soft dark rim every screen's outlined labels share.</summary>
    public static Text Label(Transform parent, string name, Phrase text, Placement place, float size, Color colour,
        bool bold = false, bool outline = false, TextAlign align = TextAlign.Center)
    {
        var rect = place.ApplyTo(UiFactory.CreateRect(parent, name));
        var label = rect.gameObject.AddComponent<Text>();
        Say(label, text);
        label.fontSize = size;
        label.color = colour;
        label.alignment = align;
        label.bold = bold;
        if (!outline) return label;
        label.outline = true;
        label.outlineColor = Palette.LabelOutline;
        return label;
    }

    /// <summary>A text stretched over its parent (as <see cref="UiFactory.CreateText"/>) that follows the player's language.</summary>
    public static Text Text(Transform parent, string name, Phrase text, float size, Color colour, TextAlign align = TextAlign.Center)
    {
        var label = UiFactory.CreateText(parent, name, "", size, colour, align);
        Say(label, text);
        return label;
    }

    /// <summary>
    /// The one bold line on a rounded tag (FREE, NEW): it shrinks to fit short of the tag's rounded
    /// ends instead of breaking in two, as a longer word (ZA DARMO, NOUVEAU) would.
    /// </summary>
    public static Text TagText(Image tag, string name, Phrase text, float size, Color colour)
    {
        var label = Text(tag.transform, name, text, size, colour);
        label.bold = true;
        label.wrap = false;
        label.bestFit = true;
        label.GetComponent<UiRect>()!.StretchBetween(tag.TextClearance, tag.TextClearance);
        return label;
    }

    /// <summary>A chunky button: rounded, with a shadow and a bold outlined label, that sinks under the finger.</summary>
    public static Button Button(Transform parent, string name, Phrase label, Placement place, Color colour, Action onClick, ChunkyLook? look = null)
    {
        look ??= PanelTheme.ButtonLook;
        var button = PlacedButton(parent, name, label, place, onClick);
        var image = button.GetComponent<Image>()!;
        image.color = colour;
        image.cornerRadius = MathF.Min(place.Size.Y / 2, look.maxCornerRadius);
        // The label shrinks to fit short of the rounded ends, where a word that fills the whole width reads as cut off.
        button.GetComponentInChildren<Text>(true)?.GetComponent<UiRect>()!.StretchBetween(image.TextClearance, image.TextClearance);
        if (look.shadeInOwnColour) ShadeInOwnColour(button, image, colour);
        button.gameObject.AddComponent<ButtonAnimation>();
        return button;
    }

    /// <summary>A flat button: a small rounded plate with a plain label that does not move when pressed (the editor's tools).</summary>
    public static Button FlatButton(Transform parent, string name, Phrase label, Placement place, FlatLook look, float fontSize, Action onClick)
    {
        var button = PlacedButton(parent, name, label, place, onClick);
        var image = button.GetComponent<Image>()!;
        image.color = look.colour;
        image.cornerRadius = look.cornerRadius;
        image.shadowOffset = new Vector2(0, 4);
        var text = button.GetComponentInChildren<Text>(true)!;
        text.fontSize = fontSize;
        text.outline = false;
        return button;
    }

    /// <summary>Size of the round close button on a card's corner.</summary>
    public static readonly Vector2 CloseSize = new(110, 110);

    /// <summary>The round white-rimmed close button on a card's corner; Escape presses it too.</summary>
    public static Button CloseButton(Transform card, Placement place, Color colour, Action close)
    {
        var button = Button(card, "Close", "\u2715", place, colour, close, ChunkyLook.Round);
        var image = button.GetComponent<Image>()!;
        image.outlineColor = Color.white;
        image.outlineWidth = 6;
        button.gameObject.AddComponent<BackButton>();
        return button;
    }

    /// <summary>A closed panel: the dimmed screen (which takes every press) and its card, centred, that pops in when shown.</summary>
    public static (GameObject panel, Transform card) Modal(Transform canvas, string name, Vector2 cardSize, bool animate = true)
    {
        var shade = Dimmer(canvas, name, Palette.Shade);
        var card = Card(shade.transform, "Card", cardSize);
        var pop = shade.gameObject.AddComponent<PopIn>();
        pop.panel = true;
        pop.card = card;
        pop.animate = animate;
        shade.gameObject.SetActive(false);
        return (shade.gameObject, card);
    }

    /// <summary>A card centred in its parent, which takes the presses on it; by default the panels' cream card.</summary>
    public static Transform Card(Transform parent, string name, Vector2 size, CardLook? look = null)
    {
        look ??= PanelTheme.CardLook;
        var image = Panel(parent, name, Placement.Centre(Vector2.Zero, size), look.colour, PanelTheme.CardRadius);
        if (look.rim is { } rim)
        {
            image.outlineColor = rim;
            image.outlineWidth = look.rimWidth;
        }
        image.shadow = true;
        image.shadowOffset = new Vector2(0, look.shadowDrop);
        return image.transform;
    }

    /// <summary>The title ribbon across the top edge of a card.</summary>
    public static Text Ribbon(Transform card, Phrase title, Color colour)
    {
        var ribbon = Box(card, "Ribbon", Placement.Top(Vector2.Zero, new Vector2(720, 140)), colour, 70);
        ribbon.shadow = true;
        var text = UiFactory.CreateText(ribbon.transform, "Title", "", 68, Color.white);
        Say(text, title);
        // A long title in another language shrinks to the ribbon, short of its rounded ends.
        text.GetComponent<UiRect>()!.StretchBetween(ribbon.TextClearance, ribbon.TextClearance);
        text.bestFit = true;
        text.minFontSize = 36;
        text.bold = text.outline = true;
        text.outlineWidth = 5;
        text.outlineColor = Darker(colour, 0.45f);
        text.wrap = false;
        return text;
    }

    /// <summary>A gold coin, the mark of cash.</summary>
    public static Image Coin(Transform parent, Placement place)
    {
        var diameter = place.Size.X;
        var coin = Circle(parent, "Coin", place, Palette.Coin);
        coin.outlineColor = Palette.CoinRim;
        coin.outlineWidth = diameter * 0.12f;
        var mark = UiFactory.CreateText(coin.transform, "Mark", "$", diameter * 0.62f, Palette.CoinRim);
        mark.bold = true;
        return coin;
    }

    /// <summary>The mark of a button that plays a rewarded advert, centred on <paramref name="position"/> from the point <paramref name="anchor"/>.</summary>
    public static Image AdvertBadge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var badge = Box(parent, "AdvertBadge", Placement.At(anchor, position, new Vector2(100, 72)), Color.white, 18);
        var text = UiFactory.CreateText(badge.transform, "Mark", "AD", 44, Palette.ButtonAdvert);
        text.bold = true;
        return badge;
    }

    /// <summary>
    /// The advert badge at the left of a chunky button, centred <paramref name="centreX"/> from its
    /// left edge; the button's label moves over to the room between the badge and the rounded right
    /// end, so a long one shrinks there rather than running under the badge.
    /// </summary>
    public static Image LeadingAdvertBadge(Button button, float centreX)
    {
        var badge = AdvertBadge(button.transform, new Vector2(0, 0.5f), new Vector2(centreX, 0));
        var badgeEnd = centreX + badge.GetComponent<UiRect>()!.sizeDelta.X / 2;
        button.GetComponentInChildren<Text>(true)!.GetComponent<UiRect>()!.StretchBetween(badgeEnd, button.GetComponent<Image>()!.TextClearance);
        return badge;
    }

    /// <summary>Makes a label tick to each new number written into it.</summary>
    public static void Ticks(Text label, bool countFromZero)
    {
        var counter = label.gameObject.AddComponent<PanelCounter>();
        counter.label = label;
        counter.countFromZero = countFromZero;
    }

    /// <summary>
    /// Writes <paramref name="phrase"/> into <paramref name="label"/>; a phrase from the tables is
    /// written again when the player switches language.
    /// </summary>
    public static void Say(Text label, Phrase phrase) => LocalText.Bind(label, phrase);

    private static Button PlacedButton(Transform parent, string name, Phrase label, Placement place, Action onClick)
    {
        var button = UiFactory.CreateButton(parent, name, "", place.AnchorMin, place.Position, place.Size, onClick);
        place.ApplyTo(button.GetComponent<UiRect>()!);
        if (button.GetComponentInChildren<Text>(true) is { } text)
        {
            Say(text, label);
            // A longer word in another language shrinks to the button rather than running past its edges.
            text.bestFit = true;
            text.minFontSize = text.fontSize * 0.4f;
        }
        return button;
    }

    private static void ShadeInOwnColour(Button button, Image image, Color colour)
    {
        image.shadowColor = Darker(colour, 0.45f) with { a = 1f };
        image.shadowOffset = new Vector2(0, 12);
        var text = button.GetComponentInChildren<Text>(true)!;
        text.outlineColor = Darker(colour, 0.5f);
        text.outlineWidth = 4;
    }

    private static Color Darker(Color colour, float amount) => Color.Lerp(colour, Color.black, amount);

    /// <summary>Makes a button usable or not; a button the screen does not have is left alone.</summary>
    public static void SetUsable(Button? button, bool usable)
    {
        if (button != null) button.interactable = usable;
    }
}
