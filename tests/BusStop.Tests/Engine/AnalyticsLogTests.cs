/*
 * Runs a JsonLinesLog against a file in a temporary folder, with the flush to disk replaced by a
 * delegate that can stall, fail or do nothing. Send appends numbered entries and Levels reads the
 * numbers back, so order and completeness come down to comparing integers. WaitUntilFlushed is the
 * meeting point with the workers and has to be called before anything they produce is judged
 * final. One test uses a named pipe instead of a file to make an unfinished write visible.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Analytics;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

/// <summary>
/// An analytics log writes its lines and flushes them on worker threads, so a level's start and
/// end never wait for the file or the disk; its world waits before the next frame until the lines
/// are the system's, so a killed game keeps them, in order.
/// </summary>
public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = new();

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// This property hides System.IO.File inside the class, which is why the static class is
    /// written with its namespace here.
    /// </summary>
    private string File => Path.Combine(folder, "events.jsonl");

    /// <summary>
    /// Warnings can be raised on a worker thread, hence the lock around the list.
    /// </summary>
    private JsonLinesLog Log(Action<string> flushToDisk) =>
        new(File, new Logger(l => { if (l.Level == LogLevel.Warning) lock (warnings) warnings.Add(l.Text); }), () => DateTime.UtcNow, flushToDisk);

    private static void Send(JsonLinesLog log, int n) => log.Append("progression", new Dictionary<string, object?> { ["level"] = n });

    private static int[] Levels(JsonLinesLog log) => log.ReadBack().Select(r => r.GetProperty("level").GetInt32()).ToArray();

    [Fact]
    public void Lines_are_in_the_file_in_order_while_the_disk_is_still_flushing_and_the_last_flush_covers_them_all()
    {
        // Holds the flush back until the test has read the file, proving that lines are readable
        // before the disk is done. The wait has a limit of 20 seconds, so a failing test cannot
        // hang its worker for good.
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
        // Several lines may share one flush, so the number of flushes is not fixed; what counts is
        // that the last one saw all three lines.
        Assert.Equal(3, linesAtFlush[^1]);
    }

    [Fact]
    public async Task The_next_frame_waits_until_the_last_frame_s_lines_are_the_system_s()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(folder);
        // A pipe takes a line only once someone reads it: a write that has not happened shows.
        Assert.Equal(0, mkfifo(File, 0b110_000_000));
        // The log is tied to this world, and that link is what makes the world's next frame wait
        // for the line.
        var world = new TestWorld();
        var log = JsonLinesLog.Of(world.world, File);

        Send(log, 7);
        // The frame runs on another thread because it is expected to block, and this thread is the
        // one that has to open the reader.
        var frame = Task.Run(() => world.Frame());
        // True when 300 ms pass without the frame ending. Opening the pipe for reading on the next
        // line lets the write through and so releases the frame.
        var waitedForTheLine = await Task.WhenAny(frame, Task.Delay(300)) != frame;
        using var reader = new StreamReader(new FileStream(File, FileMode.Open, FileAccess.Read));
        var line = reader.ReadLine();

        Assert.True(waitedForTheLine, "the frame started before its line was written");
        await frame.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Contains("\"level\":7", line);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public void Lines_from_many_threads_each_arrive_whole_and_in_their_thread_s_order()
    {
        var log = Log(_ => { });

        // Thread 2's sixth entry is 2005, and dividing by 1000 gives the thread back. Grouping
        // keeps the order of the file, so each group must already be sorted, however the threads
        // were interleaved.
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
            // Waiting after each line keeps the four from sharing a single flush. The failure can
            // then occur repeatedly, and a single warning shows that it is not repeated.
            Send(log, i);
            log.WaitUntilFlushed();
        }

        Assert.Equal([1, 2, 3, 4], Levels(log));
        var said = Assert.Single(warnings);
        Assert.Contains("cannot be flushed to the disk (Input/output error)", said);
        Assert.Contains(File, said);
    }
}
