using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>
/// The desktop's advert service: house adverts for the game's own features, drawn by the game.
/// Loads take <see cref="HouseAdSettings.LoadDelaySeconds"/> of real time and fill at
/// <see cref="HouseAdSettings.FillRate"/>; a full-screen advert pauses the app while it covers
/// it (the pause and resume notices a phone sends), a rewarded one earns its reward only when
/// its countdown has run out, and every impression pays its format's revenue. Callbacks come
/// from a worker thread unless the settings say otherwise. Tests script it through
/// <see cref="Script"/>.
/// </summary>
public sealed class HouseAdMediation : IAdMediation
{
    public const string NetworkName = "HouseAds";

    private readonly World world;
    private readonly INetworkReachability network;
    private readonly IReadOnlyList<HouseAdCreative> creatives;
    private readonly Dictionary<FullScreenAd, AdSlot> slots = Enum.GetValues<FullScreenAd>().ToDictionary(k => k, _ => new AdSlot());
    private readonly Dictionary<string, GameObject> placed = new();
    private int nextCreative;

    public HouseAdMediation(World world, HouseAdSettings settings, INetworkReachability network, IReadOnlyList<HouseAdCreative> creatives)
    {
        this.network = network;
        if (creatives.Count == 0) throw new ArgumentException("House adverts need at least one creative.", nameof(creatives));
        this.world = world;
        Settings = settings;
        this.creatives = creatives;
    }

    public HouseAdSettings Settings { get; set; }
    public HouseAdScript Script { get; } = new();

    public string MediationName => "HouseMediation";
    public string AttributionNetworkType => "house";
    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; private set; }
    public string SdkKey { get; private set; } = "";

    /// <summary>The full-screen advert on screen, or null.</summary>
    public ShowingAdvert? Showing { get; private set; }

    /// <summary>True while a banner of that unit is on screen.</summary>
    public bool IsBannerShown(string unitId) => placed.TryGetValue(unitId, out var go) && !go.destroyed && go.activeSelf;

    public event Action<FullScreenAd, string>? AdHidden;

    /// <summary>A tap on an advert's call to action or on a banner: the feature it advertises is to open.</summary>
    public event Action<AdvertisedFeature>? Opened;
    public event Action<string>? RewardReceived;
    public event Action<string, AdRevenueInfo>? RevenuePaid;

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;
    public void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers) { }

    public void InitializeSdk(Action initialised) =>
        After(Script.InitialiseDelaySeconds ?? Math.Min(Settings.LoadDelaySeconds, 0.5), () =>
        {
            IsInitialized = true;
            Deliver(initialised);
        });

    public void LoadAd(FullScreenAd kind, string unitId)
    {
        var slot = slots[kind];
        if (!IsInitialized || slot.Loading || slot.Ready) return;
        slot.Loading = true;
        After(Settings.LoadDelaySeconds, () =>
        {
            slot.Loading = false;
            slot.Ready = Fills(kind);
            if (!slot.Ready) world.Log.Info($"House adverts: the {kind} load did not fill.");
        });
    }

    public bool IsAdReady(FullScreenAd kind, string unitId) => IsInitialized && slots[kind].Ready;

    public void ShowAd(FullScreenAd kind, string unitId)
    {
        if (!IsAdReady(kind, unitId) || Showing != null)
        {
            world.Log.Info($"House adverts: no {kind} advert ready to show.");
            return;
        }
        slots[kind].Ready = false;
        var ad = HouseAdView.Build(world, NextCreative(), kind, Open);
        ad.UnitId = unitId;
        ad.Duration = kind == FullScreenAd.Rewarded ? Settings.RewardedSeconds : Settings.SkipAfterSeconds;
        ad.SkipAfter = Settings.SkipAfterSeconds;
        ad.earned = () => EarnReward(unitId);
        ad.closed = Closed;
        Showing = ad;
        world.NotifyPause(true);
        Pay(unitId, FormatOf(kind));
    }

    private void Open(AdvertisedFeature feature)
    {
        if (feature != AdvertisedFeature.None) Opened?.Invoke(feature);
    }

    public void CreateBanner(string unitId, AdPosition position) =>
        Place(unitId, HouseBannerView.BuildBanner(world, "HouseBanner", NextCreative(), position, Open));

    public void SetBannerExtraParameter(string unitId, string key, string value) { }

    public void ShowBanner(string unitId) => Reveal(unitId, "BANNER");
    public void HideBanner(string unitId) => Conceal(unitId);

    public void CreateMRec(string unitId, AdPosition position) =>
        Place(unitId, HouseBannerView.BuildRectangle(world, "HouseMRec", NextCreative(), position));

    public void ShowMRec(string unitId) => Reveal(unitId, "MREC");
    public void HideMRec(string unitId) => Conceal(unitId);

    private bool Fills(FullScreenAd kind)
    {
        if (!network.IsReachable || Script.NotReady.Contains(kind)) return false;
        if (Script.FailNextLoad.Remove(kind)) return false;
        return Settings.FillRate >= 1 || world.Random.value < Settings.FillRate;
    }

    private void EarnReward(string unitId)
    {
        DeliverReward(unitId, Script.RewardLateBySeconds);
        if (Script.RewardTwice) DeliverReward(unitId, Script.RewardLateBySeconds + HouseAdScript.RepeatAfterSeconds);
    }

    private void DeliverReward(string unitId, double afterSeconds)
    {
        void Notify() => Deliver(() => RewardReceived?.Invoke(unitId));
        if (afterSeconds > 0) After(afterSeconds, Notify);
        else Notify();
    }

    private void Closed(ShowingAdvert ad)
    {
        Showing = null;
        world.Destroy(ad.gameObject);
        world.NotifyPause(false);
        Deliver(() => AdHidden?.Invoke(ad.Kind, ad.UnitId));
    }

    private void Place(string unitId, GameObject view)
    {
        if (placed.Remove(unitId, out var old) && !old.destroyed) world.Destroy(old);
        view.SetActive(false);
        placed[unitId] = view;
    }

    private void Reveal(string unitId, string format)
    {
        if (!placed.TryGetValue(unitId, out var view) || view.destroyed) return;
        view.SetActive(true);
        if (network.IsReachable) Pay(unitId, format);
    }

    private void Conceal(string unitId)
    {
        if (placed.TryGetValue(unitId, out var view) && !view.destroyed) view.SetActive(false);
    }

    private void Pay(string unitId, string format)
    {
        var info = new AdRevenueInfo(NetworkName, unitId, format, Settings.RevenueOf(format));
        Deliver(() => RevenuePaid?.Invoke(unitId, info));
    }

    private HouseAdCreative NextCreative() => creatives[nextCreative++ % creatives.Count];

    private void After(double seconds, Action action) => world.Tweens.DelayedCall((float)seconds, action).SetUnscaled();

    // A phone's service calls back from its own threads; the worker thread is waited for so a
    // run repeats exactly, but the listener still runs off the main thread and must hand its work over.
    private void Deliver(Action callback)
    {
        if (!Settings.CallbacksOnWorkerThread)
        {
            callback();
            return;
        }
        Exception? failed = null;
        var worker = new Thread(() =>
        {
            try { callback(); }
            catch (Exception e) { failed = e; }
        }) { IsBackground = true, Name = "House adverts callback" };
        worker.Start();
        worker.Join();
        if (failed != null) world.Log.Error("House adverts: a listener failed on the callback thread: " + failed);
    }

    private static string FormatOf(FullScreenAd kind) => kind switch
    {
        FullScreenAd.Interstitial => "INTER",
        FullScreenAd.Rewarded => "REWARDED",
        _ => "APPOPEN",
    };

    private sealed class AdSlot
    {
        public bool Loading;
        public bool Ready;
    }
}
