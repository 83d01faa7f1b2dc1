namespace BusStop.Engine.Platform.RemoteConfig;

/// <summary>How the last fetch went: its status, the reason of a failure, when it ended and, when throttled, until when.</summary>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);
