using System.Collections;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Physics;
using BusStop.Engine.Timing;

namespace BusStop.Engine.Objects;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The engine calls the steps below; override
/// only those a component needs (per-frame steps that are not overridden cost nothing).
///
/// Lifecycle, in order:
/// 1. <see cref="Awake"/>: once, when the object is first active in the hierarchy: at
///    <see cref="GameObject.AddComponent{T}"/>, or when the object or a parent is activated. While a
///    scene builder or a prefab runs, Awake waits until the builder returns, so the authored fields
///    are set first. A disabled component wakes too; an object that never was active never wakes.
/// 2. <see cref="OnEnable"/>: each time the object becomes active in the hierarchy while the
///    component is enabled, or the component is enabled (right after Awake the first time).
///    <see cref="GameObject.activeInHierarchy"/> already tells the new state.
/// 3. <see cref="Start"/>: once, before the component's first physics or frame step: in the next
///    frame before its physics steps, or before this frame's Update when added during a physics step.
/// 4. Per frame, in the frame order of <see cref="World.Frame"/>: <see cref="FixedUpdate"/> for each
///    physics step due (0.02 s of game time, so a 1/60 s frame runs 0 or 1 of them; at most 8 per
///    frame), each followed by <see cref="OnTriggerEnter"/>/<see cref="OnTriggerExit"/>; then
///    <see cref="Update"/>; calls by name and delayed routines; tweens; <see cref="LateUpdate"/>.
///    A component added, enabled or disabled during a step joins or leaves at once for the steps
///    still to come, never the list being run: one added during Update first runs next frame.
/// 5. <see cref="OnDisable"/>: when the object leaves the active hierarchy (parents before
///    children) or the component is disabled. Its delayed routines are stopped first, and none
///    can be started while it is inactive.
/// 6. <see cref="OnDestroy"/>: when the object is destroyed, after OnDisable, children first: at the
///    end of the frame for <see cref="World.Destroy"/>, before <see cref="World.DestroyImmediate(GameObject)"/>
///    returns. Only components that woke get it; calls by name still due are dropped.
/// Application notices, to enabled components of active objects: <see cref="OnApplicationPause"/>,
/// <see cref="OnApplicationQuit"/> (once).
/// </summary>
public abstract class Component
{
    private GameObject? owner;
    private bool isEnabled = true;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;
    public string name => gameObject.name;

    /// <summary>Time of the world this component lives in.</summary>
    public GameTime Time => world.Time;
    public Logger Log => world.Log;

    internal bool awoken;
    internal bool started;
    internal bool enabledInWorld;
    internal bool awaitingBuilder;

    /// <summary>Place in the world's list of components waiting for their Start, or -1.</summary>
    internal int startSlot = -1;

    /// <summary>Place in the world's component index: the object's creation number, then the place on the object.</summary>
    internal long indexOrder;

    /// <summary>A disabled component gets no per-frame steps.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (owner != null) world.Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => isEnabled && owner is { activeInHierarchy: true };

    internal void Attach(GameObject go) => owner = go;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a delayed routine owned by this component (stopped when it is disabled or destroyed).</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => world.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) { if (routine != null) world.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => world.Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delaySeconds"/> of game time.</summary>
    public ScheduledCall Invoke(string methodName, float delaySeconds) => world.Scheduler.Schedule(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => world.Scheduler.Cancel(this, methodName);
    public void CancelInvoke() => world.Scheduler.CancelAll(this);
    public bool IsInvoking(string methodName) => world.Scheduler.IsScheduled(this, methodName);
}
