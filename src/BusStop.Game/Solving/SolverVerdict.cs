using System.Diagnostics;
using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>What the solver makes of a level without power-ups, and how hard it is for players who do not plan.</summary>
/// <param name="Taps">A winning tap order, or null when none was found.</param>
/// <param name="GaveUp">The search reached its state limit before it could decide.</param>
/// <param name="RandomWinShare">Share of seeded random tap orders that win, 0..1.</param>
/// <param name="SensibleWinShare">Share of seeded sensible players (they board whoever can board) that win, 0..1.</param>
/// <param name="Fault">What went wrong when the search itself failed, else null.</param>
public sealed record SolverVerdict(
    IReadOnlyList<GridPoint>? Taps, int StatesSeen, bool GaveUp, double RandomWinShare, double SensibleWinShare, TimeSpan Time, string? Fault = null)
{
    /// <summary>The search's state limit, the same in the level tool and the editor, so both agree on what is undecided.</summary>
    public const int StateLimit = 2_000_000;

    /// <summary>Seeded games per figure, the level tool's default too, so both show the same figures.</summary>
    public const int RandomTries = 200;

    public bool Solvable => Taps is not null;

    /// <summary>The difficulty figure, 0..100: the share of sensible players who lose.</summary>
    public int Difficulty => RandomTaps.DifficultyOf(SensibleWinShare);

    public static SolverVerdict For(LevelData level, int stateLimit = StateLimit, int randomTries = RandomTries)
    {
        var clock = Stopwatch.StartNew();
        var solver = new LevelSolver(level, stateLimit);
        try
        {
            var taps = solver.Solve();
            var share = taps is null ? 0 : RandomTaps.WinShare(level, randomTries);
            var sensible = taps is null ? 0 : RandomTaps.SensibleWinShare(level, randomTries);
            return new SolverVerdict(taps, solver.StatesSeen, false, share, sensible, clock.Elapsed);
        }
        catch (InvalidOperationException)
        {
            return new SolverVerdict(null, solver.StatesSeen, true, 0, 0, clock.Elapsed);
        }
    }

    /// <summary>One line for the editor's status: the verdict, the length of the win and the difficulty figures.</summary>
    public string Describe()
    {
        var time = $"{Time.TotalMilliseconds:0} ms";
        if (Fault is not null)
        {
            return "The solver failed: " + Fault;
        }

        if (Taps is { } taps)
        {
            return $"Solvable in {taps.Count} taps · difficulty {Difficulty} · random taps win {RandomWinShare * 100:0}% · {StatesSeen} states · {time}";
        }

        return GaveUp
            ? $"Undecided: the search gave up after {StatesSeen} states · {time}"
            : $"NOT solvable: no tap order wins · {StatesSeen} states searched · {time}";
    }
}
