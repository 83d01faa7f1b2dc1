using System.Diagnostics;
using System.Numerics;
using BusStop.Desktop.Audio;
using BusStop.Desktop.Input;
using BusStop.Desktop.Options;
using BusStop.Desktop.Probing;
using BusStop.Desktop.Rendering;
using BusStop.Engine;
using BusStop.Engine.Input;
using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Runs a world in the window. Each frame: the window's input goes into the world's input, the
/// screen size is updated, the world runs one frame of real time (at most 0.1 s, so a stall does
/// not fling things across the board), audio loops are kept up, then the frame is drawn.
/// Closing the window, SIGTERM or the game asking to quit end the loop; the world then gets its
/// quit notice, which saves the settings. The game's own frame-rate target
/// (<see cref="Engine.Timing.GameTime.targetFrameRate"/>) applies unless "--fps" overrides it, and
/// while the game asks the screen to stay awake the screen saver is held off. Losing and regaining
/// the window's focus are the app's pause and resume.
/// Multisampling follows the remembered choice (<see cref="WindowPrefs"/>); on "auto" a frame rate
/// that cannot hold with it reopens the window without it, and later starts open without it.
/// </summary>
public sealed class DesktopHost(World world, WindowAudio audio, DesktopOptions options, WindowPrefsStore store)
{
    /// <summary>Longest frame the game is told about, in seconds.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly ProbeWriter? probe = options.ProbePath is { } path ? new ProbeWriter(path, world.Log) : null;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ScreenAwake screenAwake = new();
    private readonly WindowFocus focus = new();
    private int appliedFrameRate = int.MinValue;
    private long frames;
    private WindowPrefs prefs = WindowPrefs.Default;
    private FrameRateWatch? watch;
    private bool windowOpen;

    public int Run()
    {
        prefs = store.Load();
        if (options.Multisampling is { } chosen) prefs = prefs with { Multisampling = chosen };
        var multisampling = prefs.OpensWithMultisampling();
        windowOpen = WindowSetup.Open(prefs.Size, multisampling, Opening);
        if (!windowOpen) return NoWindow();
        watch = multisampling && prefs.Multisampling == Multisampling.Auto ? new FrameRateWatch() : null;
        using var signal = new ShutdownSignal();
        var renderer = NewRenderer();
        try
        {
            audio.Open();
            var stats = options.Stats ? new FrameStats(world.Log, () => Details(renderer)) : null;
            world.Scenes.LoadScene(options.Scene);
            while (!ShouldStop(signal))
            {
                RunFrame(renderer, stats);
                if (watch?.Add(Raylib.GetFrameTime(), TargetFrameRate()) == true) renderer = WithoutMultisampling(renderer);
            }
            world.Quit();
            if (windowOpen) store.Save(prefs with { Size = WindowSetup.CurrentSize() });
        }
        finally
        {
            if (windowOpen) renderer.Dispose();
            screenAwake.Dispose();
            audio.Dispose();
            if (windowOpen) WindowSetup.Close();
        }
        return windowOpen ? 0 : NoWindow();
    }

    private string Opening => options.EditorPath is null ? "the game" : "the editor";

    private int NoWindow() => DisplayCheck.NoDisplay(Opening);

    private bool ShouldStop(ShutdownSignal signal) =>
        !windowOpen || Raylib.WindowShouldClose() || signal.Requested || world.QuitRequested || frames >= (options.FrameLimit ?? long.MaxValue);

    private void RunFrame(FrameRenderer renderer, FrameStats? stats)
    {
        ApplyFrameRate();
        var started = clock.Elapsed.TotalSeconds;
        focus.Tick(world);
        WindowInput.Gather(world.Input);
        if (FullscreenAsked(world.Input)) WindowSetup.ToggleFullscreen();
        WindowSetup.HoldMinimumSize();
        world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Frame(MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds));
        audio.Update();
        screenAwake.Tick(world.Time, clock.Elapsed.TotalSeconds);
        var updated = clock.Elapsed.TotalSeconds;
        Raylib.BeginDrawing();
        renderer.Draw(world, world.ScreenSize);
        frames++;
        if (frames == options.FrameLimit && options.ScreenshotPath is { } shot) SaveScreenshot(shot);
        var drawn = clock.Elapsed.TotalSeconds;
        Raylib.EndDrawing();
        probe?.Tick(world, renderer.Snapshot.MainCamera(), world.ScreenSize, Raylib.GetWindowPosition(), clock.Elapsed.TotalSeconds);
        stats?.Add(updated - started, drawn - updated, renderer.PreparationSeconds);
    }

    // The keys are the window's: the game never sees them.
    private static bool FullscreenAsked(InputState input)
    {
        var altEnter = input.GetKeyDown(Key.Enter) && (input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt));
        if (!altEnter && !input.GetKeyDown(Key.F11)) return false;
        input.ConsumeKeyDown(Key.Enter);
        input.ConsumeKeyDown(Key.F11);
        return true;
    }

    /// <summary>
    /// Reopens the window at its size and place without multisampling and remembers that this
    /// machine cannot keep the frame rate with it. The renderer's GPU resources go with the old
    /// window, so a new renderer is made; the world carries on untouched.
    /// </summary>
    private FrameRenderer WithoutMultisampling(FrameRenderer renderer)
    {
        world.Log.Info($"Multisampling is off: {watch!.SlowRate:0} frames a second with it, for a target of {TargetFrameRate()}. Later starts open without it (\"multisampling\" in {WindowPrefsStore.FileName} chooses).");
        var size = WindowSetup.CurrentSize();
        var at = Raylib.GetWindowPosition();
        renderer.Dispose();
        WindowSetup.Close();
        windowOpen = WindowSetup.Open(size, multisampling: false, Opening);
        if (!windowOpen) return renderer;
        Raylib.SetWindowPosition((int)at.X, (int)at.Y);
        appliedFrameRate = int.MinValue;
        prefs = prefs with { Size = size, MultisamplingHeld = false };
        store.Save(prefs);
        return NewRenderer();
    }

    /// <summary>
    /// A renderer for the window just opened, lit per vertex on a software renderer (where the
    /// processor fills every pixel) unless the command line chose; the log says which and why.
    /// </summary>
    private FrameRenderer NewRenderer()
    {
        var name = GraphicsRenderer.Name();
        var lighting = GraphicsRenderer.Choose(options.Lighting, name);
        var kind = GraphicsRenderer.IsSoftware(name) ? "a software renderer" : "a graphics card";
        var why = options.Lighting == Lighting.Auto ? "" : " (--lighting)";
        world.Log.Info($"GL renderer: {name}, {kind}: the scene is lit per {lighting.ToString().ToLowerInvariant()}{why}.");
        return new FrameRenderer(lighting);
    }

    private int TargetFrameRate() => options.FrameRate ?? world.Time.targetFrameRate;

    private void ApplyFrameRate()
    {
        var wanted = TargetFrameRate();
        if (wanted == appliedFrameRate) return;
        Raylib.SetTargetFPS(Math.Max(0, wanted));
        appliedFrameRate = wanted;
    }

    private void SaveScreenshot(string path)
    {
        Screenshot.Save(path);
        world.Log.Info($"Saved a screenshot to {path}.");
    }

    private static string Details(FrameRenderer renderer)
    {
        var s = renderer.Snapshot;
        var batches = renderer.Frame.Batches;
        return $"{batches.DrawCalls} mesh draws of {batches.Triangles} triangles for {s.Static.Count} static + {s.Moving.Count} moving + {s.Transparent.Count} see-through shapes, {s.Labels.Count} labels, static merges {batches.Scenery.Rebuilds}, moving shapes rewritten {batches.Moving.Rewritten}";
    }
}
