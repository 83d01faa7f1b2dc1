using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Scenes;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// The "get a life" panel: each time it opens it tells whether a video can be watched for a
/// life. Without an advert service (or with no advert ready) it says so and the watch button stays
/// greyed, as the level screen's "no video" notice does.
/// </summary>
public sealed class LivesAdPanel : Component
{
    public const string OfferMessage = "Watch a short video\nand get one life now.";

    public Text? message;
    public Button? watchButton;

    protected override void OnEnable()
    {
        var ready = AdsManagerWrapper.Instance is { } ads && ads.IsRewardedVideoAvailable();
        if (message != null) message.text = ready ? OfferMessage : NoticePanel.NoVideoMessage;
        if (watchButton != null) watchButton.interactable = ready;
    }
}
