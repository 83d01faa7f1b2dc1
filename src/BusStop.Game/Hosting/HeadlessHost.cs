using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;

namespace BusStop.Game.Hosting;

/// <summary>
/// Runs the game without a window for tests: a fresh data folder, a manual clock advanced in
/// fixed frames, and taps that go through the same camera ray as clicks in the window.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Length of one headless frame, in seconds.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly bool ownsFolder;

    public HeadlessHost(string? dataFolder = null, int seed = 1, DateTime? startUtc = null, string? contentFolder = null)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "busstop-test-" + Guid.NewGuid().ToString("N"));
        if (ownsFolder) Directory.CreateDirectory(DataFolder);
        Log = new Logger();
        Clock = new ManualClock(startUtc ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Audio = new SilentAudio();
        var prefs = new PrefStore(Engine.Storage.DataFolder.SettingsFile(DataFolder), Log);
        World = GameSetup.CreateWorld(new WorldOptions(Log, prefs, Clock, new SeededRandom(seed), Audio) { RethrowComponentExceptions = true });
        if (contentFolder != null) World.Services.Set(new Levels.LevelCatalog(contentFolder));
    }

    public string DataFolder { get; }
    public World World { get; }
    public Logger Log { get; }
    public ManualClock Clock { get; }
    public SilentAudio Audio { get; }
    public PrefStore Prefs => World.Prefs;

    /// <summary>Loads a scene by name (with the level index a menu would have chosen) and runs the frame that builds it.</summary>
    public void LoadScene(string name, int levelNo = 0)
    {
        MainMenuManager.levelNo = levelNo;
        World.Scenes.LoadScene(name);
        Frame();
    }

    /// <summary>Advances the game by <paramref name="seconds"/> in frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(float seconds) => Step(seconds, FrameSeconds);

    /// <summary>Advances the game by <paramref name="seconds"/> in frames of <paramref name="frameSeconds"/>, for timings finer than a frame at 60 fps.</summary>
    public void Step(float seconds, float frameSeconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        for (var i = 0; i < frames; i++) Frame(frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when <paramref name="maxSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Presses and releases the pointer at a screen point (pixels, origin top left).</summary>
    public void Tap(Vector2 screenPoint)
    {
        World.Input.PressPointer(screenPoint);
        Frame(keepInput: true);
        World.Input.ReleasePointer(screenPoint);
        Frame(keepInput: true);
    }

    /// <summary>Presses the pointer at a screen point and runs that frame; move it with <c>World.Input.SetPointer</c> while it is held (a drag).</summary>
    public void PressPointer(Vector2 screenPoint)
    {
        World.Input.PressPointer(screenPoint);
        Frame(keepInput: true);
    }

    /// <summary>Releases the pointer at a screen point and runs that frame.</summary>
    public void ReleasePointer(Vector2 screenPoint)
    {
        World.Input.ReleasePointer(screenPoint);
        Frame(keepInput: true);
    }

    /// <summary>
    /// Clicks an interface button at its centre, as a player does: first waiting (at most a second
    /// of game time) until a tap there would reach it, for example while its panel pops in.
    /// </summary>
    public void Click(GameObject button)
    {
        var rect = button.GetComponent<UiRect>() ?? throw new InvalidOperationException(button.name + " is not an interface object");
        RunUntil(() => ButtonUnder(rect.ScreenRect(World.ScreenSize).center) == button, maxSeconds: 1f);
        Tap(rect.ScreenRect(World.ScreenSize).center);
    }

    private GameObject? ButtonUnder(Vector2 point)
    {
        for (var t = World.Ui.Hit(point)?.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Button>() is not null) return t.gameObject;
        return null;
    }

    /// <summary>Taps where the object's collider appears on screen through the main camera.</summary>
    public void Tap(GameObject target) => Tap(ScreenPointOf(target));

    public Vector2 ScreenPointOf(GameObject target)
    {
        var cam = World.FindObjectsOfType<Camera>().FirstOrDefault(c => c.gameObject.CompareTag("MainCamera"))
            ?? throw new InvalidOperationException("No main camera to tap through.");
        var point = target.GetComponent<Collider>()?.bounds.center ?? target.transform.position;
        return cam.WorldToScreenPoint(point, World.ScreenSize).point;
    }

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(Engine.Input.Key key)
    {
        World.Input.PressKey(key);
        Frame(keepInput: true);
        World.Input.ReleaseKey(key);
        Frame(keepInput: true);
    }

    public GameObject? Find(string name) => World.Find(name);
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class => World.FindObjectsOfType<T>(includeInactive);
    public T? FindFirst<T>() where T : class => World.FindObjectOfType<T>();

    public void Dispose()
    {
        World.Quit();
        if (ownsFolder)
            try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }

    private void Frame(bool keepInput = false) => Frame(FrameSeconds, keepInput);

    private void Frame(float seconds, bool keepInput = false)
    {
        if (!keepInput) World.Input.BeginFrame();
        World.Frame(seconds);
        if (keepInput) World.Input.BeginFrame();
    }
}
