/*
 * Runs the solver over the level files named on the command line and prints a verdict for each,
 * then totals and the slowest and hardest levels. LevelPaths turns the paths into files and
 * problems, SolveSchedule yields a report or errors per file, and the solvable ones are collected
 * for the closing lines.
 */
using System.Diagnostics;
using BusStop.Game.Solving;
using BusStop.LevelTool.Solving;

namespace BusStop.LevelTool.Commands;

/// <summary>
/// <c>solve PATH... [--tries N] [--taps]</c>: whether each level can be won, and how hard it is;
/// with <c>--taps</c> also a winning tap order, one "x,y" grid point per tap, for replaying a level
/// in the window.
/// </summary>
public static class SolveCommand
{
    public const int DefaultTries = SolverVerdict.RandomTries;

    public static int Run(string[] args, TextWriter output)
    {
        var reader = new OptionReader(args);
        var tries = reader.Int("--tries") ?? DefaultTries;
        var printTaps = reader.Flag("--taps");
        if (tries < 1)
        {
            throw new UsageException("--tries needs at least 1");
        }

        var (files, problems) = LevelPaths.Expand(reader.Finish());
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        var clock = Stopwatch.StartNew();
        // Starts from the path problems, so one missing path fails the run even if the levels
        // found are all solvable. The "not" total below counts files only.
        var failed = problems.Count;
        var solved = new List<(string File, SolveReport Report)>();
        foreach (var (file, report, errors) in SolveSchedule.Run(files, tries))
        {
            if (report is null)
            {
                output.WriteLine($"{file}: INVALID ({Counted.Of(errors, "error")}; run validate for them)");
                failed++;
                continue;
            }

            output.WriteLine($"{file}: {report.Describe(tries)}");
            if (printTaps && report.Taps is { } taps)
            {
                output.WriteLine("taps: " + string.Join(" ", taps.Select(t => $"{t.X},{t.Y}")));
            }
            if (report.Solvable)
            {
                solved.Add((file, report));
            }
            else
            {
                failed++;
            }
        }

        output.WriteLine($"{files.Count} levels: {solved.Count} solvable, {files.Count - solved.Count} not; total {clock.Elapsed.TotalSeconds:0.00} s");
        // MaxBy and First would throw on an empty list of these tuples.
        if (solved.Count > 0)
        {
            var slowest = solved.MaxBy(s => s.Report.Time);
            output.WriteLine($"slowest: {slowest.File} ({slowest.Report.Time.TotalMilliseconds:0} ms, {slowest.Report.StatesSeen} states)");
            // Equal difficulty is settled by the lower random win share: of two levels at 40, one
            // won by 5% of random taps ranks above one won by 12%.
            var hardest = solved.OrderByDescending(s => s.Report.Difficulty).ThenBy(s => s.Report.RandomWinShare).First();
            output.WriteLine($"hardest: {hardest.File} (difficulty {hardest.Report.Difficulty}: sensible players win {hardest.Report.SensibleWinShare * 100:0}%, random taps {hardest.Report.RandomWinShare * 100:0}%)");
        }

        return failed > 0 ? ToolCommands.Failed : ToolCommands.Ok;
    }
}
