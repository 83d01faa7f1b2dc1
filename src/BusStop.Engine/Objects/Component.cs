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
/// 1. <see cref="Awake"/>: once, when the object is first active in the hierarchy (after the scene
///    builder has set the authored fields).
/// 2. <see cref="OnEnable"/>: each time the object becomes active in the hierarchy while the
///    component is enabled (right after Awake the first time).
/// 3. <see cref="Start"/>: once, before the component's first physics or frame step.
/// 4. Per frame, in the frame order of <see cref="World.Frame"/>: <see cref="FixedUpdate"/> for each
///    physics step due (fixed 0.02 s, with <see cref="OnTriggerEnter"/>/<see cref="OnTriggerExit"/>),
///    <see cref="Update"/>, then delayed routines and tweens, then <see cref="LateUpdate"/>.
/// 5. <see cref="OnDisable"/> when the object leaves the active hierarchy; delayed routines the
///    component started are stopped then.
/// 6. <see cref="OnDestroy"/> when the object is destroyed (at the end of the frame, or at once).
/// Application notices: <see cref="OnApplicationPause"/>, <see cref="OnApplicationQuit"/>.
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
