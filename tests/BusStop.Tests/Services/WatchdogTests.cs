/*
 * Tests `ANRSupervisor`, which compares a tick counter between checks and logs when it has stood
 * still too long. The first two tests call `Check` by hand with invented times, so they need
 * neither a thread nor real waiting. The last one runs the watchdog's thread against a host that
 * really blocks, and so depends on real time.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform.Watchdog;
using BusStop.Game.Hosting;
using BusStop.Game.Services;

namespace BusStop.Tests.Services;

/// <summary>The main-thread watchdog: quiet while frames come, one report of a stall and one of its length when frames come again.</summary>
public sealed class WatchdogTests
{
    [Fact]
    public void A_stalled_main_thread_is_reported_once_and_its_length_when_it_runs_again()
    {
        var log = new Logger();
        long ticks = 1;
        var watchdog = new ANRSupervisor(log, () => ticks, threshold: TimeSpan.FromSeconds(4));

        // The counter stands still from 0 on. At 3.9 s the threshold of 4 s is not reached, at
        // exactly 4 s it is, and the check at 5 s must not report again.
        foreach (var at in new[] { 0, 1.5, 3.9 }) watchdog.Check(TimeSpan.FromSeconds(at));
        Assert.Empty(log.Lines);
        watchdog.Check(TimeSpan.FromSeconds(4));
        watchdog.Check(TimeSpan.FromSeconds(5));
        // The lambda reads this same variable, so the next check sees a new count and reports the
        // stall from 0 to 6.2 s.
        ticks++;
        watchdog.Check(TimeSpan.FromSeconds(6.2));

        Assert.Equal(
            [new LogLine(LogLevel.Error, "ANRSupervisor: the main thread has not ticked for 4.0 s: the game is not responding."),
             new LogLine(LogLevel.Warning, "ANRSupervisor: the main thread stalled for 6.2 s and runs again.")],
            log.Lines);
    }

    [Fact]
    public void A_main_thread_that_keeps_ticking_is_never_reported()
    {
        var log = new Logger();
        long ticks = 0;
        var watchdog = new ANRSupervisor(log, () => ticks, threshold: TimeSpan.FromSeconds(1));

        // The checks are 0.5 s apart, half the threshold, and the count moves before each of them.
        for (var at = 0.0; at < 30; at += 0.5)
        {
            ticks++;
            watchdog.Check(TimeSpan.FromSeconds(at));
        }

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_developer_key_really_stalls_the_main_thread_and_the_watchdog_thread_notices()
    {
        using var host = new HeadlessHost();
        // The watchdog is registered before `StartServices`, so that the instance started there is
        // the one with these short times.
        host.World.Services.Set(new ANRSupervisor(host.Log, () => host.World.Time.frameCount, TimeSpan.FromMilliseconds(150), TimeSpan.FromMilliseconds(600)));
        host.StartServices();
        Assert.True(ANRSupervisor.instance!.IsRunning);

        var stalled = System.Diagnostics.Stopwatch.StartNew();
        host.PressKey(PreemptANRs.TestKey);
        Assert.True(stalled.Elapsed >= TimeSpan.FromMilliseconds(600));
        // Each round moves the frame count and then sleeps in real time, so the watchdog's thread
        // gets a chance to notice. The 100 rounds bound the wait at little more than a second of
        // sleep.
        for (var i = 0; i < 100 && !host.Log.Lines.Any(l => l.Text.EndsWith("and runs again.", StringComparison.Ordinal)); i++)
        {
            host.Step(HeadlessHost.FrameSeconds);
            Thread.Sleep(10);
        }

        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("ANRSupervisor: the main thread has not ticked", StringComparison.Ordinal));
        Assert.Contains(host.Log.Lines, l => l.Text.StartsWith("ANRSupervisor: the main thread stalled for", StringComparison.Ordinal));
        host.World.Quit();
        Assert.False(ANRSupervisor.instance.IsRunning);
    }
}
