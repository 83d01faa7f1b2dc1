/*
 * Checks how the log file rotates at each launch and on passing its size limit, and what Open
 * answers when the folder cannot be used. Launch opens a log, writes one line and closes it; Kept
 * reads back the current file or an older one by its suffix, where a higher number means older.
 * Each test works in a temporary folder of its own, which Dispose removes.
 */
using BusStop.Engine.Diagnostics;

namespace BusStop.Tests.Engine;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The blocked-folder test never creates this folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Kept(string suffix) => File.ReadAllText(Path.Combine(folder, LogFile.FileName + suffix));

    private void Launch(string text, long maxBytes = LogFile.MaxBytes)
    {
        // Closed when the method ends, so the next launch can rotate the file and Kept can read
        // it.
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
        Assert.Equal(LogFile.KeptFiles + 1, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_file_past_its_size_is_rotated_while_the_game_runs()
    {
        using (var log = LogFile.Open(folder, out _, maxBytes: 200)!)
        {
            for (var i = 0; i < 20; i++) log.Write(new LogLine(LogLevel.Info, $"line {i:00} of a long session"));
        }

        Assert.Contains("line 19", Kept(""));
        // The line that crosses the limit may still be written whole, hence the 100 bytes of
        // slack.
        Assert.True(new FileInfo(Path.Combine(folder, LogFile.FileName)).Length <= 200 + 100);
        Assert.DoesNotContain("line 00", Kept(""));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_answered_with_the_reason()
    {
        // An ordinary file standing where the folder should be makes it impossible to create one.
        var blocker = folder + ".file";
        File.WriteAllText(blocker, "not a folder");
        try
        {
            Assert.Null(LogFile.Open(blocker, out var problem));
            Assert.False(string.IsNullOrEmpty(problem));
        }
        finally
        {
            // The blocker lies beside the test folder, not in it, so Dispose would leave it
            // behind.
            File.Delete(blocker);
        }
    }
}
