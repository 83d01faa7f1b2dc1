/*
 * Pending holds until the first fetch ends, not during later ones.
 */
namespace BusStop.Engine.Platform.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
