using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Desktop.TestScenes;

/// <summary>An idle bob up and down, so every figure of the test scene moves each frame like passengers do.</summary>
public sealed class Bob : Component
{
    private Vector3 rest;

    public float height { get; set; } = 0.12f;
    public float phase { get; set; }

    protected override void Start() => rest = transform.localPosition;

    protected override void Update()
    {
        var lift = MathF.Abs(MathF.Sin((float)Time.time * 4f + phase)) * height;
        transform.localPosition = rest + new Vector3(0, lift, 0);
    }
}
