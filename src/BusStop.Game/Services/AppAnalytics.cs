using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Platform.Analytics;

namespace BusStop.Game.Services;

/// <summary>
/// The first analytics facade and its push messaging. Created in the start-up scene and kept for
/// the launch. Its dependency check answers asynchronously; the answer is taken up in the
/// per-frame step, so the remote values and the service are set up on the main thread. Events
/// sent before the service is set up are dropped.
/// </summary>
public sealed class AppAnalytics : Component
{
    public const string PersonalisationProperty = "allow_personalized_ads";

    public static AppAnalytics? ins { get => ClassWide.Get<AppAnalytics?>(typeof(AppAnalytics)); set => ClassWide.Set(typeof(AppAnalytics), value); }

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool serviceInitialized;

    private Task<DependencyStatus>? dependencyCheck;

    private IAnalyticsService? Service => world.Services.Get<IAnalyticsService>();

    protected override void Awake()
    {
        if (LongLived.Claim(this, ins, analytics => ins = analytics)) dependencyCheck = Service?.CheckAndFixDependenciesAsync();
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    protected override void Update()
    {
        if (dependencyCheck is not { IsCompleted: true } check) return;
        dependencyCheck = null;
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all analytics dependencies: " + dependencyStatus);
            return;
        }
        RemoteValues.Instance?.iniliaze();
        InitializeService();
    }

    /// <summary>Sends the event <paramref name="info"/> once the service is set up; before that it is dropped.</summary>
    public void LogEvent(string info)
    {
        if (serviceInitialized) Service?.LogEvent(info);
    }

    public void InitializeService()
    {
        if (Service is not { } service) return;
        service.SetUserProperty(PersonalisationProperty, "true");
        service.SetAnalyticsCollectionEnabled(true);
        serviceInitialized = true;
        if (world.Services.Get<IPushMessaging>() is not { } messaging) return;
        messaging.TokenReceived += OnTokenReceived;
        messaging.MessageReceived += OnMessageReceived;
    }

    // The token identifies the device to the messaging service: it never goes into the log.
    public void OnTokenReceived(object sender, string token) => Log.Info("Received a push registration token.");

    public void OnMessageReceived(object sender, PushMessage e) => Log.Info("Received a new message from: " + e.From);

    /// <summary>The "ad_impression" event of a paid impression; a service that is not set up yet gets nothing.</summary>
    internal void LogImpression(string platform, AdRevenueInfo info)
    {
        if (!serviceInitialized || Service is not { } service) return;
        service.LogEvent("ad_impression",
        [
            new("ad_platform", platform),
            new("ad_source", info.NetworkName),
            new("ad_unit_name", info.AdUnitIdentifier),
            new("ad_format", info.AdFormat),
            new("value", info.Revenue),
            new("currency", "USD"),
        ]);
    }
}
