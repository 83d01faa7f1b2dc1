using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Looks;
using BusStop.Game.Kit;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// The "get a life" panel: each time it opens it tells whether a video can be watched for a
/// life. Without an advert service (or with no advert ready) it says so and the watch button stays
/// greyed, as the level screen's "no video" notice does. While it is open it says when the next
/// life comes back by itself.
/// </summary>
public sealed class LivesAdPanel : Component
{
    /// <summary>The offer of a life for a video, in the player's language.</summary>
    public static Phrase OfferMessage => GameText.Phrase("WatchForALife");

    public Text? message;
    public Text? nextLife;
    public Button? watchButton;

    private (Color face, Color shadow)? offerLook;

    protected override void Update()
    {
        if (nextLife is null || LivesManager.instance is not { } lives) return;
        var countdown = lives.countdownText?.text ?? "";
        nextLife.text = countdown == LivesManager.FullHeartsText || countdown.Length == 0 ? GameText.Get("HeartsAreFull") : GameText.Format("NextLifeIn", countdown);
    }

    protected override void OnEnable()
    {
        var ready = AdsManagerWrapper.Instance is { } ads && ads.IsRewardedVideoAvailable();
        if (message != null) UiKit.Say(message, ready ? OfferMessage : GameText.Phrase("NoVideoMessage"));
        if (watchButton is null) return;
        watchButton.interactable = ready;
        if (watchButton.GetComponent<Image>() is not { } face) return;
        offerLook ??= (face.color, face.shadowColor);
        var (colour, shadow) = ready ? offerLook.Value : (Palette.ButtonQuiet, Color.Lerp(Palette.ButtonQuiet, Color.black, 0.45f));
        face.color = colour;
        face.shadowColor = shadow;
    }
}
