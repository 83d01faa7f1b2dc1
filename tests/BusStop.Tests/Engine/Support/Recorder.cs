/*
 * Turns engine callbacks into lines of text that tests can compare. Each overridden callback hands
 * a step name to Write, which puts the label in front and adds the line to the list given to the
 * constructor. Where a test has set an action for a step, it runs after the line is written, so
 * whatever the action causes appears later in the list.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;

namespace BusStop.Tests.Engine.Support;

/// <summary>
/// Writes "label.Step" into a shared list for every lifecycle step it gets, and runs an optional
/// action of the test inside some steps, to change the world mid-frame.
/// </summary>
internal sealed class Recorder(List<string> calls, string label) : Component
{
    /// <summary>
    /// Has to be set before the component wakes to have any effect, while the other actions are
    /// read anew at each step.
    /// </summary>
    public Action? duringAwake { get; set; }
    public Action? duringUpdate { get; set; }
    public Action? duringFixedUpdate { get; set; }
    public Action? duringLateUpdate { get; set; }

    public int fixedSteps { get; private set; }
    public List<float> fixedDeltas { get; } = new();

    protected internal override void Awake()
    {
        Write(nameof(Awake));
        duringAwake?.Invoke();
    }

    protected internal override void OnEnable() => Write(nameof(OnEnable));
    protected internal override void Start() => Write(nameof(Start));

    protected internal override void FixedUpdate()
    {
        // Count and delta are stored before the test's action runs, so the action already sees the
        // current step included.
        fixedSteps++;
        fixedDeltas.Add(Time.deltaTime);
        Write(nameof(FixedUpdate));
        duringFixedUpdate?.Invoke();
    }

    protected internal override void Update()
    {
        Write(nameof(Update));
        duringUpdate?.Invoke();
    }

    protected internal override void LateUpdate()
    {
        Write(nameof(LateUpdate));
        duringLateUpdate?.Invoke();
    }

    protected internal override void OnDisable() => Write(nameof(OnDisable));
    protected internal override void OnDestroy() => Write(nameof(OnDestroy));
    protected internal override void OnTriggerEnter(Collider other) => Write($"TriggerEnter({other.name})");
    protected internal override void OnTriggerExit(Collider other) => Write($"TriggerExit({other.name})");
    /// <summary>
    /// The bool is written in .NET form, so pausing an object labelled A gives "A.Pause(True)".
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => Write($"Pause({paused})");
    protected internal override void OnApplicationQuit() => Write("Quit");

    private void Write(string step) => calls.Add($"{label}.{step}");
}
