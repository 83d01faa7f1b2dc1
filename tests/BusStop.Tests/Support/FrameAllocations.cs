namespace BusStop.Tests.Support;

/// <summary>
/// What a run of frames allocates on the thread that runs them. The count is the thread's own,
/// yet now and then the runtime charges it a few bytes of its own work (once 2464 bytes while other
/// test classes ran): frames that allocate do so in every window, so the least of several windows
/// is what the frames themselves allocate.
/// </summary>
internal static class FrameAllocations
{
    /// <summary>The bytes this thread allocated in each of <paramref name="windows"/> runs of <paramref name="frames"/>.</summary>
    public static long[] PerWindow(int windows, Action frames)
    {
        var allocated = new long[windows];
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return allocated;
    }
}
