using BusStop.Game.Adverts;
using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Services;
using BusStop.Game.Progression;

namespace BusStop.Game.Meta;

/// <summary>
/// The idle tycoon's interstitial loop: after <see cref="EventLogs.interAdsMetaDelay"/> quiet
/// seconds a three-second countdown panel, then an interstitial (which the facade may still
/// refuse by its pacing). A spell is quiet while the advert facade is up, no full-screen
/// advert shows (any one, a rewarded advert included, starts the spell again) and none of the
/// <see cref="holds"/> (the guide, a dialogue) is on screen; a hold that opens during the
/// countdown calls it off. While the device is offline it waits <see cref="OfflineWaitSeconds"/>
/// at a time and shows nothing.
/// </summary>
public sealed class InterAdHandler : Component
{
    public const float OfflineWaitSeconds = 30f;
    public const string Placement = "Tycoon";

    public GameObject? adPanel;
    public Text? coundownText;

    /// <summary>Kept for the scene data; the remote delay decides.</summary>
    public int AdAfterSec = 90;

    /// <summary>Objects that hold the adverts back while they are on screen: the guide, the dialogues.</summary>
    public readonly List<GameObject> holds = new();

    /// <summary>Seconds since the last advert, hold or scene start, whichever came last.</summary>
    public float QuietSeconds { get; private set; }

    private int fullScreenChangesSeen;
    private bool held = true;
    private bool calledOff;

    protected override void Start() => StartCoroutine(AdLoop());

    protected override void Update()
    {
        held = Held();
        if (!held)
        {
            QuietSeconds += Time.deltaTime;
            return;
        }
        QuietSeconds = 0f;
        calledOff = true;
    }

    private IEnumerator AdLoop()
    {
        while (true)
        {
            if (!NetworkReachable())
            {
                yield return Wait.Seconds(OfflineWaitSeconds);
                continue;
            }
            yield return Wait.Until(() => (!held && QuietSeconds >= EventLogs.interAdsMetaDelay) || !NetworkReachable());
            if (!NetworkReachable()) continue;
            yield return Countdown();
        }
    }

    private IEnumerator Countdown()
    {
        calledOff = false;
        adPanel?.SetActive(true);
        foreach (var count in new[] { "03", "02", "01" })
        {
            if (coundownText != null) coundownText.text = count;
            yield return Wait.Seconds(1f);
            if (calledOff) break;
        }
        adPanel?.SetActive(false);
        if (!calledOff) AdsManagerWrapper.Instance?.ShowInterstitial(TycoonData.Area(world.Prefs), Placement, false);
        QuietSeconds = 0f;
    }

    private bool Held()
    {
        if (AdsManagerWrapper.Instance is not { InitSucceded: true } ads) return true;
        var changes = ads.FullScreenChanges;
        var advertSince = changes != fullScreenChangesSeen;
        fullScreenChangesSeen = changes;
        return advertSince || ads.FullScreenShowing || holds.Exists(h => h != null && h.activeInHierarchy);
    }

    private bool NetworkReachable() => world.Services.Get<INetworkReachability>() is not { IsReachable: false };
}
