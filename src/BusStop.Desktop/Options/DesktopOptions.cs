namespace BusStop.Desktop.Options;

/// <summary>What the command line asked of this run of the game.</summary>
/// <param name="Scene">Scene to start in.</param>
/// <param name="Level">0-based level the scene should play (development starts).</param>
/// <param name="ScreenshotPath">Where to save a screenshot before quitting, or null.</param>
/// <param name="Frames">Frames to run before quitting (with or without a screenshot), or null to run until closed.</param>
/// <param name="ProbePath">File that receives the window size and the passengers' screen points, or null.</param>
/// <param name="Stats">Print the average frame time every few seconds.</param>
/// <param name="FrameRate">Frame-rate target that overrides the game's (0 = as fast as possible), or null.</param>
/// <param name="EditorPath">Level file to open in the level editor instead of playing, or null.</param>
/// <param name="Verbose">Print every log line on the console, not only warnings and errors.</param>
/// <param name="Multisampling">Multisampling for this run over the remembered choice, or null.</param>
/// <param name="Lighting">Per-pixel or per-vertex light for the scene, or auto (by the renderer).</param>
public sealed record DesktopOptions(
    string Scene,
    int Level,
    string? ScreenshotPath,
    int? Frames,
    string? ProbePath,
    bool Stats,
    int? FrameRate = null,
    string? EditorPath = null,
    bool Verbose = false,
    Hosting.Multisampling? Multisampling = null,
    Rendering.Lighting Lighting = Rendering.Lighting.Auto)
{
    public const string DefaultScene = "Splash";

    /// <summary>Frames run before a screenshot when "--frames" is not given: enough for the scene to settle.</summary>
    public const int DefaultScreenshotFrames = 30;

    public static DesktopOptions Default { get; } = new(DefaultScene, 0, null, null, null, false);

    /// <summary>Frames to run, or null to run until the window closes.</summary>
    public int? FrameLimit => Frames ?? (ScreenshotPath != null ? DefaultScreenshotFrames : null);
}
