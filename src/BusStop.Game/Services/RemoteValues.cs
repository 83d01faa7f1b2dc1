using System.Globalization;
using BusStop.Engine;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.RemoteConfig;

namespace BusStop.Game.Services;

/// <summary>
/// The facade over the remote-configuration service: five keys with local defaults, fetched and
/// activated once per launch, and accessors that answer fixed fall-backs until it is initialised.
/// The fetch ends on a worker thread; its handler only logs and activates.
/// </summary>
public sealed class RemoteValues : Component
{
    public static RemoteValues? Instance { get => ClassWide.Get<RemoteValues?>(typeof(RemoteValues)); set => ClassWide.Set(typeof(RemoteValues), value); }

    /// <summary>The last time <see cref="isDealayCompleteForAds"/> answered true (UTC); the minimum date until then.</summary>
    public static DateTime Time1ForAds { get => ClassWide.Get<DateTime>(typeof(RemoteValues)); set => ClassWide.Set(typeof(RemoteValues), value); }

    /// <summary>The default of the key "AdIds".</summary>
    public string AdIds = "house-interstitial,house-rewarded,house-banner";

    public bool is_initialized;
    public Dictionary<string, object> defaults = new();

    private Logger? logger;

    private IRemoteConfig? Service => world.Services.Get<IRemoteConfig>();

    protected override void Awake()
    {
        if (LongLived.Claim(this, Instance, remote => Instance = remote)) logger = world.Log;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Registers the defaults and starts the first fetch; runs once.</summary>
    public void iniliaze()
    {
        if (is_initialized) return;
        defaults = new Dictionary<string, object>
        {
            ["FloorID"] = true,
            ["OpenAd"] = true,
            ["AdDelay"] = 60,
            ["AdIds"] = AdIds,
            ["OpenWorldModeTest"] = 1,
        };
        Service?.SetDefaults(defaults);
        _ = FetchDataAsync();
        is_initialized = true;
    }

    /// <summary>Starts a fetch; the task is that of its completion handler.</summary>
    public Task FetchDataAsync()
    {
        log("Fetching data...");
        if (Service is not { } service) return Task.CompletedTask;
        return service.FetchAsync(TimeSpan.FromMinutes(1)).ContinueWith(FetchComplete, TaskScheduler.Default);
    }

    /// <summary>Runs on a worker thread: logs how the fetch went and activates what it brought.</summary>
    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) log("Fetch canceled.");
        else if (fetchTask.IsFaulted) log("Fetch encountered an error.");
        else if (fetchTask.IsCompleted) log("Fetch completed successfully!");
        if (Service is not { } service) return;
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                service.ActivateAsync().Wait();
                log($"Remote data loaded and ready (last fetch time {info.FetchTime.ToString(CultureInfo.InvariantCulture)}).");
                break;
            case LastFetchStatus.Pending:
                log("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                log("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                log("Fetch failed for unknown reason");
                break;
        }
    }

    public ConfigValue getRemoteValue(string key)
    {
        var value = Service?.GetValue(key) ?? ConfigValue.Static;
        log("Getting Remote Value for Key: " + key + " Value:" + value.StringValue);
        return value;
    }

    /// <summary>Writes "RemoteConfig::" and <paramref name="msg"/> to the log; also from the fetch's worker thread, which the logger allows.</summary>
    public static void log(string msg) => Instance?.logger?.Info("RemoteConfig::" + msg);

    public bool isDealayCompleteForAds()
    {
        if (!is_initialized) return false;
        var now = world.Clock.UtcNow;
        var seconds = AdvertPacing.SecondsSince(Time1ForAds, now);
        var delay = getRemoteValue("AdDelay").DoubleValue;
        log("Value for Ad Delay is:" + delay.ToString(CultureInfo.InvariantCulture));
        log("Value for SecondsPassed is: " + seconds.ToString(CultureInfo.InvariantCulture));
        if (seconds <= delay) return false;
        setTime1ForAds();
        return true;
    }

    public void setTime1ForAds() => Time1ForAds = world.Clock.UtcNow;

    public bool isFloorIDEnabled() => !is_initialized || getRemoteValue("FloorID").BooleanValue;

    public bool isOpenAdEnabled() => !is_initialized || getRemoteValue("OpenAd").BooleanValue;

    public double ModeNumberPos() => is_initialized ? getRemoteValue("OpenWorldModeTest").DoubleValue : 0;

    public string ReturnAdIds() => is_initialized ? getRemoteValue("AdIds").StringValue : AdIds;
}
