namespace BusStop.Engine.Platform.Adverts;

/// <summary>
/// An advert mediation service: full-screen units (interstitial, rewarded, app-open) that are
/// loaded, asked whether ready and shown; a banner and a medium rectangle that are created at a
/// position, shown and hidden; and the callbacks of closes, earned rewards and paid impressions.
/// Callbacks may arrive on any thread: listeners hand their work to the main thread themselves.
/// </summary>
public interface IAdMediation
{
    /// <summary>Names the service in revenue reports.</summary>
    string MediationName { get; }

    /// <summary>The network type the attribution service is given for this service.</summary>
    string AttributionNetworkType { get; }

    bool IsInitialized { get; }

    void SetHasUserConsent(bool consent);
    void SetSdkKey(string sdkKey);
    void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers);

    /// <summary>Starts the service; <paramref name="initialised"/> is called once it is ready.</summary>
    void InitializeSdk(Action initialised);

    void LoadAd(FullScreenAd kind, string unitId);
    bool IsAdReady(FullScreenAd kind, string unitId);
    void ShowAd(FullScreenAd kind, string unitId);

    void CreateBanner(string unitId, AdPosition position);
    void SetBannerExtraParameter(string unitId, string key, string value);
    void ShowBanner(string unitId);
    void HideBanner(string unitId);

    void CreateMRec(string unitId, AdPosition position);
    void ShowMRec(string unitId);
    void HideMRec(string unitId);

    /// <summary>A full-screen advert of that kind and unit was closed.</summary>
    event Action<FullScreenAd, string>? AdHidden;

    /// <summary>A rewarded advert of that unit was watched far enough to earn its reward.</summary>
    event Action<string>? RewardReceived;

    /// <summary>An impression was paid: the unit and the record of the impression.</summary>
    event Action<string, AdRevenueInfo>? RevenuePaid;
}
