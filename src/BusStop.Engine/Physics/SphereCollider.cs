using System.Numerics;

namespace BusStop.Engine.Physics;

/// <summary>A sphere collider; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds bounds => Bounds.FromCenterSize(WorldCenter, new Vector3(WorldRadius * 2));

    public override bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var c = WorldCenter;
        var r = WorldRadius;
        var oc = ray.origin - c;
        var b = Vector3.Dot(oc, ray.direction);
        var cc = Vector3.Dot(oc, oc) - r * r;
        var disc = b * b - cc;
        if (disc < 0) return false;
        var sq = MathF.Sqrt(disc);
        // The far crossing behind (or at) the origin: the sphere is behind the ray, or the ray leaves its surface.
        if (-b + sq <= PhysicsWorld.SurfaceTolerance) return false;
        var t = MathF.Max(0, -b - sq);
        var p = ray.GetPoint(t);
        hit = new RaycastHit(this, p, Vector3.Normalize(p - c), t);
        return true;
    }
}
