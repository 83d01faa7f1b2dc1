/*
 * Keeps the table of registered scenes, the list of loaded ones and a queue of requested changes.
 * The load and unload calls only look up a definition and queue an operation. Once a frame
 * ApplyPending asks IsDue about each operation and hands the due ones to Build or Unload, then
 * completes them. Scenes must be registered before they are requested, because an unknown name or
 * index throws at the call and not when the frame applies it.
 */
using BusStop.Engine.Objects;

namespace BusStop.Engine.Scenes;

/// <summary>
/// Scenes by name and build index, loaded single or additive, at once or asynchronously. Loads take
/// effect at one fixed point: the start of the next frame (<see cref="World.Frame"/> step 1).
/// Objects marked with <see cref="DontDestroyOnLoad"/> survive single loads.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load spends "loading" before it may activate.</summary>
    public const int AsyncLoadFrames = 3;

    private readonly World world;
    private readonly Dictionary<string, SceneDefinition> byName = new();
    /// <summary>
    /// Holds only scenes with an index of 0 or more; one with a negative index is reached by name
    /// alone and is absent from BuildTable.
    /// </summary>
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    /// <summary>
    /// In load order. Persistent and Bootstrap are not in it, which is why a single load leaves
    /// them alone.
    /// </summary>
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoadOperation> pending = new();

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene(world, "DontDestroyOnLoad", -1) { isLoaded = true };
        Bootstrap = new Scene(world, "", -1) { isLoaded = true };
        activeScene = Bootstrap;
    }

    /// <summary>Holds the objects kept across scene changes.</summary>
    public Scene Persistent { get; }
    /// <summary>
    /// Stands in as the active scene while no other is loaded, so activeScene is not null.
    /// </summary>
    internal Scene Bootstrap { get; }

    public Scene activeScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;
    public int sceneCount => loaded.Count;
    public IEnumerable<SceneDefinition> BuildTable => byIndex.Values.OrderBy(d => d.BuildIndex);

    /// <summary>Raised after a scene has been built and its objects activated.</summary>
    public event Action<Scene, LoadSceneMode>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;

    public void Register(SceneDefinition definition)
    {
        // Both checks come before the name is stored, so a refused definition leaves the two
        // tables unchanged.
        if (byName.ContainsKey(definition.Name)) throw new ArgumentException($"Scene '{definition.Name}' is registered twice.");
        if (definition.BuildIndex >= 0 && !byIndex.TryAdd(definition.BuildIndex, definition))
            throw new ArgumentException($"Build index {definition.BuildIndex} is used twice.");
        byName[definition.Name] = definition;
    }

    public bool Exists(string name) => byName.ContainsKey(name);
    public bool Exists(int buildIndex) => byIndex.ContainsKey(buildIndex);

    /// <summary>
    /// Gives the earliest loaded match when a scene was added twice, or null when none is loaded.
    /// </summary>
    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.name == name);

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public SceneLoadOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(Find(name), mode, immediate: true);

    public SceneLoadOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(Find(buildIndex), mode, immediate: true);

    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(Find(name), mode, immediate: false);

    public SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Queue(Find(buildIndex), mode, immediate: false);

    /// <summary>
    /// An unload waits through the same loading frames as an asynchronous load. If the scene is
    /// registered but not loaded by then, the operation still completes.
    /// </summary>
    public SceneLoadOperation UnloadSceneAsync(int buildIndex)
    {
        var def = Find(buildIndex);
        var op = new SceneLoadOperation(def, LoadSceneMode.Additive, unload: true, def.Name);
        pending.Add(op);
        return op;
    }

    public SceneLoadOperation UnloadSceneAsync(string name)
    {
        var def = Find(name);
        var op = new SceneLoadOperation(def, LoadSceneMode.Additive, unload: true, def.Name);
        pending.Add(op);
        return op;
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        // Unloading destroys a scene by its roots, so the topmost parent is what has to move.
        var root = go.transform;
        while (root.parent != null) root = root.parent;
        root.gameObject.MoveToScene(Persistent);
    }

    /// <summary>Applies the loads and unloads that are due. Called by the world at the start of a frame.</summary>
    internal void ApplyPending()
    {
        if (pending.Count == 0) return;
        // Walks a copy because builders and listeners may queue more operations; those wait for
        // the next frame.
        foreach (var op in pending.ToArray())
        {
            // IsDue also counts the frame, so it must run just once per operation and frame. An
            // operation that is not due is passed over, and a later immediate load can overtake
            // it.
            if (!IsDue(op)) continue;
            // Removed before it runs, so an operation whose builder throws is not tried again.
            pending.Remove(op);
            if (op.IsUnload) Unload(op.SceneName);
            else Build(op.Definition!, op.Mode);
            // Comes last, so completed listeners find the change already made, after sceneLoaded
            // or sceneUnloaded has been raised.
            op.Complete();
        }
    }

    internal IEnumerable<Scene> AllScenes() => loaded.Append(Persistent).Append(Bootstrap);

    private static bool IsDue(SceneLoadOperation op)
    {
        // A progress of 1 on a queued operation is the mark Queue sets for immediate loads.
        if (op.progress >= 1f) return true;
        op.FramesLoading++;
        // Counted in frames, not compared as a float: 0.9f * 3 / 3 comes out just under 0.9f.
        var loaded = op.FramesLoading >= AsyncLoadFrames;
        // Progress reads 0.3, 0.6 and 0.9 over three calls. The third may activate; if activation
        // is held back, progress stays at 0.9 until the first call after it is allowed.
        op.progress = loaded ? 0.9f : 0.9f * op.FramesLoading / AsyncLoadFrames;
        return loaded && op.allowSceneActivation;
    }

    private SceneLoadOperation Queue(SceneDefinition def, LoadSceneMode mode, bool immediate)
    {
        var op = new SceneLoadOperation(def, mode, unload: false, def.Name);
        if (immediate) op.progress = 1f;
        pending.Add(op);
        return op;
    }

    private void Build(SceneDefinition def, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var s in loaded.ToArray()) Unload(s.name);
        var scene = new Scene(world, def.Name, def.BuildIndex) { isLoaded = true };
        loaded.Add(scene);
        var previous = activeScene;
        // Made active before the builder runs, so code in the builder sees the new scene as the
        // current one.
        activeScene = scene;
        world.Lifecycle.BeginConstruction();
        // The finally closes the construction phase even when the builder throws.
        try { def.Build(world); }
        finally { world.Lifecycle.EndConstruction(); }
        // An additive load gives the active role back, unless only Bootstrap held it: the first
        // scene loaded stays active even when additive.
        if (mode == LoadSceneMode.Additive && previous != Bootstrap && previous.isLoaded) activeScene = previous;
        sceneLoaded?.Invoke(scene, mode);
    }

    private void Unload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null) return;
        // Objects go while the scene still counts as loaded; sceneUnloaded is raised only after
        // all the bookkeeping.
        world.DestroyImmediate(scene.GetRootGameObjects());
        scene.isLoaded = false;
        loaded.Remove(scene);
        // The scene has left the list by now, so the fallback is the most recently loaded one
        // remaining, or Bootstrap.
        if (activeScene == scene) activeScene = loaded.LastOrDefault() ?? Bootstrap;
        sceneUnloaded?.Invoke(scene);
    }

    private SceneDefinition Find(string name) =>
        byName.TryGetValue(name, out var d) ? d : throw new UnknownSceneException($"There is no scene named \"{name}\". Known scenes: {string.Join(", ", byName.Keys)}.");

    private SceneDefinition Find(int index) =>
        byIndex.TryGetValue(index, out var d) ? d : throw new UnknownSceneException($"There is no scene with build index {index}. {KnownIndices()}");

    private string KnownIndices() =>
        byIndex.Count == 0 ? "No scenes are registered." : $"Build indices run from {byIndex.Keys.Min()} to {byIndex.Keys.Max()}.";
}
