namespace BusStop.Game.Solving;

public enum TapResult
{
    /// <summary>No free route: the passenger stays where it is and nothing changes.</summary>
    Refused,

    Moved,

    /// <summary>The passenger had to queue and no pad was free.</summary>
    Lost,
}
