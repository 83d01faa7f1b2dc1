using BusStop.Engine;
using BusStop.Engine.Objects;

namespace BusStop.Game.Adverts;

/// <summary>
/// The advert facade, as far as the level screen needs it. No scene creates it yet, so
/// <see cref="Instance"/> stays null and every caller takes its "no advert" path (a notice, no
/// reward). Should one be created before it is connected to a mediation service, it behaves as a
/// facade that has not finished initialising: it ignores every request and has no advert ready.
/// </summary>
public sealed class AdsManagerWrapper : Component
{
    public static AdsManagerWrapper? Instance { get => ClassWide.Get<AdsManagerWrapper?>(typeof(AdsManagerWrapper)); set => ClassWide.Set(typeof(AdsManagerWrapper), value); }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            world.Destroy(gameObject);
            return;
        }
        Instance = this;
        world.Scenes.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // Until a mediation service is connected there is never an advert to show, so requests are
    // dropped and the reward actions never run.

    /// <summary>Asks for an interstitial at <paramref name="environment"/> (its placement); the facade paces them itself.</summary>
    public void ShowInterstitial(int currentLevel, string environment, bool rewardedAd) { }

    /// <summary>Asks for a rewarded advert; <paramref name="reward"/> runs on the main thread only once the advert was watched to its end.</summary>
    public void ShowRewardedVideo(Action reward, string environment, int currentLevel, bool powerupAd) { }

    /// <summary>Shows the banner advert at <paramref name="position"/>.</summary>
    public void ShowBanner(BannerPosition position) { }

    public void HideBanner() { }

    /// <summary>Starts the mediation service; <paramref name="agree"/> is the player's consent to personalised adverts.</summary>
    public void initialize(bool agree) => Log.Info($"Advert facade: no mediation service is connected (consent {agree}); adverts stay off.");

    /// <summary>Asks for an app-open advert; ignored until the service is ready.</summary>
    public void ShowAppOpen() => Log.Info("Advert facade: app-open advert requested before the service is ready; ignored.");

    /// <summary>True when the service is initialised and a rewarded advert is loaded.</summary>
    public bool IsRewardedVideoAvailable() => false;
}
