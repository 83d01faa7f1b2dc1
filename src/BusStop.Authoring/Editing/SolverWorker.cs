using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.Authoring.Editing;

/// <summary>
/// Runs the solver away from the frame, one level at a time: a request made while a search runs
/// waits, and only the newest waiting request is searched next, so quick edits never pile up
/// searches. <see cref="Poll"/> is called from the frame to pick up a finished verdict.
/// </summary>
public sealed class SolverWorker
{
    private readonly Func<LevelData, SolverVerdict> solve;
    private Task<SolverVerdict>? running;
    private int runningRevision;
    private (LevelData Level, int Revision)? waiting;

    public SolverWorker(Func<LevelData, SolverVerdict>? solve = null)
    {
        this.solve = solve ?? (level => SolverVerdict.For(level));
    }

    /// <summary>The newest finished verdict, or null before the first one.</summary>
    public SolverVerdict? Latest { get; private set; }

    /// <summary>The document revision <see cref="Latest"/> belongs to.</summary>
    public int LatestRevision { get; private set; } = -1;

    public bool Busy => running is not null || waiting is not null;

    /// <summary>The revision being searched now, or −1.</summary>
    public int SearchingRevision => running is null ? -1 : runningRevision;

    public void Request(LevelData level, int revision)
    {
        waiting = (level, revision);
        StartNext();
    }

    /// <summary>Forgets a waiting request (the edit no longer loads); a running search still finishes.</summary>
    public void CancelWaiting() => waiting = null;

    /// <summary>Takes in a finished search and starts the waiting one. Call once a frame.</summary>
    public void Poll()
    {
        if (running is not { IsCompleted: true } done)
        {
            return;
        }

        Latest = done.IsCompletedSuccessfully
            ? done.Result
            : new SolverVerdict(null, 0, false, 0, 0, TimeSpan.Zero, done.Exception?.GetBaseException().Message ?? "cancelled");
        LatestRevision = runningRevision;
        running = null;
        StartNext();
    }

    /// <summary>Waits for every requested search to finish (tests and shutdown).</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (Busy && DateTime.UtcNow < deadline)
        {
            WaitForRunning(deadline);
            Poll();
        }

        return !Busy;
    }

    // A failed search is reported by Poll; here it only ends the wait.
    private void WaitForRunning(DateTime deadline)
    {
        var left = deadline - DateTime.UtcNow;
        try
        {
            running?.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }
        catch (AggregateException)
        {
        }
    }

    private void StartNext()
    {
        if (running is not null || waiting is not { } next)
        {
            return;
        }

        waiting = null;
        runningRevision = next.Revision;
        running = Task.Run(() => solve(next.Level));
    }
}
