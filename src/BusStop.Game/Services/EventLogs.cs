using BusStop.Engine.Diagnostics;
using BusStop.Engine;
using BusStop.Engine.Platform.Analytics;

namespace BusStop.Game.Services;

/// <summary>
/// The game's side of the second analytics service: its events (which it also passes on to the
/// first analytics service and the attribution service) and the remote values it delivers,
/// copied into the fields below. Until the first update the fields hold their values before it:
/// tutorials off, the level music muted, the double-reward button hidden, no advert pacing.
/// </summary>
public static partial class EventLogs
{
    /// <summary>The gacha loader's fill limit ("LoaderFillLimit"); read through <see cref="FillValue"/>.</summary>
    public static int remoteFillVal { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Levels mute their background music while false ("BGMusicState").</summary>
    public static bool bgMusicOn { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Seconds an interstitial waits after the last advert ("AdsDelay").</summary>
    public static int interAdsDelay { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>"livesAddTime": kept, lives come back on their own fixed period.</summary>
    public static int livesAddTime { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>"UnlockMetaAfterLevel": kept, the menu uses its own threshold.</summary>
    public static int unlockMetaGame { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Seconds between the tycoon's interstitials ("AdsDelayInMeta").</summary>
    public static int interAdsMetaDelay { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>First level index (0-based progression number) whose completion asks for an interstitial ("AdsEnableAfterLevel").</summary>
    public static int EnableAdsLevel { get => ClassWide.Get<int>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>The level-complete panel shows its double-reward button while true ("LevelCompDoubleBtn").</summary>
    public static bool lvlComp2xBtn { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>The level-complete panel uses its form without animation while true ("LevelCompleteNoAnim").</summary>
    public static bool lvlCompNoAnim { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Banners are shown only while true ("ShowBanner"); the advert facade reads it.</summary>
    public static bool showBanner { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>
    /// The remote "InternetAvailabilityCheck", kept inverted so that a new world, whose class-wide
    /// members all start unset, starts with the check on; the advert facade reads it.
    /// </summary>
    public static bool internetCheckOff { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Guided tutorials run only while true ("showTutorials").</summary>
    public static bool showTutorials { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Set once a copy of the remote values has run to its end.</summary>
    public static bool remoteValuesCopied { get => ClassWide.Get<bool>(typeof(EventLogs)); set => ClassWide.Set(typeof(EventLogs), value); }

    /// <summary>Starts the second analytics service.</summary>
    public static void Initialize(World world)
    {
        if (world.Services.Get<IProgressAnalytics>() is { } service) service.Initialize();
        else world.Log.Info("No second analytics service on this device: its events are not sent.");
    }

    /// <summary>The gacha loader's fill limit: the remote one once the service has finished initialising, else 10. Never less than 1, since the loader divides by it.</summary>
    public static int FillValue(World world)
    {
        var ready = world.Services.Get<IProgressAnalytics>() is { HasFinishedInitializing: true };
        world.Log.Routine(LogLevel.Error, ready ? "True" : "False");
        if (!ready)
        {
            world.Log.Info("Fill Local Value--" + remoteFillVal);
            return LocalFillValue;
        }
        world.Log.Info("Fill Remote Value--" + remoteFillVal);
        return Math.Max(1, remoteFillVal);
    }

    public const int LocalFillValue = 10;
}
