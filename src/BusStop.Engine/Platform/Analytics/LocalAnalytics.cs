using BusStop.Engine.Tweens;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// The first analytics service and its push messaging on a desktop: every event is a line of
/// <see cref="FileName"/> in the data folder. The dependency check answers a moment later, on
/// the main thread; messaging hands out a registration token to each new listener.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService, IPushMessaging
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Real seconds the dependency check takes.</summary>
    public const float CheckSeconds = 0.2f;

    private readonly World world;
    private readonly JsonLinesLog events;
    private Action<object, string>? tokenListeners;

    public LocalAnalytics(World world, string dataFolder)
    {
        this.world = world;
        events = JsonLinesLog.Of(world, Path.Combine(dataFolder, FileName));
    }

    /// <summary>The answer of the next dependency checks (tests try the unavailable paths with it).</summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    public JsonLinesLog Events => events;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var answer = Dependencies;
        var check = new TaskCompletionSource<DependencyStatus>();
        world.Tweens.DelayedCall(CheckSeconds, () => check.SetResult(answer)).SetUnscaled();
        return check.Task;
    }

    public void SetUserProperty(string name, string value) =>
        events.Append("user_property", new Dictionary<string, object?> { ["name"] = name, ["value"] = value });

    public void SetAnalyticsCollectionEnabled(bool enabled) =>
        events.Append("collection", new Dictionary<string, object?> { ["enabled"] = enabled });

    public void LogEvent(string name) => events.Append("event", new Dictionary<string, object?> { ["name"] = name });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        events.Append("event", new Dictionary<string, object?>
        {
            ["name"] = name,
            ["parameters"] = parameters.Select(p => new Dictionary<string, object?> { [p.Key] = p.Value }).ToArray(),
        });

    public event Action<object, string>? TokenReceived
    {
        add
        {
            tokenListeners += value;
            value?.Invoke(this, "local-" + Guid.NewGuid().ToString("N"));
        }
        remove => tokenListeners -= value;
    }

    public event Action<object, PushMessage>? MessageReceived;

    /// <summary>Delivers a push message to the listeners, as a message from a server would arrive.</summary>
    public void Receive(PushMessage message) => MessageReceived?.Invoke(this, message);
}
