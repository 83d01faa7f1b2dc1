using System.Diagnostics;
using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.LevelTool.Solving;

/// <summary>What the solver and the random player make of one level.</summary>
/// <param name="Taps">A winning tap order, or null when none was found.</param>
/// <param name="GaveUp">The search hit its state limit before it could decide.</param>
/// <param name="RandomWinShare">The share of seeded random tap orders that win, 0..1.</param>
/// <param name="SensibleWinShare">The share of seeded sensible players (they board whoever can board) that win, 0..1.</param>
/// <param name="FewestPads">The fewest queue pads the level can be won with, or null when it cannot be won.</param>
public sealed record SolveReport(IReadOnlyList<GridPoint>? Taps, int StatesSeen, bool GaveUp, double RandomWinShare, double SensibleWinShare, int? FewestPads, TimeSpan Time)
{
    public const int DefaultStateLimit = SolverVerdict.StateLimit;

    public bool Solvable => Taps is not null;

    /// <summary>The difficulty figure, 0..100: the share of sensible players who lose, in percent.</summary>
    public int Difficulty => RandomTaps.DifficultyOf(SensibleWinShare);

    /// <summary>The queue pads in use at the start.</summary>
    public int Pads { get; private init; }

    public static SolveReport For(LevelData level, int randomTries, int stateLimit = DefaultStateLimit)
    {
        var clock = Stopwatch.StartNew();
        var verdict = SolverVerdict.For(level, stateLimit, randomTries);
        int? pads = verdict.Solvable ? FewestPadsOf(level, stateLimit) : null;
        return Of(level, verdict, pads, clock.Elapsed);
    }

    /// <summary>The report of a level worked out in parts (<see cref="SolveSchedule"/>): its verdict, the fewest pads it needs, and the time its searches took.</summary>
    public static SolveReport Of(LevelData level, SolverVerdict verdict, int? fewestPads, TimeSpan time) =>
        new(verdict.Taps, verdict.StatesSeen, verdict.GaveUp, verdict.RandomWinShare, verdict.SensibleWinShare, verdict.Solvable ? fewestPads : null, time)
        {
            Pads = level.QueueTiles.Count,
        };

    public string Describe(int randomTries)
    {
        var ms = $"{Time.TotalMilliseconds:0} ms";
        if (Taps is { } taps)
        {
            return $"solvable in {taps.Count} taps, {StatesSeen} states searched, needs {FewestPads} of {Pads} pads, "
                + $"sensible players win {SensibleWinShare * 100:0}% and random taps {RandomWinShare * 100:0}% of {randomTries}, difficulty {Difficulty}, {ms}";
        }

        return GaveUp
            ? $"UNDECIDED: the search gave up after {StatesSeen} states, {ms}"
            : $"NOT SOLVABLE: no tap order wins, {StatesSeen} states searched, {ms}";
    }

    /// <summary>The fewest queue pads a winnable level can be won with.</summary>
    // A level won with all its pads is won with some fewest number of them; a search that gives up on fewer counts as needing more.
    public static int FewestPadsOf(LevelData level, int stateLimit = DefaultStateLimit)
    {
        for (var pads = 0; pads < level.QueueTiles.Count; pads++)
        {
            if (WinsWith(level, pads, stateLimit))
            {
                return pads;
            }
        }

        return level.QueueTiles.Count;
    }

    /// <summary>Whether the level can be won with only <paramref name="pads"/> of its queue pads; a search that gives up counts as no.</summary>
    public static bool WinsWith(LevelData level, int pads, int stateLimit = DefaultStateLimit)
    {
        try
        {
            return new LevelSolver(level, stateLimit, pads).Solve() is not null;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
