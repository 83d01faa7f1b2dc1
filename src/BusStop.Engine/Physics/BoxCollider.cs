using System.Numerics;

namespace BusStop.Engine.Physics;

/// <summary>A box collider, axis-aligned in world space (objects of this game are only turned about Y, so boards stay square).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var s = transform.lossyScale;
            return Bounds.FromCenterSize(WorldCenter, new Vector3(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y), MathF.Abs(size.Z * s.Z)));
        }
    }

    public override bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        if (!bounds.IntersectRay(ray, out var d, out var n)) return false;
        hit = new RaycastHit(this, ray.GetPoint(d), n, d);
        return true;
    }
}
