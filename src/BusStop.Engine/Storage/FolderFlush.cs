using System.Runtime.InteropServices;

namespace BusStop.Engine.Storage;

/// <summary>
/// Makes a rename inside a folder survive a power loss. Flushing the renamed file only secures
/// its bytes; the new name lives in the folder's own entry list, which the system writes back
/// whenever it likes unless the folder itself is flushed.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>
    /// Flushes <paramref name="folder"/>'s entries to the disk where the system allows it. A file
    /// system that cannot flush folders is left to its own journal: the rename has happened either way.
    /// </summary>
    public static void Flush(string folder)
    {
        // Windows commits renames through the file system's journal and has no handle to flush.
        if (OperatingSystem.IsWindows()) return;
        try { FlushEntries(folder); }
        // A system whose C library cannot be found this way keeps the rename, and its journal.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    private static void FlushEntries(string folder)
    {
        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0) return;
        try { _ = fsync(descriptor); }
        finally { _ = close(descriptor); }
    }

    // Plain calls of the C library; a path is passed as UTF-8, which is what Unix file names are.
    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
