/*
 * Runs the rotating text log and the analytics event log against real files in a temporary folder,
 * and against a stream or device that refuses to store anything. Launch stands for one run of the
 * game: it opens the log, writes one warning and closes it, and Kept then reads back the current
 * file or a numbered older one. xUnit builds a new instance for each test, so each gets a folder
 * name of its own, which Dispose clears away.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Analytics;

namespace BusStop.Tests.Engine;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Kept(string suffix) => File.ReadAllText(Path.Combine(folder, LogFile.FileName + suffix));

    private void Launch(string text, long maxBytes = LogFile.MaxBytes)
    {
        // Closed on return, so the next launch can rename the file and Kept can read it.
        using var log = LogFile.Open(folder, out var problem, maxBytes)!;
        Assert.Null(problem);
        log.Write(new LogLine(LogLevel.Warning, text));
    }

    [Fact]
    public void Each_launch_starts_a_new_file_and_keeps_the_last_three()
    {
        foreach (var run in new[] { "first", "second", "third", "fourth", "fifth" }) Launch(run);

        Assert.Contains("[warning] fifth", Kept(""));
        Assert.Contains("fourth", Kept(".1"));
        Assert.Contains("third", Kept(".2"));
        Assert.Contains("second", Kept(".3"));
        // Five launches leave four files, the current one and .1 to .3; "first" has dropped off
        // the end.
        Assert.Equal(LogFile.KeptFiles + 1, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_file_past_its_size_is_rotated_while_the_game_runs()
    {
        using (var log = LogFile.Open(folder, out _, maxBytes: 200)!)
        {
            // Each text is 25 characters, so twenty of them come to 500 bytes even without a
            // prefix, well past the 200 allowed.
            for (var i = 0; i < 20; i++) log.Write(new LogLine(LogLevel.Info, $"line {i:00} of a long session"));
        }

        Assert.Contains("line 19", Kept(""));
        Assert.True(new FileInfo(Path.Combine(folder, LogFile.FileName)).Length <= 200 + 100);
        Assert.DoesNotContain("line 00", Kept(""));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_answered_with_the_reason()
    {
        // A plain file stands where the folder should be, so no log can be created inside it. It
        // lies beside the test folder, not in it, hence its own delete below.
        var blocker = folder + ".file";
        File.WriteAllText(blocker, "not a folder");
        try
        {
            Assert.Null(LogFile.Open(blocker, out var problem));
            Assert.False(string.IsNullOrEmpty(problem));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void A_log_on_a_full_disk_drops_its_lines_says_so_once_and_never_throws()
    {
        var said = new List<string>();
        var log = LogFile.Over("busstop.log", new FullDiskStream(), said.Add);

        for (var i = 0; i < 5; i++) log.Write(new LogLine(LogLevel.Info, $"line {i}"));
        log.Dispose();

        Assert.Single(said);
        Assert.Contains("No space left on device", said[0]);
    }

    [Fact]
    public void An_analytics_log_on_a_full_disk_drops_its_events_and_warns_once()
    {
        // On systems without this device the test ends here and counts as passed.
        if (!File.Exists("/dev/full")) return;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "events.jsonl");
        File.CreateSymbolicLink(path, "/dev/full");
        var warnings = new List<string>();
        var events = new JsonLinesLog(path, new Logger(l => { if (l.Level == LogLevel.Warning) warnings.Add(l.Text); }), () => DateTime.UtcNow);

        for (var i = 0; i < 5; i++) events.Append("level_start", new Dictionary<string, object?> { ["level"] = i });
        // Events are written on another thread, so the warnings are complete only after this wait.
        events.WaitUntilWritten();

        Assert.Single(warnings);
        Assert.Contains(path, warnings[0]);
    }

    /// <summary>
    /// A file on a disk with no room left: like a file stream it keeps what it is given in its
    /// buffer, and every flush of that buffer to the disk fails as the system reports it.
    /// </summary>
    private sealed class FullDiskStream : MemoryStream
    {
        public override void Flush()
        {
            // Length stays above 0 once a line is buffered, so later flushes fail too, which puts
            // the single message to the test.
            if (Length > 0) throw new IOException("No space left on device");
        }
    }
}
