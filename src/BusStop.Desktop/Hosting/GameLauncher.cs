using System.Globalization;
using BusStop.Desktop.Audio;
using BusStop.Desktop.Editor;
using BusStop.Desktop.Options;
using BusStop.Desktop.TestScenes;
using BusStop.Engine;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Game.FrontEnd;
using BusStop.Game.Hosting;
using BusStop.Game.Strings;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// The window's composition root: the log, the data folder and settings, the audio, the world
/// with the game's scenes and the window's test scenes, then the checks that come before a
/// window may open (a known scene, a display).
/// </summary>
public static class GameLauncher
{
    /// <summary>Exit code for a command line that names something that does not exist.</summary>
    public const int BadArgumentsExitCode = 2;

    public static int Launch(DesktopOptions options)
    {
        if (options.EditorPath is { } levelFile) return EditorLauncher.Launch(options, levelFile);
        var dataFolder = DataFolder.Resolve();
        using var launchLog = LaunchLog.Open(dataFolder, options.Verbose);
        var log = launchLog.Logger;
        var audio = new WindowAudio(log);
        var prefs = new PrefStore(DataFolder.SettingsFile(dataFolder), log);
        var world = GameSetup.CreateWorld(new WorldOptions(log, prefs, new SystemClock(), new SeededRandom(), audio), dataFolder,
            systemLanguage: SystemLanguage.Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name));
        DesktopScenes.Register(world);
        if (!world.Scenes.Exists(options.Scene)) return UnknownScene(world, options.Scene);
        if (!DisplayCheck.HasDisplay()) return DisplayCheck.NoDisplay();
        MainMenuManager.levelNo = options.Level;
        log.Info($"Bus Stop: scene {options.Scene}, level {options.Level}, data folder {dataFolder}");
        return new DesktopHost(world, audio, options, new WindowPrefsStore(dataFolder, log)).Run();
    }

    private static int UnknownScene(World world, string scene)
    {
        var known = GameSetup.SceneNamesInBuild(world).Concat(DesktopScenes.Names);
        Console.Error.WriteLine($"[error] There is no scene named \"{scene}\". Known scenes: {string.Join(", ", known)}.");
        return BadArgumentsExitCode;
    }
}
