using System.Collections.Concurrent;
using System.Reflection;

namespace BusStop.Engine.Objects;

/// <summary>
/// Keeps the per-step lists of live components and runs their lifecycle steps. Components added
/// or removed while a step runs join or leave the lists at the next step, never mid-iteration.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, FrameSteps> OverrideCache = new();

    // Cached step delegates: a method group such as c.Update would allocate a delegate per call.
    private static readonly Action<Component> AwakeStep = c => c.Awake();
    private static readonly Action<Component> EnableStep = c => c.OnEnable();
    private static readonly Action<Component> StartStep = c => c.Start();
    private static readonly Action<Component> UpdateStep = c => c.Update();
    private static readonly Action<Component> FixedUpdateStep = c => c.FixedUpdate();
    private static readonly Action<Component> LateUpdateStep = c => c.LateUpdate();
    private static readonly Action<Component> DisableStep = c => c.OnDisable();
    private static readonly Action<Component> DestroyStep = c => c.OnDestroy();
    private static readonly Action<Component> PauseStep = c => c.OnApplicationPause(true);
    private static readonly Action<Component> ResumeStep = c => c.OnApplicationPause(false);
    private static readonly Action<Component> QuitStep = c => c.OnApplicationQuit();

    private readonly World world;
    private readonly Action<Component> runUpdate;
    private readonly Action<Component> runFixedUpdate;
    private readonly Action<Component> runLateUpdate;
    private readonly StepList update = new();
    private readonly StepList fixedUpdate = new();
    private readonly StepList lateUpdate = new();
    private readonly PendingStarts pendingStart = new();
    private readonly List<Component> deferredAwake = new();
    private int constructionDepth;

    public Lifecycle(World world)
    {
        this.world = world;
        // A component enabled after the pending starts ran is already in the update list; the
        // started check holds it back until its Start has run.
        runUpdate = c => { if (c.started) Safe(c, UpdateStep, nameof(Component.Update)); };
        runFixedUpdate = c => { if (c.started) Safe(c, FixedUpdateStep, nameof(Component.FixedUpdate)); };
        runLateUpdate = c => { if (c.started) Safe(c, LateUpdateStep, nameof(Component.LateUpdate)); };
    }

    /// <summary>While building a scene or prefab, Awake/OnEnable wait until the builder is done.</summary>
    public void BeginConstruction() => constructionDepth++;

    /// <summary>
    /// Constructions nest: after two begins, the first end leaves depth 1 and returns, the second
    /// reaches 0 and flushes. The queue is copied and cleared first because an Awake may begin
    /// another construction that refills it. Activity is checked again since an object may have
    /// been switched off or destroyed while waiting.
    /// </summary>
    public void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        var batch = deferredAwake.ToArray();
        deferredAwake.Clear();
        foreach (var c in batch)
        {
            c.awaitingBuilder = false;
            if (!c.gameObject.destroyed && c.gameObject.activeInHierarchy) Activate(c);
        }
    }

    public void ComponentAdded(Component c)
    {
        if (c.gameObject.activeInHierarchy) ActivateOrDefer(c);
    }

    public void ActivityChanged(Component c, bool nowActive)
    {
        if (nowActive) ActivateOrDefer(c);
        else Deactivate(c);
    }

    /// <summary>
    /// On an inactive object nothing happens now; Activate reads the enabled flag once the object
    /// becomes active.
    /// </summary>
    public void EnabledChanged(Component c)
    {
        if (!c.gameObject.activeInHierarchy) return;
        if (c.enabled) ActivateOrDefer(c);
        else Deactivate(c);
    }

    private void ActivateOrDefer(Component c)
    {
        if (constructionDepth == 0) Activate(c);
        else if (!c.awaitingBuilder)
        {
            // Keeps a component in the queue only once, however often its object is toggled during
            // construction.
            c.awaitingBuilder = true;
            deferredAwake.Add(c);
        }
    }

    public void ComponentDestroyed(Component c)
    {
        // Comes first so that OnDisable precedes OnDestroy; it does nothing if the component was
        // already disabled. A component that never had Awake gets no OnDestroy.
        Deactivate(c);
        world.Scheduler.CancelAll(c);
        if (c.awoken) Safe(c, DestroyStep, nameof(Component.OnDestroy));
    }

    private void Activate(Component c)
    {
        if (!c.awoken)
        {
            // Set before the call so that Awake cannot run twice if it toggles its own object.
            // Awake also runs for a component that is not enabled, as that flag is tested only
            // afterwards.
            c.awoken = true;
            Safe(c, AwakeStep, nameof(Component.Awake));
            if (c.gameObject.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        // If Awake switched its object off and on again, the inner call has already enabled the
        // component, so this outer one stops here.
        if (!c.enabled || c.enabledInWorld) return;
        // Flag and registration precede OnEnable, so a component that disables itself there is
        // properly unregistered again.
        c.enabledInWorld = true;
        Register(c);
        Safe(c, EnableStep, nameof(Component.OnEnable));
    }

    private void Deactivate(Component c)
    {
        if (!c.enabledInWorld) return;
        c.enabledInWorld = false;
        Unregister(c);
        world.Coroutines.StopAll(c);
        Safe(c, DisableStep, nameof(Component.OnDisable));
    }

    private void Register(Component c)
    {
        if (!c.started) pendingStart.Add(c);
        var steps = StepsOf(c);
        if (steps.HasFlag(FrameSteps.Update)) update.Add(c);
        if (steps.HasFlag(FrameSteps.FixedUpdate)) fixedUpdate.Add(c);
        if (steps.HasFlag(FrameSteps.LateUpdate)) lateUpdate.Add(c);
        world.Physics.ComponentEnabled(c);
    }

    private void Unregister(Component c)
    {
        pendingStart.Remove(c);
        update.Remove(c);
        fixedUpdate.Remove(c);
        lateUpdate.Remove(c);
        world.Physics.ComponentDisabled(c);
    }

    /// <summary>Runs Start for every enabled component that has not started yet.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.TakeAll();
            foreach (var c in batch)
            {
                if (c.started || !c.enabledInWorld) continue;
                c.started = true;
                Safe(c, StartStep, nameof(Component.Start));
            }
        }
    }

    public void RunUpdate() => update.Run(runUpdate);
    public void RunFixedUpdate() => fixedUpdate.Run(runFixedUpdate);
    public void RunLateUpdate() => lateUpdate.Run(runLateUpdate);

    /// <summary>A trigger contact reported to one component, guarded like every other step.</summary>
    public void RunTrigger(Component c, Physics.Collider other, bool enter)
    {
        try
        {
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
        catch (Exception e) when (!world.RethrowComponentExceptions)
        {
            world.Log.Error($"{c.GetType().Name}.{(enter ? nameof(Component.OnTriggerEnter) : nameof(Component.OnTriggerExit))} on '{c.gameObject.name}' failed: {e}");
        }
    }

    /// <summary>Application pause or resume notice to every enabled component of an active object.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var c in AllEnabled()) Safe(c, paused ? PauseStep : ResumeStep, nameof(Component.OnApplicationPause));
    }

    /// <summary>Quit notice to every enabled component of an active object.</summary>
    public void NotifyQuit()
    {
        foreach (var c in AllEnabled()) Safe(c, QuitStep, nameof(Component.OnApplicationQuit));
    }

    // A copy: a notice may create or destroy objects.
    private Component[] AllEnabled() => world.AllObjects().SelectMany(o => o.Components).Where(c => c.enabledInWorld).ToArray();

    // One faulty component must not stop the frame for the others; the fault is logged.
    private void Safe(Component c, Action<Component> step, string stepName)
    {
        try { step(c); }
        catch (Exception e) when (!world.RethrowComponentExceptions)
        {
            world.Log.Error($"{c.GetType().Name}.{stepName} on '{c.gameObject.name}' failed: {e}");
        }
    }

    /// <summary>The per-frame steps a component type declares itself, worked out once per type.</summary>
    [Flags]
    private enum FrameSteps
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private static FrameSteps StepsOf(Component c) => OverrideCache.GetOrAdd(c.GetType(), DeclaredSteps);

    private static readonly Func<Type, FrameSteps> DeclaredSteps = type =>
        (DeclaresOwn(type, nameof(Component.Update)) ? FrameSteps.Update : FrameSteps.None)
        | (DeclaresOwn(type, nameof(Component.FixedUpdate)) ? FrameSteps.FixedUpdate : FrameSteps.None)
        | (DeclaresOwn(type, nameof(Component.LateUpdate)) ? FrameSteps.LateUpdate : FrameSteps.None);

    private static bool DeclaresOwn(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>
    /// The components waiting for their Start, in the order they were enabled. A component disabled
    /// before its Start leaves a hole instead of shifting the rest: a level load enables thousands
    /// of components and disables whole subtrees of them (the buses' other skins) before the first
    /// Start runs.
    /// </summary>
    private sealed class PendingStarts
    {
        private readonly List<Component?> items = new();

        public int Count { get; private set; }

        public void Add(Component c)
        {
            c.startSlot = items.Count;
            items.Add(c);
            Count++;
        }

        public void Remove(Component c)
        {
            if (c.startSlot < 0) return;
            items[c.startSlot] = null;
            c.startSlot = -1;
            Count--;
        }

        /// <summary>The waiting components in order, leaving none waiting.</summary>
        public Component[] TakeAll()
        {
            var batch = new Component[Count];
            var n = 0;
            foreach (var c in items)
            {
                if (c is null) continue;
                c.startSlot = -1;
                batch[n++] = c;
            }
            items.Clear();
            Count = 0;
            return batch;
        }
    }

    /// <summary>A list that tolerates adds and removes while it is being iterated.</summary>
    private sealed class StepList
    {
        private readonly List<Component?> items = new();
        /// <summary>
        /// Maps each component to its position in items, by reference; both must change together.
        /// </summary>
        private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
        private int iterating;
        private int holes;

        public void Add(Component c)
        {
            if (index.ContainsKey(c)) return;
            index[c] = items.Count;
            items.Add(c);
        }

        // Leaves a hole that the next run closes: destroying many objects stays linear.
        public void Remove(Component c)
        {
            if (!index.Remove(c, out var i)) return;
            // Other positions stay valid, and a run in progress skips this component if it has not
            // reached it yet. Adding it again appends it at the end.
            items[i] = null;
            holes++;
        }

        public void Run(Action<Component> step)
        {
            // Only the outermost run may compact, since shifting items under a running loop would
            // make it skip some.
            if (iterating == 0 && holes > 0) Compact();
            iterating++;
            try
            {
                var count = items.Count; // added during this run wait for the next
                for (var i = 0; i < count; i++)
                    if (items[i] is { } c) step(c);
            }
            finally { iterating--; }
        }

        private void Compact()
        {
            items.RemoveAll(x => x is null);
            holes = 0;
            index.Clear();
            // Order is kept but positions shift: A, hole, C becomes A, C, and C moves from 2 to 1.
            for (var i = 0; i < items.Count; i++) index[items[i]!] = i;
        }
    }
}
