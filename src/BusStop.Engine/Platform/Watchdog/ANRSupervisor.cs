using System.Diagnostics;
using System.Globalization;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Platform.Watchdog;

/// <summary>
/// The main-thread watchdog: a background thread that looks at the main thread's frame count a
/// few times a second and, when it has not moved for <see cref="Threshold"/>, logs that the game
/// hangs, then how long the stall lasted once frames come again. The game reaches it through the
/// three class-wide calls, which go to <see cref="instance"/>: the world's own watchdog (a service of
/// the world, set by the host), once the game's starter has made it the class-wide one.
/// </summary>
public sealed class ANRSupervisor
{
    /// <summary>The watchdog the three calls go to; null where there is none.</summary>
    public static ANRSupervisor? instance { get => ClassWide.Get<ANRSupervisor?>(typeof(ANRSupervisor)); set => ClassWide.Set(typeof(ANRSupervisor), value); }

    public static readonly TimeSpan DefaultThreshold = TimeSpan.FromSeconds(4);
    public static readonly TimeSpan DefaultTestStall = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan CheckEvery = TimeSpan.FromMilliseconds(100);

    private readonly Logger log;
    private readonly Func<long> mainThreadTicks;
    private readonly Stopwatch clock = new();
    private readonly object gate = new();
    private readonly ManualResetEventSlim stopping = new();
    private Thread? thread;
    private volatile bool running;
    private long lastTicks = long.MinValue;
    private TimeSpan lastChange;
    private bool stallReported;

    /// <param name="mainThreadTicks">A number the main thread moves on every frame (read from the watchdog's thread).</param>
    public ANRSupervisor(Logger log, Func<long> mainThreadTicks, TimeSpan? threshold = null, TimeSpan? testStall = null)
    {
        this.log = log;
        this.mainThreadTicks = mainThreadTicks;
        Threshold = threshold ?? DefaultThreshold;
        TestStall = testStall ?? DefaultTestStall;
    }

    public TimeSpan Threshold { get; }
    public TimeSpan TestStall { get; }
    public bool IsRunning => running;

    /// <summary>Sets the watchdog up.</summary>
    public static void create() => instance?.Create();

    /// <summary>Starts supervising the main thread; a second call keeps the running watchdog.</summary>
    public static void start() => instance?.Start();

    /// <summary>Stalls the calling thread, the main thread, for <see cref="TestStall"/>, so the watchdog has something to notice.</summary>
    public static void generateANROnMainThreadTEST() => instance?.Stall();

    public void Create()
    {
        lock (gate)
        {
            lastTicks = long.MinValue;
            stallReported = false;
        }
    }

    public void Start()
    {
        lock (gate)
        {
            if (running) return;
            running = true;
            stopping.Reset();
            clock.Restart();
            thread = new Thread(Supervise) { IsBackground = true, Name = "ANRSupervisor" };
            thread.Start();
        }
        log.Info("ANRSupervisor: watching the main thread (a stall of " + Seconds(Threshold) + " s is reported).");
    }

    public void Stop()
    {
        running = false;
        stopping.Set();
        thread?.Join(TimeSpan.FromSeconds(1));
        thread = null;
    }

    public void Stall()
    {
        log.Warning("ANRSupervisor: test entry, stalling the main thread for " + Seconds(TestStall) + " s.");
        Thread.Sleep(TestStall);
    }

    /// <summary>One look at the main thread at <paramref name="now"/> (time since the watchdog started).</summary>
    public void Check(TimeSpan now)
    {
        var ticks = mainThreadTicks();
        lock (gate)
        {
            if (ticks != lastTicks)
            {
                if (stallReported) log.Warning("ANRSupervisor: the main thread stalled for " + Seconds(now - lastChange) + " s and runs again.");
                lastTicks = ticks;
                lastChange = now;
                stallReported = false;
                return;
            }
            if (stallReported || now - lastChange < Threshold) return;
            stallReported = true;
        }
        log.Error("ANRSupervisor: the main thread has not ticked for " + Seconds(now - lastChange) + " s: the game is not responding.");
    }

    private void Supervise()
    {
        while (running)
        {
            Check(clock.Elapsed);
            stopping.Wait(CheckEvery);
        }
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
}
