namespace BusStop.Engine.Platform.Analytics;

/// <summary>
/// The second analytics service: progression, custom and advert events, and the remote values it
/// delivers. <see cref="RemoteValuesUpdated"/> is raised whenever its values change; a listener
/// added while it holds values hears of them at once.
/// </summary>
public interface IProgressAnalytics
{
    void Initialize();
    bool IsInitialized { get; }
    bool HasFinishedInitializing { get; }

    void ProgressionEvent(ProgressionStatus status, string placement, string level);
    void CustomEvent(string name);
    void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters);
    void AdEvent(AdEventType type, string provider, string adUnit, double revenue);

    /// <summary>The value of <paramref name="key"/> as text, or <paramref name="defaultText"/> when the service holds none.</summary>
    string GetRemoteValue(string key, string defaultText);

    event Action? RemoteValuesUpdated;
}
