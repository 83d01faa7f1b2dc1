using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Physics;

/// <summary>
/// Ray casts against the enabled colliders of the world, and trigger contacts computed once per
/// physics step (fixed 0.02 s): a pair of a moving body's collider and another object's collider,
/// one of them a trigger, that starts or stops overlapping sends enter or leave to both objects,
/// once each. A pair that ends because one side was switched off tells the side still live; a pair
/// that ends because an object was destroyed tells neither.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>
    /// World units within which a point counts as on a surface: a figure placed on a tile's top
    /// face by arithmetic that rounds a hair low still stands on it, not in it.
    /// </summary>
    public const float SurfaceTolerance = 1e-4f;

    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private HashSet<(Collider, Collider)> contacts = new();
    private HashSet<(Collider, Collider)> nextContacts = new();
    private int lastColliderId;

    // World bounds taken once per step: computing them walks the parents, too dear per pair.
    private readonly List<(Collider collider, Bounds bounds)> triggerShapes = new();
    private readonly List<(Collider collider, Bounds bounds)> allShapes = new();

    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Routes trigger reports through the world's guarded steps; set by the world that owns this.</summary>
    internal Lifecycle? Lifecycle { get; set; }

    internal void ComponentEnabled(Component c)
    {
        if (c is Collider col)
        {
            if (col.physicsId == 0) col.physicsId = ++lastColliderId;
            colliders.Add(col);
        }
        if (c is Rigidbody rb) bodies.Add(rb);
    }

    internal void ComponentDisabled(Component c)
    {
        if (c is Collider col) colliders.Remove(col);
        if (c is Rigidbody rb) bodies.Remove(rb);
    }

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> hit within
    /// <paramref name="maxDistance"/> world units (the direction need not be unit length). Colliders
    /// that contain the ray's origin are not hit, so a ray cast from inside an object passes out of
    /// it; a ray that starts on a surface (within <see cref="SurfaceTolerance"/>) hits it when it
    /// goes in, not when it goes away.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        ray = Unit(ray);
        var best = float.PositiveInfinity;
        var found = false;
        foreach (var c in colliders)
        {
            if (!Castable(c, ray, layerMask) || !c.Raycast(ray, out var h) || h.distance > maxDistance || h.distance >= best) continue;
            best = h.distance;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first; see <see cref="Raycast"/>.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        var hits = new List<RaycastHit>();
        ray = Unit(ray);
        foreach (var c in colliders)
            if (Castable(c, ray, layerMask) && c.Raycast(ray, out var h) && h.distance <= maxDistance) hits.Add(h);
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }

    /// <summary>Colliders overlapping the box, triggers excluded unless asked for.</summary>
    public IEnumerable<Collider> OverlapBox(Bounds box, bool includeTriggers = false, Collider? except = null)
    {
        var found = new List<Collider>();
        foreach (var c in colliders)
            if (c != except && (includeTriggers || !c.isTrigger) && Overlaps(c, box)) found.Add(c);
        return found;
    }

    /// <summary>Finds the trigger contacts that began or ended since the last step and reports them.</summary>
    internal void Step()
    {
        if (bodies.Count == 0 && contacts.Count == 0) return;
        nextContacts.Clear();
        GatherShapes();
        foreach (var body in bodies)
        {
            var components = body.gameObject.Components; // indexed: a foreach over the interface would allocate
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Collider { enabledInWorld: true } collider) CollectContacts(collider);
        }
        foreach (var pair in nextContacts)
            if (!contacts.Contains(pair)) Notify(pair, enter: true);
        foreach (var pair in contacts)
            if (!nextContacts.Contains(pair) && Alive(pair)) Notify(pair, enter: false);
        (contacts, nextContacts) = (nextContacts, contacts);
    }

    /// <summary>True when the shape of <paramref name="c"/> touches or overlaps <paramref name="box"/>.</summary>
    internal static bool Overlaps(Collider c, Bounds box) =>
        c.bounds.Intersects(box) && (c is not SphereCollider s || SphereBox(s, box));

    /// <summary>True when the shape of <paramref name="c"/> reaches into <paramref name="box"/>; touching faces do not count.</summary>
    internal static bool OverlapsInside(Collider c, Bounds box) => c switch
    {
        SphereCollider s => Vector3.DistanceSquared(Vector3.Clamp(s.WorldCenter, box.min, box.max), s.WorldCenter) < s.WorldRadius * s.WorldRadius,
        _ => c.bounds.IntersectsInside(box),
    };

    private static Ray Unit(Ray ray)
    {
        var length = ray.direction.Length();
        return length > 0 && MathF.Abs(length - 1f) > 1e-6f ? ray with { direction = ray.direction / length } : ray;
    }

    private static bool Castable(Collider c, Ray ray, int layerMask) =>
        (layerMask & (1 << c.gameObject.layer)) != 0 && !Contains(c, ray.origin);

    private void GatherShapes()
    {
        triggerShapes.Clear();
        allShapes.Clear();
        foreach (var c in colliders)
            if (c.isTrigger) triggerShapes.Add((c, c.bounds));
    }

    // A solid body can only meet triggers; only a body that is a trigger itself needs every collider.
    private List<(Collider collider, Bounds bounds)> ShapesMet(Collider mine)
    {
        if (!mine.isTrigger) return triggerShapes;
        if (allShapes.Count == 0)
            foreach (var c in colliders) allShapes.Add((c, c.bounds));
        return allShapes;
    }

    private void CollectContacts(Collider mine)
    {
        var myBounds = mine.bounds;
        foreach (var (other, otherBounds) in ShapesMet(mine))
        {
            if (other.gameObject == mine.gameObject) continue;
            if (!myBounds.Intersects(otherBounds) || !ShapesOverlap(mine, other)) continue;
            // One key per pair, whichever side is the moving one: two bodies find each other twice.
            nextContacts.Add(mine.physicsId < other.physicsId ? (mine, other) : (other, mine));
        }
    }

    private static bool Alive((Collider a, Collider b) p) =>
        !p.a.gameObject.destroyed && !p.b.gameObject.destroyed;

    private void Notify((Collider a, Collider b) pair, bool enter)
    {
        Tell(pair.a.gameObject, pair.b, enter);
        Tell(pair.b.gameObject, pair.a, enter);
    }

    private void Tell(GameObject go, Collider other, bool enter)
    {
        // Components can only be added during a report, never removed: indexing up to the count at
        // the start is safe and, unlike a copy, costs nothing.
        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.enabledInWorld) continue;
            if (Lifecycle != null) Lifecycle.RunTrigger(c, other, enter);
            else if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }

    // Deeper than the surface tolerance: a ray that starts on a surface (a figure standing on a tile) still hits it.
    private static bool Contains(Collider c, Vector3 p) => c switch
    {
        SphereCollider s => Vector3.Distance(s.WorldCenter, p) < s.WorldRadius - SurfaceTolerance,
        _ => DeepInside(c.bounds, p),
    };

    private static bool DeepInside(Bounds b, Vector3 p)
    {
        var t = new Vector3(SurfaceTolerance);
        return new Bounds(b.min + t, b.max - t).ContainsInside(p);
    }

    private static bool ShapesOverlap(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider s, SphereCollider t) => Vector3.Distance(s.WorldCenter, t.WorldCenter) <= s.WorldRadius + t.WorldRadius,
        (SphereCollider s, _) => SphereBox(s, b.bounds),
        (_, SphereCollider s) => SphereBox(s, a.bounds),
        _ => true, // both boxes: the bounds test already decided
    };

    private static bool SphereBox(SphereCollider s, Bounds box)
    {
        var closest = Vector3.Clamp(s.WorldCenter, box.min, box.max);
        return Vector3.DistanceSquared(closest, s.WorldCenter) <= s.WorldRadius * s.WorldRadius;
    }
}
