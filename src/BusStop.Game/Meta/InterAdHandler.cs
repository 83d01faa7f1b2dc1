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
/// The idle tycoon's interstitial loop: every <see cref="EventLogs.interAdsMetaDelay"/> seconds a
/// three-second countdown panel, then an interstitial (which the facade may still refuse by its
/// pacing). While the device is offline it waits <see cref="OfflineWaitSeconds"/> at a time and
/// shows nothing.
/// </summary>
public sealed class InterAdHandler : Component
{
    public const float OfflineWaitSeconds = 30f;
    public const string Placement = "Tycoon";

    public GameObject? adPanel;
    public Text? coundownText;

    /// <summary>Kept for the scene data; the remote delay decides.</summary>
    public int AdAfterSec = 90;

    protected override void Start() => StartCoroutine(AdLoop());

    private IEnumerator AdLoop()
    {
        while (true)
        {
            if (!NetworkReachable())
            {
                yield return Wait.Seconds(OfflineWaitSeconds);
                continue;
            }
            yield return Wait.Seconds(EventLogs.interAdsMetaDelay);
            adPanel?.SetActive(true);
            foreach (var count in new[] { "03", "02", "01" })
            {
                if (coundownText != null) coundownText.text = count;
                yield return Wait.Seconds(1f);
            }
            AdsManagerWrapper.Instance?.ShowInterstitial(TycoonData.Area(world.Prefs), Placement, false);
            adPanel?.SetActive(false);
        }
    }

    private bool NetworkReachable() => world.Services.Get<INetworkReachability>() is not { IsReachable: false };
}
