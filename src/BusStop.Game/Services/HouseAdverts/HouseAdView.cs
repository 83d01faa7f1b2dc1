using System.Globalization;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Strings;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>
/// The widgets of a full-screen house advert: the creative over the whole screen, the "Ad" mark,
/// the countdown, a progress bar and the close button in the top right corner. It sits above
/// every screen of the game and takes every press, as an advert on a phone covers the game.
/// </summary>
internal sealed class HouseAdView
{
    public const int SortingOrder = 2000;
    private static readonly Color Ink = Color.FromRgb(0x1D1D2B);

    private readonly Text countdown;
    private readonly Text hint;
    private readonly Button close;
    private readonly Image progress;

    private HouseAdView(Text countdown, Text hint, Button close, Image progress)
    {
        this.countdown = countdown;
        this.hint = hint;
        this.close = close;
        this.progress = progress;
    }

    public static ShowingAdvert Build(World world, HouseAdCreative creative, FullScreenAd kind, Action<AdvertisedFeature> open)
    {
        var canvas = UiFactory.CreateCanvas(world, "HouseAdvert", SortingOrder);
        world.Scenes.DontDestroyOnLoad(canvas.gameObject);
        var root = canvas.transform;
        UiFactory.CreatePanel(root, "Backdrop", Vector2.Zero, Vector2.One, creative.Background);
        var play = AddCreative(root, creative);
        var mark = UiFactory.CreateBox(root, "AdMark", new Vector2(0, 0), new Vector2(110, 90), new Vector2(150, 70), new Color(0, 0, 0, 0.55f));
        mark.cornerRadius = 35;
        var markText = Label(mark.transform, "AdMarkText", GameText.Phrase("AdMark"), 44, Color.white, bold: true);
        // "Anzeige", "Reklama": the mark's word shrinks to its pill, clear of its rounded ends.
        markText.gameObject.GetComponent<UiRect>()!.StretchBetween(mark.TextClearance, mark.TextClearance);
        markText.wrap = false;
        markText.bestFit = true;
        var showing = canvas.gameObject.AddComponent<ShowingAdvert>();
        // "Play now" opens what the advert shows, once the advert may end: a rewarded one only when watched to its end.
        var cta = UiFactory.CreateButton(play, "PlayNow", "", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One, () =>
        {
            if (showing.Kind == FullScreenAd.Rewarded ? !showing.RewardEarned : !showing.CanClose) return;
            showing.Close();
            open(creative.Opens);
        });
        cta.GetComponent<UiRect>()!.Stretch();
        cta.transition = ButtonTransition.None;
        if (cta.GetComponent<Image>() is { } face) face.color = Color.clear;
        var closeButton = UiFactory.CreateButton(root, "CloseAdvert", "X", new Vector2(1, 0), new Vector2(-100, 90), new Vector2(130, 110), showing.Close);
        closeButton.GetComponent<Image>()!.color = new Color(0, 0, 0, 0.6f);
        // The back key (Escape, the pad's B) presses it, only while it shows, as a click could.
        closeButton.gameObject.AddComponent<BackButton>();
        var count = Label(Strip(root, "CountdownBox", 0.085f), "Countdown", "", 54, Color.white, bold: true);
        count.outline = true;
        count.outlineColor = Ink;
        var tip = Label(Strip(root, "HintBox", 0.9f), "Hint", "", 38, Color.white, bold: true);
        tip.outline = true;
        tip.outlineColor = Ink;
        var bar = UiFactory.CreatePanel(root, "ProgressTrack", new Vector2(0.1f, 0.945f), new Vector2(0.9f, 0.955f), new Color(1, 1, 1, 0.35f));
        bar.raycastTarget = false;
        var fill = UiFactory.CreatePanel(bar.transform, "Progress", Vector2.Zero, Vector2.One, Color.white);
        fill.raycastTarget = false;
        fill.fillAmount = 0;
        showing.view = new HouseAdView(count, tip, closeButton, fill);
        showing.Kind = kind;
        return showing;
    }

    /// <summary>Brings the countdown, the hint, the progress and the close button up to date.</summary>
    public void Show(ShowingAdvert ad)
    {
        var left = Math.Max(0, ad.Duration - ad.Elapsed);
        progress.fillAmount = ad.Duration <= 0 ? 1 : (float)Math.Clamp(ad.Elapsed / ad.Duration, 0, 1);
        close.gameObject.SetActive(ad.CanClose);
        var seconds = ((int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        (countdown.text, hint.text) = ad.Kind switch
        {
            FullScreenAd.Rewarded when ad.RewardEarned => (GameText.Get("RewardEarned"), GameText.Get("CloseToCollect")),
            FullScreenAd.Rewarded => (GameText.Format("RewardIn", seconds), GameText.Get("ClosingGivesNoReward")),
            _ when ad.CanClose => ("", GameText.Get("CloseToGoBack")),
            _ => (GameText.Format("YouCanCloseIn", ((int)Math.Ceiling(ad.SkipAfter - ad.Elapsed)).ToString(CultureInfo.InvariantCulture)), ""),
        };
    }

    private static Transform AddCreative(Transform root, HouseAdCreative creative)
    {
        var card = UiFactory.CreatePanel(root, "Card", new Vector2(0.08f, 0.2f), new Vector2(0.92f, 0.8f), Color.white);
        card.cornerRadius = 60;
        card.shadow = true;
        card.shadowOffset = new Vector2(0, 20);
        card.raycastTarget = false;
        var badge = UiFactory.CreatePanel(card.transform, "Badge", new Vector2(0.12f, 0.08f), new Vector2(0.88f, 0.42f), creative.Accent);
        badge.cornerRadius = 50;
        badge.raycastTarget = false;
        // The word keeps a margin inside its badge, so its outline never touches the badge's edge.
        var word = Label(Box(badge.transform, "BadgeWord", 0.1f, 0.9f), "BadgeText", GameText.Phrase(creative.Badge), 150, Color.white, bold: true);
        word.outline = true;
        word.outlineColor = Ink;
        word.outlineWidth = 8;
        word.bestFit = true;
        word.wrap = false;
        Label(Box(card.transform, "TitleBox", 0.47f, 0.64f), "Title", GameText.Phrase(creative.Title), 78, Ink, bold: true).bestFit = true;
        Label(Box(card.transform, "LineBox", 0.65f, 0.8f), "Line", GameText.Phrase(creative.Line), 46, Color.Lerp(Ink, Color.white, 0.3f), bold: false).bestFit = true;
        var play = UiFactory.CreatePanel(card.transform, "CallToAction", new Vector2(0.25f, 0.83f), new Vector2(0.75f, 0.95f), creative.Accent);
        play.cornerRadius = 50;
        play.shadow = true;
        play.raycastTarget = false;
        // One line ("Jouer maintenant", "Jetzt spielen") that shrinks to the button, clear of its rounded ends.
        var cta = Label(play.transform, "CallToActionText", GameText.Phrase("PlayNow"), 60, Color.white, bold: true);
        cta.outline = true;
        cta.wrap = false;
        cta.bestFit = true;
        cta.gameObject.GetComponent<UiRect>()!.StretchBetween(play.TextClearance, play.TextClearance);
        return play.transform;
    }

    private static Transform Strip(Transform root, string name, float height) => Box(root, name, height - 0.03f, height + 0.03f);

    private static Transform Box(Transform parent, string name, float top, float bottom)
    {
        var rect = UiFactory.CreateRect(parent, name);
        rect.anchorMin = new Vector2(0.06f, top);
        rect.anchorMax = new Vector2(0.94f, bottom);
        rect.sizeDelta = Vector2.Zero;
        return rect.transform;
    }

    private static Text Label(Transform parent, string name, Phrase text, float size, Color colour, bool bold)
    {
        var label = UiFactory.CreateText(parent, name, "", size, colour);
        LocalText.Bind(label, text);
        label.bold = bold;
        return label;
    }
}
