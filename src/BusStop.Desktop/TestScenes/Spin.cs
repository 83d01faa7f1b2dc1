using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Desktop.TestScenes;

/// <summary>Turns its object about an axis, so the test scene shows each shape from every side.</summary>
public sealed class Spin : Component
{
    public Vector3 axis { get; set; } = Vector3.UnitY;
    public float degreesPerSecond { get; set; } = 45f;

    protected override void Update() =>
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degreesPerSecond * MathF.PI / 180f * Time.deltaTime) * transform.localRotation;
}
