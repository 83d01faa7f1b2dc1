using System.Numerics;

namespace BusStop.Engine.Physics;

/// <summary>What a ray cast hit: the collider, the point, the surface normal and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Objects.Transform transform => collider.transform;
}
