using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Platform.Analytics;
using BusStop.Engine.Scenes;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.Adverts;

/// <summary>
/// The one way the game shows adverts, over the mediation service. Created in the start-up scene
/// and kept across scene changes. The service's callbacks may come from any thread: they only
/// queue work (or set <see cref="isRewarded"/>), and the per-frame step does it on the main
/// thread, so a reward action, a counter or a scene object is only ever touched there.
/// </summary>
public sealed partial class AdsManagerWrapper : Component
{
    public static AdsManagerWrapper? Instance { get => ClassWide.Get<AdsManagerWrapper?>(typeof(AdsManagerWrapper)); set => ClassWide.Set(typeof(AdsManagerWrapper), value); }

    /// <summary>The last advert time (UTC): interstitials and app-open adverts are paced from it.</summary>
    public static DateTime Time1ForAds { get => ClassWide.Get<DateTime>(typeof(AdsManagerWrapper)); set => ClassWide.Set(typeof(AdsManagerWrapper), value); }

    /// <summary>Banners are shown only while true; the remote "ShowBanner" sets it.</summary>
    public static bool CanShowBanner => EventLogs.showBanner;

    /// <summary>The remote "InternetAvailabilityCheck" (true until a remote value says otherwise); kept, not consulted.</summary>
    public static bool InternetCheck => !EventLogs.internetCheckOff;

    public string SdkKey = "busstop-house-sdk";
    public string InterID = "house-interstitial";
    public string RewardedID = "house-rewarded";
    public string BannerID = "house-banner";
    public string RectBannerID = "house-mrec";
    public string AppOpenID = "house-app-open";
    public List<string> TestDevices = new();

    /// <summary>Shows the last line written by <see cref="Log"/>, when set.</summary>
    public Text? _log;

    /// <summary>Shown while the banner is shown.</summary>
    public GameObject? BannerBar;

    /// <summary>The panel shown when the device has no network.</summary>
    public GameObject? internetAvailabiliyPanel;

    /// <summary>The reward of the rewarded advert being shown; cleared once it has run.</summary>
    public Action? RewardHandle;

    /// <summary>The payment into the stores of the rewarded advert being shown, run whatever scene shows by then; cleared once it has run.</summary>
    public Action? RewardPayment;

    /// <summary>Set by the reward callback (from any thread); consumed by the per-frame step.</summary>
    public volatile bool isRewarded;

    public bool InitSucceded { get; private set; }
    public bool AdShown;
    public bool internetPanelShown;

    private readonly MainThreadQueue mainThread = new();
    private Scene? rewardScene;

    private IAdMediation? Mediation => world.Services.Get<IAdMediation>();

    protected override void Awake()
    {
        if (LongLived.Claim(this, Instance, ads => Instance = ads)) world.Scenes.sceneUnloaded += ForgetRewardOf;
    }

    protected override void Start() => Time1ForAds = world.Clock.UtcNow;

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        world.Scenes.sceneUnloaded -= ForgetRewardOf;
    }

    /// <summary>Starts the mediation service. Consent is always given; <paramref name="agree"/> is not consulted.</summary>
    public void initialize(bool agree)
    {
        if (Mediation is not { } mediation)
        {
            Log("No advert service on this device; adverts stay off.");
            return;
        }
        mediation.SetHasUserConsent(true);
        Log("InitCalled");
        mediation.SetSdkKey(SdkKey);
        mediation.SetTestDeviceAdvertisingIdentifiers(TestDevices);
        mediation.InitializeSdk(() => mainThread.Post(OnSdkInitialised));
    }

    /// <summary>Writes <paramref name="text"/> to the log and, when there is one, to <see cref="_log"/>.</summary>
    public new void Log(string text)
    {
        base.Log.Info(text);
        if (_log != null) _log.text = text;
    }

    protected override void Update()
    {
        mainThread.RunPending();
        CheckInternet();
        DeliverReward();
    }

    private void OnSdkInitialised()
    {
        InitSucceded = true;
        Log("InitSuccess");
        if (Mediation is not { } mediation) return;
        mediation.LoadAd(FullScreenAd.Interstitial, InterID);
        mediation.LoadAd(FullScreenAd.Rewarded, RewardedID);
        mediation.LoadAd(FullScreenAd.AppOpen, AppOpenID);
        mediation.AdHidden += (kind, _) => mainThread.Post(() => LoadAfterClose(kind));
        mediation.RevenuePaid += (unit, info) => mainThread.Post(() => ReportRevenue(unit, info));
    }

    private void LoadAfterClose(FullScreenAd kind)
    {
        FullScreenClosed();
        if (kind == FullScreenAd.Interstitial) Mediation?.LoadAd(kind, InterID);
        else if (kind == FullScreenAd.Rewarded) Mediation?.LoadAd(kind, RewardedID);
    }

    private void CheckInternet()
    {
        if (internetPanelShown || world.Services.Get<IProgressAnalytics>() is not { IsInitialized: true }) return;
        if (world.Services.Get<INetworkReachability>() is not { IsReachable: false }) return;
        internetAvailabiliyPanel?.SetActive(true);
        internetPanelShown = true;
    }

    /// <summary>The no-network panel's close button.</summary>
    public void DisableInternetPanel() => internetAvailabiliyPanel?.SetActive(false);

    /// <summary>The no-network panel's retry button: a second later the check runs again.</summary>
    public void ResetInternetCheck() => Invoke(nameof(ClearInternetCheck), 1f);

    private void ClearInternetCheck() => internetPanelShown = false;
}
