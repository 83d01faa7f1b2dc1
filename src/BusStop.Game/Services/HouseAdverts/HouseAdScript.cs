using BusStop.Engine.Platform.Adverts;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>How a test bends the house-advert service: kinds that never fill, one failed load, a reward that comes late or twice.</summary>
public sealed class HouseAdScript
{
    /// <summary>Kinds whose loads never fill while they are in the set.</summary>
    public HashSet<FullScreenAd> NotReady { get; } = new();

    /// <summary>Kinds whose next load fails (once each).</summary>
    public HashSet<FullScreenAd> FailNextLoad { get; } = new();

    /// <summary>Real seconds the reward callback lags behind the end of the countdown; 0 is at once.</summary>
    public double RewardLateBySeconds { get; set; }

    /// <summary>Real seconds between a reward callback and its repeat.</summary>
    public const double RepeatAfterSeconds = 1;

    /// <summary>Delivers every reward callback twice (the repeat <see cref="RepeatAfterSeconds"/> later), as a service that repeats itself might.</summary>
    public bool RewardTwice { get; set; }

    /// <summary>Real seconds the service takes to initialise; null for the settings' own.</summary>
    public double? InitialiseDelaySeconds { get; set; }
}
