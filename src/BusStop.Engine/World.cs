using System.Numerics;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Platform;
using BusStop.Engine.Scenes;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Engine;

/// <summary>
/// Everything a running game has: its objects and scenes, clocks, input, physics, tweens,
/// delayed routines, audio, stored settings and outside services. A host (the desktop window or
/// the headless test host) owns one world and calls <see cref="Frame"/> once per frame.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> objects = new();
    private readonly List<Action> frameWaits = new();
    private readonly List<GameObject> toDestroy = new();
    private readonly ClassWideValues classWide = new();
    private double fixedAccumulator;

    /// <summary>Most physics steps one frame runs; a longer stall drops the rest instead of spiralling.</summary>
    private const int MaxStepsPerFrame = 8;

    public World(WorldOptions options)
    {
        Log = options.Log;
        Prefs = options.Prefs;
        Clock = options.Clock;
        Random = options.Random;
        Audio = options.Audio;
        RethrowComponentExceptions = options.RethrowComponentExceptions;
        Lifecycle = new Lifecycle(this);
        Physics.Lifecycle = Lifecycle;
        Coroutines = new CoroutineRunner(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        Ui = new UiSystem(this);
        Enter();
    }

    public Logger Log { get; }
    public PrefStore Prefs { get; }
    public IClock Clock { get; }
    public IRandom Random { get; }
    public IAudioBackend Audio { get; }
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public SceneManager Scenes { get; }
    public CoroutineRunner Coroutines { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }
    public UiSystem Ui { get; }
    public ServiceRegistry Services { get; } = new();
    public ResourceRegistry Resources { get; } = new();

    /// <summary>Size of the screen (or window) in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Set by the host when the player asked to close the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Tests set this so a fault inside a component fails the test instead of being logged.</summary>
    public bool RethrowComponentExceptions { get; }

    internal Lifecycle Lifecycle { get; }

    internal ComponentIndex Index { get; } = new();

    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/> real seconds, in this order:
    /// 0. this world is entered, so the class-wide members read its values (<see cref="ClassWide"/>),
    ///    and what it waits for before each frame is done (<see cref="WaitBeforeEachFrame"/>);
    /// 1. scene loads and unloads that are due;
    /// 2. clocks advance (game time scaled by <see cref="GameTime.timeScale"/>);
    /// 3. interface widgets take the pointer input the host wrote into <see cref="Input"/>;
    /// 4. Start of components that have not started;
    /// 5. physics steps due, 0.02 s of game time each, at most 8 (each: FixedUpdate, then trigger
    ///    enter/leave), then Start of components added during them;
    /// 6. Update;
    /// 7. calls scheduled by name, then delayed routines;
    /// 8. tweens;
    /// 9. LateUpdate, then routines waiting for the end of the frame;
    /// 10. objects destroyed during the frame go; stored settings are written when due.
    /// The renderer reads the objects after this returns.
    /// </summary>
    public void Frame(float deltaSeconds)
    {
        Enter();
        WaitForWorkers();
        Scenes.ApplyPending();
        AdvanceClocks(deltaSeconds);
        Ui.ProcessInput();
        Lifecycle.RunPendingStarts();
        RunPhysicsSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Scheduler.RunDue();
        Coroutines.RunFrame();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
        Lifecycle.RunLateUpdate();
        Coroutines.RunEndOfFrame();
        FlushDestroyed();
        Prefs.Tick(Time.unscaledTime);
    }

    /// <summary>
    /// Makes this world's class-wide values the ones <see cref="ClassWide"/> reads on this flow of
    /// execution. A new world and each frame do it themselves; a host that drives two worlds calls it
    /// when it turns from one to the other.
    /// </summary>
    public void Enter() => ClassWide.Enter(classWide);

    /// <summary>Creates an active object in the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, parent?.gameObject.scene ?? Scenes.activeScene);
        objects.Add(go);
        if (parent != null) go.transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Builds a prefab; its components wake once the whole tree is built.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null) => Build(() =>
    {
        var go = prefab.Build(this);
        if (parent != null) go.transform.SetParent(parent, worldPositionStays: false);
        return go;
    });

    /// <summary>
    /// Runs <paramref name="builder"/> the way a scene or a prefab is built: the components it adds
    /// wake (Awake, OnEnable) once it returns, with the fields it set, not as each is added.
    /// </summary>
    public T Build<T>(Func<T> builder)
    {
        Lifecycle.BeginConstruction();
        try { return builder(); }
        finally { Lifecycle.EndConstruction(); }
    }

    /// <summary>Copies an object built from a prefab, at the original's local pose under the original's parent.</summary>
    public GameObject Instantiate(GameObject original)
    {
        var recipe = original.prefab ?? throw new InvalidOperationException($"'{original.name}' was not built from a prefab and cannot be copied.");
        Lifecycle.BeginConstruction();
        try
        {
            var go = recipe.Build(this);
            go.transform.SetParent(original.transform.parent, worldPositionStays: false);
            go.transform.localPosition = original.transform.localPosition;
            go.transform.localRotation = original.transform.localRotation;
            go.transform.localScale = original.transform.localScale;
            go.SetActive(original.activeSelf);
            return go;
        }
        finally { Lifecycle.EndConstruction(); }
    }

    /// <summary>Marks an object for destruction at the end of the frame (step 10): OnDisable, then OnDestroy.</summary>
    public void Destroy(GameObject go)
    {
        if (!go.destroyed && !toDestroy.Contains(go)) toDestroy.Add(go);
    }

    /// <summary>Destroys an object and its children now: their OnDisable and OnDestroy run before this returns.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (Tear(go)) SweepDestroyed();
    }

    /// <summary>Destroys several objects now, sweeping the object list once for all of them.</summary>
    internal void DestroyImmediate(IEnumerable<GameObject> batch)
    {
        var any = false;
        foreach (var go in batch) any |= Tear(go);
        if (any) SweepDestroyed();
    }

    /// <summary>Every live object, active or not.</summary>
    public IReadOnlyList<GameObject> AllObjects() => objects;

    public GameObject? Find(string name) => objects.FirstOrDefault(o => o.name == name && o.activeInHierarchy);

    /// <summary>
    /// Components of type <typeparamref name="T"/> (a component class, a base class or an
    /// interface) on live objects, in creation order of the objects. Answered from the world's
    /// index of components by type: it reads only the components of the types asked for.
    /// </summary>
    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Index.Find<T>(includeInactive);

    /// <summary>As <see cref="FindObjectsOfType{T}(bool)"/>, added to <paramref name="into"/>: a caller asking every frame reuses its list.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class => Index.Find(into, includeInactive);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Index.First<T>(includeInactive);

    /// <summary>Application pause or resume notice to every live component.</summary>
    public void NotifyPause(bool paused) => Lifecycle.NotifyPause(paused);

    /// <summary>Quit notice to every live component, then the stored settings are written.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Lifecycle.NotifyQuit();
        Prefs.Save();
        WaitForWorkers();
    }

    /// <summary>
    /// Has each frame, and the quit, wait first for <paramref name="wait"/>: a writer on a worker
    /// thread that promises its lines reach the system before the next frame (the analytics logs)
    /// keeps that promise here. The wait is normally over at once: the worker had the whole frame.
    /// </summary>
    public void WaitBeforeEachFrame(Action wait) => frameWaits.Add(wait);

    private void WaitForWorkers()
    {
        foreach (var wait in frameWaits) wait();
    }

    private void AdvanceClocks(float deltaSeconds)
    {
        var dt = Math.Max(0f, deltaSeconds);
        Time.unscaledDeltaTime = dt;
        Time.deltaTime = dt * Time.timeScale;
        Time.unscaledTime += dt;
        Time.time += Time.deltaTime;
        Time.frameCount++;
        if (Clock is ManualClock manual) manual.Advance(TimeSpan.FromSeconds(dt));
    }

    private void RunPhysicsSteps()
    {
        fixedAccumulator += Time.deltaTime;
        var frameDelta = Time.deltaTime;
        var steps = 0;
        while (StepDue() && steps < MaxStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.fixedTime += Time.fixedDeltaTime;
            Time.deltaTime = Time.fixedDeltaTime;
            Lifecycle.RunFixedUpdate();
            Physics.Step();
            steps++;
        }
        // Only a backlog is dropped: the part of a step that a frame of eight steps leaves over is kept.
        if (StepDue()) fixedAccumulator = 0;
        Time.deltaTime = frameDelta;
    }

    private bool StepDue() => fixedAccumulator + 1e-9 >= Time.fixedDeltaTime;

    private void FlushDestroyed()
    {
        if (toDestroy.Count == 0) return;
        var batch = toDestroy.ToArray();
        toDestroy.Clear();
        DestroyImmediate(batch);
    }

    private static bool Tear(GameObject go)
    {
        if (go.destroyed) return false;
        go.MarkDestroyed();
        go.DetachAll();
        return true;
    }

    private void SweepDestroyed() => objects.RemoveAll(o => o.destroyed);

    /// <summary>Place of a root object among the roots of its scene.</summary>
    internal int RootIndex(GameObject root)
    {
        var index = 0;
        foreach (var o in objects)
        {
            if (o == root) return index;
            if (IsRootOf(o, root.scene)) index++;
        }
        return -1;
    }

    /// <summary>Moves a root object to <paramref name="index"/> among the roots of its scene (past the end: last).</summary>
    internal void MoveRoot(GameObject root, int index)
    {
        if (!objects.Remove(root)) return;
        var seen = 0;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!IsRootOf(objects[i], root.scene) || seen++ < index) continue;
            objects.Insert(i, root);
            return;
        }
        objects.Add(root);
    }

    private static bool IsRootOf(GameObject o, Scene scene) => o.transform.parent is null && o.scene == scene;
}
