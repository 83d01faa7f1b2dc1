using BusStop.Engine.Platform.RemoteConfig;
using BusStop.Engine.Tweens;

namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// The second analytics service on a desktop: its events are lines of <see cref="FileName"/> in
/// the data folder, and it serves <see cref="PublishedRemoteValues.Analytics"/> as its remote
/// values. Initialising takes <see cref="InitialiseSeconds"/> of real time; with the network on,
/// the values arrive then and listeners hear of them (a listener added later hears at once of
/// the values held). With the network off it initialises but never delivers values.
/// </summary>
public sealed class LocalProgressAnalytics : IProgressAnalytics
{
    public const string FileName = "progress-analytics.jsonl";

    private readonly World world;
    private readonly Lazy<PublishedRemoteValues> server;
    private readonly INetworkReachability network;
    private readonly object gate = new();
    private IReadOnlyDictionary<string, string>? values;
    private Action? listeners;
    private bool initialising;

    /// <param name="server">What the server holds, read when it is first asked.</param>
    public LocalProgressAnalytics(World world, string dataFolder, Lazy<PublishedRemoteValues> server, INetworkReachability network)
    {
        this.world = world;
        this.server = server;
        this.network = network;
        Events = JsonLinesLog.Of(world, Path.Combine(dataFolder, FileName));
    }

    /// <summary>Real seconds from <see cref="Initialize"/> to the service being ready.</summary>
    public double InitialiseSeconds { get; set; } = 2;

    public JsonLinesLog Events { get; }
    public bool IsInitialized { get; private set; }
    public bool HasFinishedInitializing { get; private set; }

    public void Initialize()
    {
        if (initialising || IsInitialized) return;
        initialising = true;
        world.Tweens.DelayedCall((float)InitialiseSeconds, Initialised).SetUnscaled();
    }

    public void ProgressionEvent(ProgressionStatus status, string placement, string level) =>
        Events.Append("progression", new Dictionary<string, object?> { ["status"] = status.ToString(), ["placement"] = placement, ["level"] = level });

    public void CustomEvent(string name) => Events.Append("custom", new Dictionary<string, object?> { ["name"] = name });

    public void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Events.Append("custom", new Dictionary<string, object?> { ["name"] = name, ["parameters"] = parameters });

    public void AdEvent(AdEventType type, string provider, string adUnit, double revenue) =>
        Events.Append("ad", new Dictionary<string, object?> { ["type"] = (int)type, ["provider"] = provider, ["adUnit"] = adUnit, ["revenue"] = revenue });

    public string GetRemoteValue(string key, string defaultText)
    {
        lock (gate) return values != null && values.TryGetValue(key, out var text) ? text : defaultText;
    }

    public event Action? RemoteValuesUpdated
    {
        add
        {
            listeners += value;
            if (value != null && HoldsValues) value();
        }
        remove => listeners -= value;
    }

    private bool HoldsValues
    {
        get { lock (gate) return values != null; }
    }

    private void Initialised()
    {
        IsInitialized = HasFinishedInitializing = true;
        if (!network.IsReachable)
        {
            world.Log.Info("Second analytics service: no network, so no remote values arrive.");
            return;
        }
        var served = server.Value.Analytics;
        lock (gate) values = served;
        listeners?.Invoke();
    }
}
