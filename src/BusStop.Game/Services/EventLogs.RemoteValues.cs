using BusStop.Engine;
using BusStop.Engine.Platform.Analytics;

namespace BusStop.Game.Services;

/// <summary>
/// The copy of the second analytics service's remote values into the class-wide fields, row by
/// row in the table's order. A value that does not parse is reported and its row takes its own
/// default; the rows after it are still copied, so one bad key never freezes the others.
/// </summary>
public static partial class EventLogs
{
    /// <summary>The rows of the copy: key, default text, how the text is read, and where the value goes.</summary>
    public static IReadOnlyList<RemoteValueRow> RemoteRows { get; } =
    [
        RemoteValueRow.Integer("LoaderFillLimit", "10", v => remoteFillVal = v),
        RemoteValueRow.Flag("BGMusicState", "true", v => bgMusicOn = v),
        RemoteValueRow.Integer("AdsDelay", "30", v => interAdsDelay = v),
        RemoteValueRow.Integer("livesAddTime", "300", v => livesAddTime = v),
        RemoteValueRow.Integer("UnlockMetaAfterLevel", "4", v => unlockMetaGame = v),
        RemoteValueRow.Integer("AdsDelayInMeta", "30", v => interAdsMetaDelay = v),
        RemoteValueRow.Integer("AdsEnableAfterLevel", "0", v => EnableAdsLevel = v),
        RemoteValueRow.Flag("LevelCompDoubleBtn", "true", v => lvlComp2xBtn = v),
        RemoteValueRow.Flag("LevelCompleteNoAnim", "false", v => lvlCompNoAnim = v),
        RemoteValueRow.Flag("showTutorials", "true", v => showTutorials = v),
        RemoteValueRow.TolerantFlag("ShowBanner", "true", v => showBanner = v),
        RemoteValueRow.TolerantFlag("InternetAvailabilityCheck", "true", v => internetCheckOff = !v),
    ];

    /// <summary>Registers the copy with the second analytics service, which runs it each time its values are updated.</summary>
    public static void GetRemoteValues(World world)
    {
        if (world.Services.Get<IProgressAnalytics>() is not { } service)
        {
            world.Log.Info("No second analytics service: the remote switches keep their values before the first update.");
            return;
        }
        service.RemoteValuesUpdated += () => CopyRemoteValues(world, service);
    }

    /// <summary>Copies every row from <paramref name="service"/>, then marks the copy done.</summary>
    public static void CopyRemoteValues(World world, IProgressAnalytics service)
    {
        foreach (var row in RemoteRows)
        {
            var text = service.GetRemoteValue(row.Key, row.DefaultText);
            if (row.TryApply(text)) continue;
            world.Log.Warning($"Remote value \"{row.Key}\" is \"{text}\", which is not {row.Expected}; its default \"{row.DefaultText}\" is used.");
            row.TryApply(row.DefaultText);
        }
        remoteValuesCopied = true;
    }
}
