namespace BusStop.Engine.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service: defaults from the game, a fetch that ends on a worker
/// thread, activation of what was fetched, and values by key.
/// </summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the server's values, keeping a fetch younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones.</summary>
    Task<bool> ActivateAsync();

    FetchInfo Info { get; }

    ConfigValue GetValue(string key);
}
