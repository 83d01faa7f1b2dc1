using System.Diagnostics;
using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;

namespace BusStop.LevelTool.Solving;

/// <summary>What the solver and the random player make of one level.</summary>
/// <param name="Taps">A winning tap order, or null when none was found.</param>
/// <param name="GaveUp">The search hit its state limit before it could decide.</param>
/// <param name="RandomWinShare">The share of seeded random tap orders that win, 0..1.</param>
public sealed record SolveReport(IReadOnlyList<GridPoint>? Taps, int StatesSeen, bool GaveUp, double RandomWinShare, TimeSpan Time)
{
    public const int DefaultStateLimit = 2_000_000;

    public bool Solvable => Taps is not null;

    public static SolveReport For(LevelData level, int randomTries, int stateLimit = DefaultStateLimit)
    {
        var clock = Stopwatch.StartNew();
        var solver = new LevelSolver(level, stateLimit);
        IReadOnlyList<GridPoint>? taps = null;
        var gaveUp = false;
        try
        {
            taps = solver.Solve();
        }
        catch (InvalidOperationException)
        {
            gaveUp = true;
        }

        var share = taps is null ? 0 : RandomTaps.WinShare(level, randomTries);
        return new SolveReport(taps, solver.StatesSeen, gaveUp, share, clock.Elapsed);
    }

    public string Describe(int randomTries)
    {
        var ms = $"{Time.TotalMilliseconds:0} ms";
        if (Taps is { } taps)
        {
            return $"solvable in {taps.Count} taps, {StatesSeen} states searched, random taps win {RandomWinShare * 100:0}% of {randomTries}, {ms}";
        }

        return GaveUp
            ? $"UNDECIDED: the search gave up after {StatesSeen} states, {ms}"
            : $"NOT SOLVABLE: no tap order wins, {StatesSeen} states searched, {ms}";
    }
}
