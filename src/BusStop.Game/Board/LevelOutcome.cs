namespace BusStop.Game.Board;

/// <summary>
/// Where a level stands: being played, won or lost, and whether it was settled (given up or
/// skipped). A level ends once and is settled once; a second call (a late boarding, a power-up
/// finishing during the bus change, a second press) is refused and changes nothing.
/// </summary>
public sealed class LevelOutcome
{
    public bool Won { get; private set; }
    public bool Lost { get; private set; }

    /// <summary>Given up or skipped: no second way out may be taken.</summary>
    public bool Settled { get; private set; }

    /// <summary>A failed challenge level took its life at once; giving up must not take another.</summary>
    public bool LifeTaken { get; private set; }

    /// <summary>Won, lost or settled: the level cannot be played on.</summary>
    public bool IsOver => Ended || Settled;

    private bool Ended => Won || Lost;

    /// <summary>True when the level was still being played and now is won.</summary>
    public bool TryWin()
    {
        if (Ended) return false;
        Won = true;
        return true;
    }

    /// <summary>True when the level was still being played and now is lost.</summary>
    public bool TryLose()
    {
        if (Ended) return false;
        Lost = true;
        return true;
    }

    /// <summary>True the first time only: the level may be given up or skipped now.</summary>
    public bool TrySettle()
    {
        if (Settled) return false;
        Settled = true;
        return true;
    }

    public void TakeLife() => LifeTaken = true;
}
