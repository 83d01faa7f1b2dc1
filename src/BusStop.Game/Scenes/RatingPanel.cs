using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The star-rating prompt. Every star asks for the review sheet: the game does not keep low
/// ratings away from the store. "Not now" just closes it.
/// </summary>
public static class RatingPanel
{
    public const int Stars = 5;
    private static readonly LayoutRow StarRow = new(new Vector2(0, 410), 150, new Vector2(140, 140));

    public static GameObject Build(Transform canvas, GameManager gm)
    {
        var (panel, card) = UiKit.Modal(canvas, "RateUs", new Vector2(900, 760));
        var script = panel.AddComponent<RateUsScript>();
        script.rateUs = panel;
        UiKit.Ribbon(card, GameText.Phrase("EnjoyingIt"), Palette.Ribbon);
        UiKit.Label(card, "Ask", GameText.Phrase("HowDoYouLikeIt"), Placement.Top(new Vector2(0, 220), new Vector2(780, 140)), 50, Palette.Ink);
        for (var i = 0; i < Stars; i++) script.star.Add(Star(card, i, script));
        var later = UiKit.Button(card, "NoThanks", GameText.Phrase("NotNow"), Placement.Top(new Vector2(0, 610), new Vector2(420, 130)), Palette.ButtonQuiet, script.NoThanks);
        later.gameObject.AddComponent<BackButton>();
        later.focusFirst = true; // a confirm pressed on with the keys gives no star by chance
        gm.RateUs = panel;
        return panel;
    }

    /// <summary>An empty star button; its filled star (returned) shows once it or a later star is chosen.</summary>
    private static GameObject Star(Transform card, int index, RateUsScript script)
    {
        var button = UiKit.Button(card, "Star" + (index + 1), "★", StarRow.Place(index, Stars), Palette.Card, () => script.FillStar(index));
        var image = button.GetComponent<Image>()!;
        image.shadow = false;
        image.color = Palette.HitArea;
        var empty = button.GetComponentInChildren<Text>(true)!;
        empty.fontSize = 130;
        empty.color = Palette.StarEmpty;
        empty.outlineColor = Palette.CardRim;
        var filled = UiFactory.CreateText(button.transform, "Filled", "★", 130, Palette.Coin);
        filled.bold = filled.outline = true;
        filled.outlineColor = Palette.CoinRim;
        filled.outlineWidth = 4;
        filled.gameObject.SetActive(false);
        return filled.gameObject;
    }
}
