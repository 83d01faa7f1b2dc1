namespace BusStop.Game.Hints;

/// <summary>Where a hint stands, from the moment it is paid for to its mark.</summary>
public enum HintPhase
{
    Idle,

    /// <summary>Paid for; waits for the board to come to rest.</summary>
    WaitingForRest,

    /// <summary>The solver searches the board on a worker thread.</summary>
    Searching,

    /// <summary>The next winning tap is marked.</summary>
    Pointing,

    /// <summary>No line wins from here: the notice says so.</summary>
    NoWin,
}
