using BusStop.Engine.Objects;

namespace BusStop.Engine.Animation;

/// <summary>
/// Animation parameters of a figure: bools, floats and triggers. The game sets them; the window
/// reads them to pose the figure. A trigger stays set until something consumes or resets it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, double> triggers = new();

    /// <summary>How fast the figure's poses play: 1 is normal, 0.5 half speed.</summary>
    public float speed { get; set; } = 1f;

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Fires a trigger; remembers the game time it was fired at.</summary>
    public void SetTrigger(string name) => triggers[name] = Time.time;
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.ContainsKey(name);

    /// <summary>Seconds since the trigger was last fired, or infinity.</summary>
    public double SinceTrigger(string name) => triggers.TryGetValue(name, out var t) ? Time.time - t : double.PositiveInfinity;

    /// <summary>Reads and clears a trigger.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);
}
