using System.Globalization;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Kit;

/// <summary>
/// The garage's price tag, on the menu's bus cards and on the level screen's prices panel: a coin
/// coloured tag whose first child is the price label, or a green "Owned" on what the player has. A
/// card holds its tag under one of its children, so the label is that child's child 0, then 0.
/// </summary>
public static class PriceTag
{
    /// <summary>What the tag says on what comes with the game, in the player's language.</summary>
    public static Phrase OwnedText => GameText.Phrase("Owned");

    /// <summary>The child of a bus card that holds its tag (on the menu's cards, the lock overlay).</summary>
    public const int OnBusCard = 2;

    /// <summary>The child of an environment card that holds its tag.</summary>
    public const int OnEnvironmentCard = 1;

    /// <summary>The tag's size in reference pixels.</summary>
    public static readonly Vector2 Size = new(224, 56);

    /// <summary>Builds the tag at <paramref name="top"/> below the top of <paramref name="parent"/>; its label waits for a price.</summary>
    public static Text Build(Transform parent, float top, bool owned = false)
    {
        var tag = UiKit.Box(parent, "PriceTag", Placement.Top(new Vector2(0, top), Size), owned ? Palette.Won : Palette.Coin, Size.Y / 2);
        tag.outlineColor = owned ? Palette.Won : Palette.CoinRim;
        tag.outlineWidth = 4;
        var price = UiKit.Text(tag.transform, "Price", owned ? OwnedText : "…", 36, owned ? Color.white : Palette.Ink);
        price.bestFit = true;
        price.bold = true;
        price.wrap = false;
        if (owned) return KeepClearOfTheEnds(price, tag, 0);
        // The coin takes the tag's left end; the number fills the rest.
        KeepClearOfTheEnds(price, tag, 0.28f);
        UiKit.Coin(tag.transform, Placement.Disc(new Vector2(0, 0.5f), new Vector2(34, 0), 42));
        return price;
    }

    /// <summary>Writes <paramref name="prices"/> from the second on into the cards that have a tag under child <paramref name="tagChild"/>.</summary>
    public static void Write(IReadOnlyList<GameObject> cards, int[] prices, int tagChild)
    {
        for (var i = 1; i < Math.Min(cards.Count, prices.Length); i++)
            if (Label(cards[i], tagChild) is { } label) label.text = prices[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Turns the tag of <paramref name="card"/> into a plain label of <paramref name="colour"/>
    /// reading <paramref name="text"/> ("Owned" on a bus the player has, "Coming soon" where
    /// nothing sells it).
    /// </summary>
    public static void Mark(GameObject card, int tagChild, string text, Color colour)
    {
        if (Label(card, tagChild) is not { } label || label.transform.parent is not { } tag) return;
        label.text = text;
        label.color = Color.white;
        label.bestFit = true;
        if (tag.gameObject.GetComponent<Image>() is { } look)
        {
            look.color = look.outlineColor = colour;
            KeepClearOfTheEnds(label, look, 0);
        }
        for (var i = 0; i < tag.childCount; i++)
            if (tag.GetChild(i) != label.transform) tag.GetChild(i).gameObject.SetActive(false);
    }

    // Lays the label over the tag from the fraction "from" of its width on, clear of the rounded
    // right end and, where nothing (the coin) covers it, of the left one.
    private static Text KeepClearOfTheEnds(Text label, Image tag, float from)
    {
        var rect = label.gameObject.GetComponent<UiRect>()!;
        rect.StretchBetween(from == 0 ? tag.TextClearance : 0, tag.TextClearance);
        rect.anchorMin = new Vector2(from, 0);
        return label;
    }

    /// <summary>The price label of <paramref name="card"/>, or null where the card has no tag there.</summary>
    public static Text? Label(GameObject card, int tagChild)
    {
        var t = card.transform;
        if (t.childCount <= tagChild) return null;
        var holder = t.GetChild(tagChild);
        if (holder.childCount == 0 || holder.GetChild(0).childCount == 0) return null;
        return holder.GetChild(0).GetChild(0).gameObject.GetComponent<Text>();
    }
}
