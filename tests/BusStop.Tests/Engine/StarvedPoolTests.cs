using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Analytics;
using BusStop.Engine.Storage;

namespace BusStop.Tests.Engine;

/// <summary>
/// The log lines and the settings are written by a worker on a pool thread; the frame, or the
/// quit, that waits for them must not wait for the pool. With a pool that never gives the worker a
/// thread, the waiting thread does the work itself, in order, and the worker that starts late
/// finds nothing left to do twice.
/// </summary>
public sealed class StarvedPoolTests : IDisposable
{
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(20);

    private readonly string folder = Directory.CreateTempSubdirectory("busstop-starved-pool-").FullName;
    private readonly List<IThreadPoolWorkItem> askedOfThePool = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The pool's queue, which no thread takes until the test lets it.
    private void NoThreadFree(IThreadPoolWorkItem work)
    {
        lock (askedOfThePool) askedOfThePool.Add(work);
    }

    private void ThreadsFreeAtLast()
    {
        IThreadPoolWorkItem[] late;
        lock (askedOfThePool) late = askedOfThePool.ToArray();
        foreach (var work in late) work.Execute();
    }

    private static void WaitWithin(Action wait, string what)
    {
        var waiter = new Thread(() => wait()) { IsBackground = true };
        waiter.Start();
        Assert.True(waiter.Join(Hang), what + " still waits for a pool thread");
    }

    private static byte[] Line(int n) => System.Text.Encoding.UTF8.GetBytes(n + "\n");

    [Fact]
    public void Log_lines_waited_for_are_written_by_the_waiting_thread_in_order_and_once()
    {
        var path = Path.Combine(folder, "events.jsonl");
        var writes = 0;
        var writer = new LineWriter(path, () => writes++, e => throw e, NoThreadFree);

        for (var n = 1; n <= 3; n++) writer.Submit(Line(n));
        WaitWithin(writer.WaitUntilWritten, "the first lines");
        Assert.Equal(["1", "2", "3"], File.ReadAllLines(path));

        writer.Submit(Line(4));
        WaitWithin(writer.WaitUntilWritten, "a line after them");
        ThreadsFreeAtLast();

        Assert.Equal(["1", "2", "3", "4"], File.ReadAllLines(path));
        Assert.Equal(2, writes);
    }

    [Fact]
    public void A_save_waited_for_is_written_by_the_waiting_thread_and_its_outcome_told_once()
    {
        var path = Path.Combine(folder, DataFolder.SettingsFileName);
        var writer = new PrefWriter(path, NoThreadFree);

        PrefWriteOutcome? first = null, second = null;
        writer.Submit(new Dictionary<string, PrefValue> { ["Cash"] = PrefValue.Of(120) }, number: 1);
        WaitWithin(() => first = writer.WaitUntilIdle(), "the save");
        writer.Submit(new Dictionary<string, PrefValue> { ["Cash"] = PrefValue.Of(150) }, number: 2);
        WaitWithin(() => second = writer.WaitUntilIdle(), "the next save");
        ThreadsFreeAtLast();

        Assert.Equal(new PrefWriteOutcome(1, null), first);
        Assert.Equal(new PrefWriteOutcome(2, null), second);
        Assert.False(writer.Busy);
        Assert.Null(writer.TakeOutcome());
        Assert.Equal(150, new PrefStore(path, new Logger()).GetInt("Cash"));
    }
}
