using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Desktop.TestScenes;

/// <summary>
/// An idle bob up and down, so every figure of the test scene moves each frame like passengers
/// do, and a hop to a new spot when the figure is tapped.
/// </summary>
public sealed class Bob : Component
{
    private const float HopSeconds = 0.45f;

    private Vector3 rest;
    private Vector3 hopFrom;
    private float hopAge = HopSeconds;

    public float height { get; set; } = 0.12f;
    public float phase { get; set; }

    /// <summary>Moves the figure's resting spot by <paramref name="offset"/> with a jump.</summary>
    public void HopBy(Vector3 offset)
    {
        hopFrom = Current();
        rest += offset;
        hopAge = 0;
    }

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        hopAge = MathF.Min(HopSeconds, hopAge + Time.deltaTime);
        transform.localPosition = Current();
    }

    private Vector3 Current()
    {
        var t = hopAge / HopSeconds;
        var bob = MathF.Abs(MathF.Sin((float)Time.time * 4f + phase)) * height;
        var arc = MathF.Sin(t * MathF.PI) * 1.5f;
        return Vector3.Lerp(hopFrom, rest, t) + new Vector3(0, bob + arc, 0);
    }
}
