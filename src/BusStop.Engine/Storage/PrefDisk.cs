using System.Globalization;
using BusStop.Engine.Diagnostics;

namespace BusStop.Engine.Storage;

/// <summary>Reading, keeping aside and atomically replacing the store's file.</summary>
internal static class PrefDisk
{
    /// <summary>Longest settings file read: far beyond any player's progress; a file past it (or one that is a pipe or a device) is unreadable.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>
    /// Reads the file at <paramref name="path"/>. An unreadable file is renamed aside and never
    /// touched again; if even that fails, <paramref name="canSave"/> is false so that no later
    /// save overwrites it. <paramref name="keptAside"/> names where an unreadable file went.
    /// </summary>
    public static Dictionary<string, PrefValue> Load(string path, Logger log, Func<DateTime> localNow, out bool canSave, out string? keptAside)
    {
        canSave = true;
        keptAside = null;
        if (!File.Exists(path))
        {
            log.Info("PrefStore: no settings file at \"" + path + "\" yet; starting from defaults");
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }
        if (TryRead(path, out var bytes, out var reason) && PrefFile.TryParse(bytes, out var values, out reason))
        {
            log.Info("PrefStore: loaded " + values.Count + " values from \"" + path + "\"");
            return values;
        }
        canSave = KeepAside(path, reason, log, localNow, out keptAside);
        return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    /// <summary>
    /// Why the store could not keep <paramref name="path"/> at all this session, or null when it
    /// can: the folder is made if it is missing, and a file is created and removed in it, so a
    /// folder that is a file, cannot be made or cannot be written to is found before any progress
    /// is played on the belief that it will be kept.
    /// </summary>
    public static string? FindSavingProblem(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (File.Exists(folder)) return "the data folder \"" + folder + "\" is a file, not a folder";
        if (Directory.Exists(path)) return "\"" + path + "\" is a folder, not a settings file";
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(TemporaryOf(path), FileMode.Create, FileAccess.Write, FileShare.None)) { }
            File.Delete(TemporaryOf(path));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the data folder \"" + folder + "\" cannot be written to (" + e.Message + ")";
        }
    }

    /// <summary>
    /// Replaces the file so that a crash or a power loss at any moment leaves either the old or
    /// the new content: the bytes go to a temporary file beside it and reach the disk, then it
    /// takes the file's name and the folder's entries reach the disk too.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            FolderFlush.Flush(folder);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static string TemporaryOf(string path) => path + ".tmp";

    private static bool TryRead(string path, out byte[] bytes, out string reason)
    {
        try
        {
            bytes = SmallFile.ReadBytes(path, MaxBytes);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            reason = "could not be read: " + e.Message;
            return false;
        }
    }

    private static bool KeepAside(string path, string reason, Logger log, Func<DateTime> localNow, out string? keptAside)
    {
        var aside = FreeAsideName(path, localNow());
        keptAside = null;
        try
        {
            File.Move(path, aside, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("PrefStore: settings file \"" + path + "\" is unreadable (" + reason + ") and could not be kept aside as \""
                + aside + "\" (" + e.Message + "); starting from defaults and saving nothing this session, so the file stays as it is");
            return false;
        }
        log.Error("PrefStore: settings file \"" + path + "\" is unreadable (" + reason + "); kept it aside as \""
            + aside + "\" and starting from defaults");
        keptAside = aside;
        return true;
    }

    private static string FreeAsideName(string path, DateTime now)
    {
        var stem = path + ".broken-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = stem;
        for (var counter = 1; File.Exists(candidate) || Directory.Exists(candidate); counter++)
            candidate = stem + "-" + counter.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
