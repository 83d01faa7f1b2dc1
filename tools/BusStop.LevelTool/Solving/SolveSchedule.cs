using System.Collections.Concurrent;
using System.Diagnostics;
using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.LevelTool.Solving;

/// <summary>
/// Loads many levels and works out their reports side by side, the slow searches first, so the
/// whole run takes about as long as its slowest search rather than that search after everything
/// else.
/// The slow searches are the fewest-pads ones, above all the proofs that a level cannot be won
/// with fewer pads: each pad count of each level is a search of its own, handed out fewest pads
/// first, then the levels' verdicts (the proof and the random and sensible players). A search
/// for more pads than a level is already known to win with is skipped. Levels share nothing, so
/// each report is the one <see cref="SolveReport.For"/> gives.
/// </summary>
public static class SolveSchedule
{
    /// <summary>Each file's report (null when it does not load, with its count of errors), in file order as soon as it is known.</summary>
    public static IEnumerable<(string File, SolveReport? Report, int Errors)> Run(IReadOnlyList<string> files, int tries)
    {
        // Loading a level (reading, checking) takes about as long as most of its searches, so the
        // levels load side by side too before the searches are handed out.
        var levels = new LevelWork[files.Count];
        Parallel.For(0, files.Count, i => levels[i] = new LevelWork(files[i], tries));
        var searches = levels.SelectMany(l => l.PadSearches()).OrderBy(s => s.Pads).Select(s => s.Run)
            .Concat(levels.Select(l => (Action)l.RunVerdict))
            .ToList();
        var worker = Task.Run(() => Parallel.ForEach(Partitioner.Create(searches, EnumerablePartitionerOptions.NoBuffering), search => search()));
        foreach (var level in levels)
        {
            yield return level.Result.Task.GetAwaiter().GetResult();
        }

        worker.GetAwaiter().GetResult();
    }

    /// <summary>One level's searches and what they found; its report is ready once the last of them ends.</summary>
    private sealed class LevelWork
    {
        private readonly string file;
        private readonly int tries;
        private readonly LevelData? level;
        private readonly int errors;
        private readonly bool[] winsWith;
        private int searchesLeft;
        private int fewestKnown = int.MaxValue;
        private long elapsedTicks;
        private SolverVerdict? verdict;

        public LevelWork(string file, int tries)
        {
            this.file = file;
            this.tries = tries;
            (level, var problems) = Commands.LevelPaths.Load(file);
            errors = problems.Count;
            var pads = level?.QueueTiles.Count ?? 0;
            winsWith = new bool[pads];
            searchesLeft = pads + 1;
            if (level is null)
            {
                Result.SetResult((file, null, errors));
            }
        }

        public TaskCompletionSource<(string File, SolveReport? Report, int Errors)> Result { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        public IEnumerable<(int Pads, Action Run)> PadSearches() =>
            level is null ? [] : Enumerable.Range(0, winsWith.Length).Select(pads => (pads, (Action)(() => RunPadSearch(pads))));

        public void RunVerdict()
        {
            if (level is null)
            {
                return;
            }

            Timed(() => verdict = SolverVerdict.For(level, SolveReport.DefaultStateLimit, tries));
        }

        private void RunPadSearch(int pads) => Timed(() =>
        {
            if (pads > Volatile.Read(ref fewestKnown) || !SolveReport.WinsWith(level!, pads))
            {
                return;
            }

            winsWith[pads] = true;
            for (var known = fewestKnown; pads < known; known = fewestKnown)
            {
                Interlocked.CompareExchange(ref fewestKnown, pads, known);
            }
        });

        private void Timed(Action search)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                search();
            }
            catch (Exception e)
            {
                Result.TrySetException(new InvalidOperationException($"{file}: the solver failed: {e.Message}", e));
                return;
            }

            Interlocked.Add(ref elapsedTicks, clock.Elapsed.Ticks);
            if (Interlocked.Decrement(ref searchesLeft) == 0)
            {
                Finish();
            }
        }

        // Every search has ended, so their writes are all seen here.
        private void Finish()
        {
            var fewest = Array.IndexOf(winsWith, true);
            var report = SolveReport.Of(level!, verdict!, fewest < 0 ? winsWith.Length : fewest, TimeSpan.FromTicks(elapsedTicks));
            Result.TrySetResult((file, report, errors));
        }
    }
}
