using BusStop.Engine.Objects;

namespace BusStop.Engine.Physics;

/// <summary>Marks an object as a moving body: its colliders enter and leave trigger volumes.</summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic { get; set; } = true;
}
