using BusStop.Engine;
using BusStop.Engine.Diagnostics;

namespace BusStop.Game.Services;

/// <summary>
/// The game's side of the second analytics service and its remote values. Until the service is
/// connected, progression events go to the engine log, and the remote switches hold the values
/// they have before the first update arrives.
/// </summary>
public static class EventLogs
{
    /// <summary>Guided tutorials run only while true ("showTutorials").</summary>
    public static bool showTutorials { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Levels mute their background music while false ("BGMusicState").</summary>
    public static bool bgMusicOn { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>First level index (0-based progression number) whose completion asks for an interstitial ("AdsEnableAfterLevel").</summary>
    public static int EnableAdsLevel { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>The level-complete panel shows its double-reward button while true ("LevelCompDoubleBtn").</summary>
    public static bool lvlComp2xBtn { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>The level-complete panel uses its form without animation while true ("LevelCompleteNoAnim").</summary>
    public static bool lvlCompNoAnim { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>True once the start-up has registered for the remote values (<see cref="GetRemoteValues"/>).</summary>
    public static bool RemoteValuesRegistered { get => ClassWide.Get<bool>(typeof(EventLogs)); private set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Starts the service. Until one is connected its events go to the engine log.</summary>
    public static void Initialize(Logger log) => log.Info("EventLogs initialised: events go to the engine log until the analytics service is connected.");

    /// <summary>
    /// Registers for the service's remote values. No remote values service is connected yet, so
    /// none arrive and the switches above keep the values they start with.
    /// </summary>
    public static void GetRemoteValues(Logger log)
    {
        RemoteValuesRegistered = true;
        log.Info("Remote values requested: no remote values service is connected, so the switches keep their initial values.");
    }

    public static void ProgressionStartEvent(Logger log, string placement, string level) => log.Info($"Progression started: {placement} {level}");
    public static void ProgressionCompletedEvent(Logger log, string placement, string level) => log.Info($"Progression completed: {placement} {level}");
    public static void ProgressionFailedEvent(Logger log, string placement, string level) => log.Info($"Progression failed: {placement} {level}");
}
