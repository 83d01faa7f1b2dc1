namespace BusStop.Engine.Platform.Analytics;

/// <summary>The first analytics service: a dependency check, then named events with or without parameters.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and where it can, fixes) what the service needs; answers asynchronously.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetUserProperty(string name, string value);
    void SetAnalyticsCollectionEnabled(bool enabled);
    void LogEvent(string name);

    /// <summary>An event with named parameters, each a text or a double.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
