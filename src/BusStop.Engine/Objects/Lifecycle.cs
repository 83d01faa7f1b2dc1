using System.Reflection;

namespace BusStop.Engine.Objects;

/// <summary>
/// Keeps the per-step lists of live components and runs their lifecycle steps. Components added
/// or removed while a step runs join or leave the lists at the next step, never mid-iteration.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Dictionary<(Type, string), bool> OverrideCache = new();
    private readonly World world;
    private readonly StepList update = new();
    private readonly StepList fixedUpdate = new();
    private readonly StepList lateUpdate = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> deferredAwake = new();
    private int constructionDepth;

    public Lifecycle(World world) => this.world = world;

    /// <summary>While building a scene or prefab, Awake/OnEnable wait until the builder is done.</summary>
    public void BeginConstruction() => constructionDepth++;

    public void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        var batch = deferredAwake.ToArray();
        deferredAwake.Clear();
        foreach (var c in batch)
            if (!c.gameObject.destroyed && c.gameObject.activeInHierarchy) Activate(c);
    }

    public void ComponentAdded(Component c)
    {
        if (!c.gameObject.activeInHierarchy) return;
        if (constructionDepth > 0) deferredAwake.Add(c);
        else Activate(c);
    }

    public void ActivityChanged(Component c, bool nowActive)
    {
        if (nowActive)
        {
            if (constructionDepth > 0) { if (!deferredAwake.Contains(c)) deferredAwake.Add(c); }
            else Activate(c);
        }
        else Deactivate(c);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.gameObject.activeInHierarchy) return;
        if (c.enabled) Activate(c);
        else Deactivate(c);
    }

    public void ComponentDestroyed(Component c)
    {
        Deactivate(c);
        world.Scheduler.CancelAll(c);
        if (c.awoken) Safe(c, c.OnDestroy, nameof(Component.OnDestroy));
    }

    private void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Safe(c, c.Awake, nameof(Component.Awake));
            if (c.gameObject.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (!c.enabled || c.enabledInWorld) return;
        c.enabledInWorld = true;
        Register(c);
        Safe(c, c.OnEnable, nameof(Component.OnEnable));
    }

    private void Deactivate(Component c)
    {
        if (!c.enabledInWorld) return;
        c.enabledInWorld = false;
        Unregister(c);
        world.Coroutines.StopAll(c);
        Safe(c, c.OnDisable, nameof(Component.OnDisable));
    }

    private void Register(Component c)
    {
        if (!c.started) pendingStart.Add(c);
        if (Overrides(c, nameof(Component.Update))) update.Add(c);
        if (Overrides(c, nameof(Component.FixedUpdate))) fixedUpdate.Add(c);
        if (Overrides(c, nameof(Component.LateUpdate))) lateUpdate.Add(c);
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
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.started || !c.enabledInWorld) continue;
                c.started = true;
                Safe(c, c.Start, nameof(Component.Start));
            }
        }
    }

    public void RunUpdate() => update.Run(c => { if (c.started) Safe(c, c.Update, nameof(Component.Update)); });
    public void RunFixedUpdate() => fixedUpdate.Run(c => { if (c.started) Safe(c, c.FixedUpdate, nameof(Component.FixedUpdate)); });
    public void RunLateUpdate() => lateUpdate.Run(c => { if (c.started) Safe(c, c.LateUpdate, nameof(Component.LateUpdate)); });

    /// <summary>Every live component, for application notices.</summary>
    public IEnumerable<Component> AllEnabled() => world.AllObjects().SelectMany(o => o.Components).Where(c => c.enabledInWorld).ToArray();

    // One faulty component must not stop the frame for the others; the fault is logged.
    private void Safe(Component c, Action step, string stepName)
    {
        try { step(); }
        catch (Exception e) when (!world.RethrowComponentExceptions)
        {
            world.Log.Error($"{c.GetType().Name}.{stepName} on '{c.gameObject.name}' failed: {e}");
        }
    }

    private static bool Overrides(Component c, string method)
    {
        var type = c.GetType();
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue((type, method), out var yes)) return yes;
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            yes = m != null && m.DeclaringType != typeof(Component);
            OverrideCache[(type, method)] = yes;
            return yes;
        }
    }

    /// <summary>A list that tolerates adds and removes while it is being iterated.</summary>
    private sealed class StepList
    {
        private readonly List<Component?> items = new();
        private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
        private int iterating;
        private int holes;

        public void Add(Component c)
        {
            if (index.ContainsKey(c)) return;
            index[c] = items.Count;
            items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!index.Remove(c, out var i)) return;
            items[i] = null;
            holes++;
            if (iterating == 0) Compact();
        }

        public void Run(Action<Component> step)
        {
            iterating++;
            var count = items.Count; // added during this run wait for the next
            for (var i = 0; i < count; i++)
                if (items[i] is { } c) step(c);
            iterating--;
            if (iterating == 0 && holes > 0) Compact();
        }

        private void Compact()
        {
            items.RemoveAll(x => x is null);
            holes = 0;
            index.Clear();
            for (var i = 0; i < items.Count; i++) index[items[i]!] = i;
        }
    }
}
