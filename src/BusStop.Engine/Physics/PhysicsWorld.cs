using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Physics;

/// <summary>
/// Ray casts against the enabled colliders of the world, and trigger contacts computed once per
/// physics step (fixed 0.02 s): a pair of a moving body's collider and another object's collider,
/// one of them a trigger, that starts or stops overlapping sends enter or leave to both objects.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private HashSet<(Collider, Collider)> contacts = new();
    private HashSet<(Collider, Collider)> nextContacts = new();

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void ComponentEnabled(Component c)
    {
        if (c is Collider col) colliders.Add(col);
        if (c is Rigidbody rb) bodies.Add(rb);
    }

    internal void ComponentDisabled(Component c)
    {
        if (c is Collider col) colliders.Remove(col);
        if (c is Rigidbody rb) bodies.Remove(rb);
    }

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> hit within
    /// <paramref name="maxDistance"/>. Colliders that contain the ray's origin are not hit, so a
    /// ray cast from inside an object passes out of it.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        var best = float.PositiveInfinity;
        var found = false;
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (Contains(c, ray.origin)) continue;
            if (!c.Raycast(ray, out var h) || h.distance > maxDistance || h.distance >= best) continue;
            best = h.distance;
            hit = h;
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.gameObject.layer)) == 0 || Contains(c, ray.origin)) continue;
            if (c.Raycast(ray, out var h) && h.distance <= maxDistance) hits.Add(h);
        }
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        return hits;
    }

    /// <summary>Colliders overlapping the box, triggers excluded unless asked for.</summary>
    public IEnumerable<Collider> OverlapBox(Bounds box, bool includeTriggers = false, Collider? except = null) =>
        colliders.Where(c => c != except && (includeTriggers || !c.isTrigger) && Overlap(c, box)).ToArray();

    /// <summary>Finds the trigger contacts that began or ended since the last step and reports them.</summary>
    internal void Step()
    {
        nextContacts.Clear();
        foreach (var body in bodies)
            foreach (var mine in body.gameObject.GetComponents<Collider>())
                if (mine.enabledInWorld) CollectContacts(mine);
        foreach (var pair in nextContacts)
            if (!contacts.Contains(pair)) Notify(pair, enter: true);
        foreach (var pair in contacts)
            if (!nextContacts.Contains(pair) && Alive(pair)) Notify(pair, enter: false);
        (contacts, nextContacts) = (nextContacts, contacts);
    }

    private void CollectContacts(Collider mine)
    {
        var myBounds = mine.bounds;
        foreach (var other in colliders)
        {
            if (other.gameObject == mine.gameObject || !(mine.isTrigger || other.isTrigger)) continue;
            if (!myBounds.Intersects(other.bounds) || !ShapesOverlap(mine, other)) continue;
            nextContacts.Add((mine, other));
        }
    }

    private static bool Alive((Collider a, Collider b) p) =>
        !p.a.gameObject.destroyed && !p.b.gameObject.destroyed;

    private static void Notify((Collider body, Collider other) pair, bool enter)
    {
        foreach (var c in pair.body.gameObject.Components.ToArray())
            if (c.enabledInWorld) { if (enter) c.OnTriggerEnter(pair.other); else c.OnTriggerExit(pair.other); }
        foreach (var c in pair.other.gameObject.Components.ToArray())
            if (c.enabledInWorld) { if (enter) c.OnTriggerEnter(pair.body); else c.OnTriggerExit(pair.body); }
    }

    // Strictly inside: a ray that starts on a surface (a figure standing on a tile) still hits it.
    private static bool Contains(Collider c, Vector3 p) => c switch
    {
        SphereCollider s => Vector3.DistanceSquared(s.WorldCenter, p) < s.WorldRadius * s.WorldRadius,
        _ => StrictlyInside(c.bounds, p),
    };

    private static bool StrictlyInside(Bounds b, Vector3 p) =>
        p.X > b.min.X && p.X < b.max.X && p.Y > b.min.Y && p.Y < b.max.Y && p.Z > b.min.Z && p.Z < b.max.Z;

    private static bool ShapesOverlap(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider s, SphereCollider t) => Vector3.Distance(s.WorldCenter, t.WorldCenter) <= s.WorldRadius + t.WorldRadius,
        (SphereCollider s, _) => SphereBox(s, b.bounds),
        (_, SphereCollider s) => SphereBox(s, a.bounds),
        _ => true, // both boxes: the bounds test already decided
    };

    private static bool Overlap(Collider c, Bounds box) =>
        c.bounds.Intersects(box) && (c is not SphereCollider s || SphereBox(s, box));

    private static bool SphereBox(SphereCollider s, Bounds box)
    {
        var closest = Vector3.Clamp(s.WorldCenter, box.min, box.max);
        return Vector3.DistanceSquared(closest, s.WorldCenter) <= s.WorldRadius * s.WorldRadius;
    }
}
