using System.Globalization;

namespace BusStop.Engine.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service on a desktop: the server is <see cref="PublishedRemoteValues.Config"/>.
/// A fetch takes <see cref="FetchDelay"/> on a worker thread and fails while the network is off;
/// activation makes the fetched values the ones <see cref="GetValue"/> answers with.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    private readonly Lazy<PublishedRemoteValues> server;
    private readonly INetworkReachability network;
    private readonly Func<DateTime> utcNow;
    private readonly object gate = new();
    private Dictionary<string, ConfigValue> defaults = new();
    private IReadOnlyDictionary<string, ConfigValue>? fetched;
    private IReadOnlyDictionary<string, ConfigValue> active = new Dictionary<string, ConfigValue>();
    private FetchInfo info = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    /// <param name="server">What the server holds, read when it is first asked.</param>
    public LocalRemoteConfig(Lazy<PublishedRemoteValues> server, INetworkReachability network, Func<DateTime> utcNow)
    {
        this.server = server;
        this.network = network;
        this.utcNow = utcNow;
    }

    /// <summary>How long a fetch takes, in real time.</summary>
    public TimeSpan FetchDelay { get; set; } = TimeSpan.FromSeconds(0.8);

    public FetchInfo Info
    {
        get { lock (gate) return info; }
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> values)
    {
        var typed = values.ToDictionary(p => p.Key, p => ConfigValue.Default(Text(p.Value)));
        lock (gate) defaults = typed;
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(async () =>
    {
        await Task.Delay(FetchDelay).ConfigureAwait(false);
        if (!network.IsReachable)
        {
            lock (gate) info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            throw new HttpRequestException("The remote-configuration server cannot be reached: no network.");
        }
        lock (gate)
        {
            fetched = server.Value.Config;
            info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, utcNow(), DateTime.MinValue);
        }
    });

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null) return Task.FromResult(false);
            active = fetched;
            fetched = null;
            return Task.FromResult(true);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var value)) return value;
            return defaults.TryGetValue(key, out var fallback) ? fallback : ConfigValue.Static;
        }
    }

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
