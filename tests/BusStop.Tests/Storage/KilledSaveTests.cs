using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Tests.Support;

namespace BusStop.Tests.Storage;

/// <summary>
/// A program that changes settings in a loop is killed outright (no quit, no flush) at random
/// moments, again and again on the same folder: the file must always open, hold one moment
/// whole, keep every explicit save and lose at most about a second of ticked changes.
/// </summary>
/// <remarks>
/// Each mode kills for seconds, and xunit runs the cases of one class one after another, so each
/// mode is a class of its own and the two run side by side.
/// </remarks>
public abstract class KilledSaveTests : IDisposable
{
    /// <summary>Changes a tick may lose: its half-second delay, with room for a busy machine.</summary>
    private const double MostSecondsLost = 1.0;

    private readonly string root = Path.Combine(Path.GetTempPath(), "busstop-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(root, recursive: true);
        GC.SuppressFinalize(this);
    }

    [LongClass]
    public sealed class Saved : KilledSaveTests
    {
        [Theory, InlineData("saved", 11)]
        public Task A_store_killed_at_random_moments_always_opens_whole_and_keeps_its_saves(string mode, int seed) => KilledAgainAndAgain(mode, seed);
    }

    [LongClass]
    public sealed class Ticked : KilledSaveTests
    {
        [Theory, InlineData("ticked", 12)]
        public Task A_store_killed_at_random_moments_always_opens_whole_and_keeps_its_saves(string mode, int seed) => KilledAgainAndAgain(mode, seed);
    }

    private async Task KilledAgainAndAgain(string mode, int seed)
    {
        const int Lanes = 4;
        var kills = LongRuns.Pick(4, 100);
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() =>
        {
            var random = new Random(seed * 100 + lane);
            var settings = Path.Combine(root, mode + lane, DataFolder.SettingsFileName);
            for (var kill = 0; kill < kills; kill++)
                KillOnce(settings, mode, random, $"seed {seed}, lane {lane}, kill {kill}");
        })).ToArray();

        await Task.WhenAll(lanes);
    }

    private static void KillOnce(string settings, string mode, Random random, string which)
    {
        var before = Reopen(settings, which).GetInt("Counter");
        using var run = SaveLoopRun.Start(settings, mode, which);
        var (killedAt, seen) = run.KillAfter(TimeSpan.FromSeconds(0.05 + random.NextDouble() * 1.5));

        var after = Reopen(settings, which);
        var stored = after.GetInt("Counter");
        var fillers = after.HasKey("Counter") ? Show(stored) : "absent";
        for (var i = 0; i < SaveLoopRun.Fillers; i += 37)
            Assert.True(after.GetString("Filler " + Show(i), "absent") == fillers, $"{which}: filler {i} is not from the moment of counter {stored}");
        Assert.True(stored >= before, $"{which}: the counter went back from {before} to {stored}");
        // An explicit save has finished before its number is printed; a ticked change has a second to get there.
        var mustKeep = mode == "saved"
            ? seen.LastOrDefault().Counter
            : seen.LastOrDefault(s => s.At <= killedAt - TimeSpan.FromSeconds(MostSecondsLost)).Counter;
        Assert.True(stored >= mustKeep, $"{which}: {stored} stored after the kill, but {mustKeep} was reached (saved, or long enough before)");
    }

    private static PrefStore Reopen(string settings, string which)
    {
        var log = new Logger();
        var store = new PrefStore(settings, log);
        Assert.True(log.Lines.All(l => l.Level == LogLevel.Info), which + ": " + string.Join("; ", log.Lines.Select(l => l.Text)));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(settings)!, "*.broken-*"));
        return store;
    }

    private static string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
