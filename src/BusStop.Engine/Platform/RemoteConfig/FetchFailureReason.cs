/*
 * Invalid also fills the reason when no fetch has failed.
 */
namespace BusStop.Engine.Platform.RemoteConfig;

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
