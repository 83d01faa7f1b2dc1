using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Engine.Platform;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Platform.Analytics;
using BusStop.Engine.Platform.RemoteConfig;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd;
using BusStop.Game.Scenes;
using BusStop.Game.Services.HouseAdverts;
using BusStop.Game.Services;
using BusStop.Game.Strings;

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

    /// <param name="systemLanguage">The language the host's system asks for; English by default, whatever the machine's own.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1, DateTime? startUtc = null, string? contentFolder = null, Language? systemLanguage = null)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "busstop-test-" + Guid.NewGuid().ToString("N"));
        if (ownsFolder) Directory.CreateDirectory(DataFolder);
        Log = new Logger();
        Clock = new ManualClock(startUtc ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Audio = new SilentAudio();
        var prefs = new PrefStore(Engine.Storage.DataFolder.SettingsFile(DataFolder), Log);
        World = GameSetup.CreateWorld(new WorldOptions(Log, prefs, Clock, new SeededRandom(seed), Audio) { RethrowComponentExceptions = true }, DataFolder, systemLanguage: systemLanguage);
        if (contentFolder != null) World.Services.Set(new Levels.LevelCatalog(contentFolder));
        // A test's frames take no real time, so the server answers at once.
        if (World.Services.Get<IRemoteConfig>() is LocalRemoteConfig remoteConfig) remoteConfig.FetchDelay = TimeSpan.Zero;
    }

    public string DataFolder { get; }
    public World World { get; }
    public Logger Log { get; }
    public ManualClock Clock { get; }
    public SilentAudio Audio { get; }
    public PrefStore Prefs => World.Prefs;

    /// <summary>The house-advert service: script it (<see cref="HouseAdMediation.Script"/>, <see cref="HouseAdMediation.Settings"/>) and see what it shows.</summary>
    public HouseAdMediation Adverts => (HouseAdMediation)World.Services.Require<IAdMediation>();

    /// <summary>The device's network as the stand-ins see it: switch it off to try the offline paths.</summary>
    public SimulatedNetwork Network => (SimulatedNetwork)World.Services.Require<INetworkReachability>();

    /// <summary>The analytics stand-ins, whose log files tests read back.</summary>
    public LocalAnalytics FirstAnalytics => (LocalAnalytics)World.Services.Require<IAnalyticsService>();
    public LocalProgressAnalytics SecondAnalytics => (LocalProgressAnalytics)World.Services.Require<IProgressAnalytics>();
    public LocalAttribution Attribution => (LocalAttribution)World.Services.Require<IAttributionService>();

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
        RunUntil(() => World.Ui.ButtonAt(rect.ScreenRect(World.ScreenSize).center)?.gameObject == button, maxSeconds: 1f);
        Tap(rect.ScreenRect(World.ScreenSize).center);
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

    /// <summary>Presses and releases a button of the gamepad, as <see cref="PressKey"/> does a key.</summary>
    public void PressPad(Engine.Input.PadButton button)
    {
        World.Input.PressPad(button);
        Frame(keepInput: true);
        World.Input.ReleasePad(button);
        Frame(keepInput: true);
    }

    /// <summary>Leans the pad's left stick for one frame and lets it go back to the middle.</summary>
    public void LeanStick(System.Numerics.Vector2 stick)
    {
        World.Input.SetLeftStick(stick);
        Frame(keepInput: true);
        World.Input.SetLeftStick(System.Numerics.Vector2.Zero);
        Frame(keepInput: true);
    }

    /// <summary>
    /// Starts the outside services as the start-up scene does, without its eight seconds: the
    /// advert facade, the remote values, the analytics facade and the watchdog starter. Returns
    /// once the advert service is ready, the analytics check has answered and (with the network
    /// on) the remote values have been copied and the first adverts have loaded.
    /// </summary>
    public AdsManagerWrapper StartServices()
    {
        ServiceObjects.Build(World);
        Frame();
        var ads = AdsManagerWrapper.Instance ?? throw new InvalidOperationException("The service objects made no advert facade.");
        ads.initialize(agree: true);
        EventLogs.Initialize(World);
        EventLogs.GetRemoteValues(World);
        // The services' own delays are game time, which frames alone bring; the remote values come
        // from a worker thread in real time, which the frames after them wait for.
        Settle(() => ads.InitSucceded && SecondAnalytics.IsInitialized
            && AppAnalytics.ins is { dependencyStatus: not DependencyStatus.UnavailableOther }, realTime: false);
        if (Network.IsReachable) Settle(() => EventLogs.remoteValuesCopied, realTime: true);
        Step((float)Adverts.Settings.LoadDelaySeconds + 0.1f);
        return ads;
    }

    /// <summary>
    /// Watches the full-screen advert on screen to its end and closes it, as a player who waits
    /// for the countdown: a rewarded advert's reward has been handed over when this returns.
    /// </summary>
    public void WatchAdvert()
    {
        var ad = Adverts.Showing ?? throw new InvalidOperationException("No advert is on screen to watch.");
        RunUntil(() => ad.Finished && ad.CanClose, (float)ad.Duration + 1f);
        Frame();
        PressAdvertClose(ad);
    }

    /// <summary>Closes the full-screen advert on screen as soon as its close button shows: a rewarded one before its end, so without a reward.</summary>
    public void CloseAdvert()
    {
        var ad = Adverts.Showing ?? throw new InvalidOperationException("No advert is on screen to close.");
        RunUntil(() => ad.CanClose, (float)ad.SkipAfter + 1f);
        PressAdvertClose(ad);
    }

    // Through the close button on screen, as a click would press it.
    private void PressAdvertClose(ShowingAdvert ad)
    {
        var close = ad.transform.Find("CloseAdvert")?.gameObject.GetComponent<UiRect>() ?? throw new InvalidOperationException("The advert has no close button.");
        Tap(close.ScreenRect(World.ScreenSize).center);
        Frame();
    }

    // Frames run until the answers are in; an answer that comes from a worker thread takes real
    // time, so then each frame leaves the worker a moment.
    private void Settle(Func<bool> ready, bool realTime)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!ready())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The outside services did not become ready.");
            Frame();
            if (realTime) Thread.Sleep(1);
        }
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
