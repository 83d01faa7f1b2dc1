using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Analytics;

namespace BusStop.Tests.Engine;

/// <summary>
/// An analytics log hands each line to the system before it returns (a killed game keeps it) and
/// leaves the wait for the disk to a worker thread, so a level's start and end never wait for it.
/// </summary>
public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = new();

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string File => Path.Combine(folder, "events.jsonl");

    private JsonLinesLog Log(Action<string> flushToDisk) =>
        new(File, new Logger(l => { if (l.Level == LogLevel.Warning) lock (warnings) warnings.Add(l.Text); }), () => DateTime.UtcNow, flushToDisk);

    private static void Send(JsonLinesLog log, int n) => log.Append("progression", new Dictionary<string, object?> { ["level"] = n });

    private static int[] Levels(JsonLinesLog log) => log.ReadBack().Select(r => r.GetProperty("level").GetInt32()).ToArray();

    [Fact]
    public void Lines_are_in_the_file_in_order_while_the_disk_is_still_flushing_and_the_last_flush_covers_them_all()
    {
        using var disk = new ManualResetEventSlim();
        var linesAtFlush = new List<int>();
        var log = Log(path =>
        {
            disk.Wait(TimeSpan.FromSeconds(20));
            lock (linesAtFlush) linesAtFlush.Add(System.IO.File.ReadAllLines(path).Length);
        });

        for (var i = 1; i <= 3; i++) Send(log, i);
        var readWhileFlushing = Levels(log);
        disk.Set();
        log.WaitUntilFlushed();

        Assert.Equal([1, 2, 3], readWhileFlushing);
        Assert.Equal(3, linesAtFlush[^1]);
    }

    [Fact]
    public void Lines_from_many_threads_each_arrive_whole_and_in_their_thread_s_order()
    {
        var log = Log(_ => { });

        Parallel.For(0, 4, thread =>
        {
            for (var i = 0; i < 200; i++) Send(log, thread * 1000 + i);
        });
        log.WaitUntilFlushed();

        var levels = Levels(log);
        Assert.Equal(800, levels.Length);
        foreach (var thread in levels.GroupBy(l => l / 1000))
            Assert.Equal(thread.OrderBy(l => l), thread);
    }

    [Fact]
    public void A_disk_that_cannot_flush_is_said_once_and_every_line_is_still_written()
    {
        var log = Log(_ => throw new IOException("Input/output error"));

        for (var i = 1; i <= 4; i++)
        {
            Send(log, i);
            log.WaitUntilFlushed();
        }

        Assert.Equal([1, 2, 3, 4], Levels(log));
        var said = Assert.Single(warnings);
        Assert.Contains("cannot be flushed to the disk (Input/output error)", said);
        Assert.Contains(File, said);
    }
}
