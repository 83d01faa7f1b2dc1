using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Physics;

/// <summary>
/// A shape that ray casts can hit and that reports trigger contacts. A trigger collider
/// (<see cref="isTrigger"/>) is not solid; it tells both objects when a moving body
/// (an object with a <see cref="Rigidbody"/>) enters or leaves it.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>World-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Distance along <paramref name="ray"/> to the shape, if it is hit.</summary>
    public abstract bool Raycast(Ray ray, out RaycastHit hit);

    public Vector3 WorldCenter => transform.TransformPoint(center);

    /// <summary>Stable order of colliders within one physics world, so a contact pair has one key.</summary>
    internal int physicsId;
}
