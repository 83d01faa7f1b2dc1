using System.Diagnostics;
using BusStop.Engine.Diagnostics;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Averages frame, update and draw times and logs them every few seconds (the "--stats" mode),
/// with the processor time the whole game took a frame (every thread, the software renderer's
/// too) and the main thread's garbage: bytes allocated a frame and the collections they caused.
/// </summary>
public sealed class FrameStats(Logger log, Func<string> details)
{
    public const double ReportSeconds = 5.0;

    private readonly Stopwatch window = Stopwatch.StartNew();
    private int frames;
    private double updateSeconds;
    private double drawSeconds;
    private double preparationSeconds;
    private TimeSpan processorAtStart = Environment.CpuUsage.TotalTime;
    private long allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    private int collectionsAtStart = GC.CollectionCount(0);

    /// <param name="preparation">The part of <paramref name="draw"/> that was the renderer's own work, before any drawing.</param>
    public void Add(double update, double draw, double preparation)
    {
        frames++;
        updateSeconds += update;
        drawSeconds += draw;
        preparationSeconds += preparation;
        if (window.Elapsed.TotalSeconds >= ReportSeconds) Report();
    }

    private void Report()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var collections = GC.CollectionCount(0) - collectionsAtStart;
        var processor = Environment.CpuUsage.TotalTime - processorAtStart;
        var seconds = window.Elapsed.TotalSeconds;
        var frameMs = seconds * 1000 / frames;
        log.Info($"stats: {frames / seconds:0.0} fps, frame {frameMs:0.00} ms (update {updateSeconds * 1000 / frames:0.00} ms, draw {drawSeconds * 1000 / frames:0.00} ms, of it the renderer's own work {preparationSeconds * 1000 / frames:0.00} ms), processor {processor.TotalMilliseconds / frames:0.00} ms a frame on all threads, {(double)allocated / frames:0.#} bytes allocated a frame, {collections} collections, {details()}");
        frames = 0;
        updateSeconds = drawSeconds = preparationSeconds = 0;
        window.Restart();
        processorAtStart = Environment.CpuUsage.TotalTime;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        collectionsAtStart = GC.CollectionCount(0);
    }
}
