using System.Numerics;

namespace BusStop.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public bool Intersects(Bounds o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    /// <summary>Like <see cref="Intersects"/>, but boxes that only touch on a face do not count.</summary>
    public bool IntersectsInside(Bounds o) =>
        min.X < o.max.X && max.X > o.min.X && min.Y < o.max.Y && max.Y > o.min.Y && min.Z < o.max.Z && max.Z > o.min.Z;

    /// <summary>Like <see cref="Contains"/>, but a point on a face is not inside.</summary>
    public bool ContainsInside(Vector3 p) =>
        p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z;

    /// <summary>
    /// Slab test: distance along the ray to the first face hit, with that face's normal. A ray that
    /// starts on the box (within <see cref="PhysicsWorld.SurfaceTolerance"/>) hits it at distance 0
    /// when it goes in, and misses it when it goes away.
    /// </summary>
    public bool IntersectRay(Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Get(ray.origin, axis);
            var d = Get(ray.direction, axis);
            var lo = Get(min, axis);
            var hi = Get(max, axis);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            var sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; enterAxis = axis; enterSign = sign; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        if (tMax <= PhysicsWorld.SurfaceTolerance) return false;
        distance = MathF.Max(0, tMin);
        if (enterAxis >= 0 && tMin >= -PhysicsWorld.SurfaceTolerance) normal = Set(enterAxis, enterSign);
        return true;
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static Vector3 Set(int axis, float value) =>
        axis == 0 ? new Vector3(value, 0, 0) : axis == 1 ? new Vector3(0, value, 0) : new Vector3(0, 0, value);
}
