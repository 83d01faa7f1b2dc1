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
    public static bool showTutorials;

    /// <summary>Levels mute their background music while false ("BGMusicState").</summary>
    public static bool bgMusicOn;

    /// <summary>First level index (0-based progression number) whose completion asks for an interstitial ("AdsEnableAfterLevel").</summary>
    public static int EnableAdsLevel;

    /// <summary>The level-complete panel shows its double-reward button while true ("LevelCompDoubleBtn").</summary>
    public static bool lvlComp2xBtn;

    /// <summary>The level-complete panel uses its form without animation while true ("LevelCompleteNoAnim").</summary>
    public static bool lvlCompNoAnim;

    public static void ProgressionStartEvent(Logger log, string placement, string level) => log.Info($"Progression started: {placement} {level}");
    public static void ProgressionCompletedEvent(Logger log, string placement, string level) => log.Info($"Progression completed: {placement} {level}");
    public static void ProgressionFailedEvent(Logger log, string placement, string level) => log.Info($"Progression failed: {placement} {level}");

    public static void Reset()
    {
        showTutorials = false;
        bgMusicOn = false;
        EnableAdsLevel = 0;
        lvlComp2xBtn = false;
        lvlCompNoAnim = false;
    }
}
