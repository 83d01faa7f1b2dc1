using BusStop.Engine;
using BusStop.Engine.Objects;

namespace BusStop.Game.Services;

/// <summary>
/// The first analytics facade. It is created in the start-up scene once that scene and the
/// service exist; until then <see cref="Instance"/> stays null and callers skip its events,
/// while the second service's progression events (<see cref="EventLogs"/>) are always sent.
/// </summary>
public sealed class AppAnalytics : Component
{
    public static AppAnalytics? Instance { get => ClassWide.Get<AppAnalytics?>(typeof(AppAnalytics)); set => ClassWide.Set(typeof(AppAnalytics), value); }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Sends an event without parameters, for example "level_3_complete".</summary>
    public void LogEvent(string eventName) => Log.Info("Analytics event: " + eventName);
}
