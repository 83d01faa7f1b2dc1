using BusStop.Desktop.Audio;
using BusStop.Desktop.Hosting;
using BusStop.Desktop.Options;
using BusStop.Engine;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Authoring.Editing;
using BusStop.Authoring.Editing.Screen;
using BusStop.Game.Hosting;

namespace BusStop.Desktop.Editor;

/// <summary>
/// The window's composition root for "--editor FILE": opens the file (or starts a new level), then
/// runs the editor scene in a landscape window. Test play keeps its settings in a throwaway store,
/// so a designer's test runs never change a player's progress, lives or cash.
/// </summary>
public static class EditorLauncher
{
    /// <summary>The window size of a first start of the editor; later starts take the size it was left at.</summary>
    public static readonly WindowSize FirstSize = new(1280, 800);

    public const string FolderName = "editor";

    public static int Launch(DesktopOptions options, string path)
    {
        using var launchLog = LaunchLog.Open(Path.Combine(DataFolder.Resolve(), FolderName), options.Verbose);
        var log = launchLog.Logger;
        var (session, problems) = EditorSession.Open(path);
        if (session is null) return Refuse(path, problems);
        if (File.Exists(path + EditorKeeper.UnsavedSuffix))
            session.Message += $" Unsaved changes of an earlier session are kept in {Path.GetFileName(path + EditorKeeper.UnsavedSuffix)}.";
        if (!DisplayCheck.HasDisplay()) return DisplayCheck.NoDisplay("the editor");
        var playFolder = Path.Combine(Path.GetTempPath(), "busstop-editor-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Run(options, session, log, playFolder);
        }
        finally
        {
            try { Directory.Delete(playFolder, recursive: true); } catch (IOException) { }
        }
    }

    private static int Run(DesktopOptions options, EditorSession session, Logger log, string playFolder)
    {
        Directory.CreateDirectory(playFolder);
        var audio = new WindowAudio(log);
        var prefs = new PrefStore(DataFolder.SettingsFile(playFolder), log);
        var world = GameSetup.CreateWorld(new WorldOptions(log, prefs, new SystemClock(), new SeededRandom(), audio));
        EditorScenes.Register(world, session);
        var sizes = EditorWindowSizes(log);
        log.Info($"Level editor: {session.Path}{(session.IsNewFile ? " (new file)" : "")}");
        return new DesktopHost(world, audio, options with { Scene = EditorScenes.Editor }, sizes).Run();
    }

    // The editor wants a wide window; the game's own remembered size is the player's portrait one.
    private static WindowPrefsStore EditorWindowSizes(Logger log)
    {
        var folder = Path.Combine(DataFolder.Resolve(), FolderName);
        var sizes = new WindowPrefsStore(folder, log);
        if (!File.Exists(Path.Combine(folder, WindowPrefsStore.FileName))) sizes.Save(new WindowPrefs(FirstSize));
        return sizes;
    }

    private static int Refuse(string path, IReadOnlyList<string> problems)
    {
        foreach (var problem in problems) Console.Error.WriteLine($"[error] {path}: {problem}");
        Console.Error.WriteLine("[error] The editor opens only files it can keep whole, so that saving cannot lose any of it. Fix the file by hand, or open another one.");
        return GameLauncher.BadArgumentsExitCode;
    }
}
