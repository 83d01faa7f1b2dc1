/*
 * Builds the whole review sheet in one call and keeps no state of its own: the chosen rating lives
 * in a local variable of Build that the button handlers share. InGameReviewSheet calls Build with
 * a star count clamped to 0 to 5 and a close callback, then owns the returned object and destroys
 * it in that callback. A count of 0 gives the asking sheet, where a star tap sets the rating and
 * unlocks the send button; a higher count gives the thank-you sheet with locked stars. Either way
 * the sheet ends through the callback, with the rating or with 0.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Strings;

namespace BusStop.Game.Services.Review;

/// <summary>
/// The review sheet's widgets: a card that slides up from the bottom over a dimmed screen, five
/// stars, a send button (usable once a star is chosen) and a button to put it away. It looks
/// like the system rather than the game on purpose: it stands in for the platform's own sheet.
/// Given the stars the player chose in the game, it shows them filled and only says thanks.
/// </summary>
internal static class ReviewSheetView
{
    /// <summary>
    /// Also the upper limit to which InGameReviewSheet clamps the given stars. The offset i - 2 in
    /// AddStars centres a row of exactly five, so the two must change together.
    /// </summary>
    public const int Stars = 5;

    private const int SortingOrder = 1000;
    private const float SheetHeight = 760f;
    private static readonly Color Accent = Color.FromRgb(0x1A73E8);
    private static readonly Color Ink = Color.FromRgb(0x202124);
    private static readonly Color Muted = Color.FromRgb(0x5F6368);
    private static readonly Color StarOn = Color.FromRgb(0xFBBC04);
    private static readonly Color StarOff = Color.FromRgb(0xC4C7C5);

    public static GameObject Build(World world, int given, Action<int> close)
    {
        var canvas = UiFactory.CreateCanvas(world, "ReviewSheet", SortingOrder);
        UiFactory.CreatePanel(canvas.transform, "Shade", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.45f));
        var card = UiFactory.CreatePanel(canvas.transform, "Sheet", new Vector2(0, 1), new Vector2(1, 1), Color.white);
        card.cornerRadius = 44;
        var rect = card.GetComponent<UiRect>()!;
        // Pivot at the card's top: at 0 the card waits just below the screen, and slides up from there.
        rect.pivot = new Vector2(0.5f, 0);
        rect.sizeDelta = new Vector2(0, SheetHeight);
        // Y grows downwards, so the card rises from 0 to -760 + 40 = -720 and its lowest 40 units
        // stay below the screen edge. Unscaled time lets it slide in even while game time is
        // slowed or stopped.
        world.Tweens.Value(0f, -SheetHeight + 40f, 0.3f, y => rect.anchoredPosition = new Vector2(0, y))
            .SetEase(Ease.OutQuad).SetUnscaled().SetTarget(card.transform);
        // Captured by the handlers below, so the send button reports the value at the moment of
        // the tap, not the one at build time.
        var rating = given;
        // The buttons come before the stars because the star handler needs the send button to
        // enable it.
        var send = AddButtons(card.transform, given, () => close(rating), () => close(0));
        AddTexts(card.transform, given);
        var stars = AddStars(card.transform, given, stars =>
        {
            rating = stars;
            send.interactable = true;
        });
        // Locked stars keep the rating equal to what the player already gave.
        if (given > 0)
            foreach (var star in stars) star.interactable = false;
        return canvas.gameObject;
    }

    private static void AddTexts(Transform card, int given)
    {
        if (given > 0)
        {
            Label(card, "Title", GameText.Get("ThanksForRating"), 56, Ink, 60, bold: true);
            Label(card, "Hint", GameText.Count("YouGaveStars", given), 38, Muted, 140, bold: false);
            return;
        }
        Label(card, "Title", GameText.Get("RateBusStop"), 60, Ink, 60, bold: true);
        Label(card, "Hint", GameText.Get("TapAStarToRate"), 38, Muted, 140, bold: false);
    }

    private static List<Button> AddStars(Transform card, int given, Action<int> chosen)
    {
        var stars = new List<Text>();
        var buttons = new List<Button>();
        for (var i = 0; i < Stars; i++)
        {
            // A fresh variable for each pass, so each handler keeps its own star number; capturing
            // i would give all of them its final value, 5.
            var count = i + 1;
            // X runs -300, -150, 0, 150, 300 from the card's centre.
            var button = UiFactory.CreateButton(card, "Star" + count, "", new Vector2(0.5f, 0), new Vector2((i - 2) * 150, 300), new Vector2(130, 130));
            var image = button.GetComponent<Image>()!;
            image.color = new Color(1, 1, 1, 0.01f);
            image.shadow = false;
            var label = button.GetComponentInChildren<Text>(true)!;
            label.text = "★";
            label.fontSize = 120;
            label.outline = false;
            label.color = StarOff;
            stars.Add(label);
            buttons.Add(button);
            button.onClick.AddListener(() =>
            {
                Fill(stars, count);
                chosen(count);
            });
        }
        Fill(stars, given);
        return buttons;
    }

    /// <summary>
    /// Repaints the whole row, so a lower second choice also clears stars: a count of 2 after 4
    /// leaves indexes 0 and 1 lit, and 0 lights none.
    /// </summary>
    private static void Fill(List<Text> stars, int count)
    {
        for (var s = 0; s < stars.Count; s++) stars[s].color = s < count ? StarOn : StarOff;
    }

    /// <summary>
    /// Returns the send button. Exactly one button gets the BackButton component: the put-away
    /// button on the asking sheet, the centred "Done" on the thank-you sheet.
    /// </summary>
    private static Button AddButtons(Transform card, int given, Action send, Action later)
    {
        if (given == 0)
        {
            var notNow = UiFactory.CreateButton(card, "NotNow", GameText.Get("NotNow"), new Vector2(0.5f, 0), new Vector2(-210, 440), new Vector2(360, 110), later);
            notNow.GetComponent<Image>()!.color = Color.FromRgb(0xE8EAED);
            notNow.GetComponentInChildren<Text>(true)!.color = Accent;
            notNow.GetComponentInChildren<Text>(true)!.outline = false;
            notNow.gameObject.AddComponent<BackButton>();
        }
        var submit = UiFactory.CreateButton(card, "Send", GameText.Get(given > 0 ? "Done" : "Send"), new Vector2(0.5f, 0), new Vector2(given > 0 ? 0 : 210, 440), new Vector2(360, 110), send);
        submit.GetComponent<Image>()!.color = Accent;
        submit.GetComponentInChildren<Text>(true)!.outline = false;
        submit.interactable = given > 0;
        if (given > 0) submit.gameObject.AddComponent<BackButton>();
        return submit;
    }

    /// <summary>
    /// The text box spans the card less 40 units on each side, and its upper edge lies top units
    /// below the card's own.
    /// </summary>
    private static void Label(Transform card, string name, string text, float size, Color color, float top, bool bold)
    {
        var rect = UiFactory.CreateRect(card, name);
        rect.anchorMin = new Vector2(0, 0);
        rect.anchorMax = new Vector2(1, 0);
        rect.pivot = new Vector2(0.5f, 0);
        rect.anchoredPosition = new Vector2(0, top);
        rect.sizeDelta = new Vector2(-80, size * 2.4f);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.bold = bold;
    }
}
