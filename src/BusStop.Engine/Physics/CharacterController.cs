using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Physics;

/// <summary>
/// Moves an upright figure (a box of <see cref="radius"/> and <see cref="height"/> standing on its
/// object's position) with collision against solid colliders: each axis is moved on its own and
/// stopped where the figure would reach into a solid, so the figure slides along walls. Touching a
/// solid is allowed, so a figure standing on the ground walks freely.
/// </summary>
public sealed class CharacterController : Component
{
    private const int Halvings = 16;
    private readonly List<Collider> nearby = new();

    public float radius { get; set; } = 0.3f;
    public float height { get; set; } = 1.8f;

    /// <summary>True when the last <see cref="Move"/> was stopped going down.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The motion the last <see cref="Move"/> really made, in world units (not per second).</summary>
    public Vector3 velocity { get; private set; }

    public Bounds BoundsAt(Vector3 foot) =>
        new(foot - new Vector3(radius, 0, radius), foot + new Vector3(radius, height, radius));

    /// <summary>Moves by <paramref name="motion"/> (world units) at once, stopping at solid colliders.</summary>
    public void Move(Vector3 motion)
    {
        var start = transform.position;
        GatherNearby(start, motion);
        var pos = MoveAxis(start, new Vector3(motion.X, 0, 0), out _);
        pos = MoveAxis(pos, new Vector3(0, 0, motion.Z), out _);
        pos = MoveAxis(pos, new Vector3(0, motion.Y, 0), out var stoppedY);
        nearby.Clear();
        isGrounded = motion.Y < 0 && stoppedY;
        transform.position = pos;
        velocity = pos - start;
    }

    // Only solids around the whole move can stop it; finding them once keeps the halvings cheap.
    private void GatherNearby(Vector3 foot, Vector3 motion)
    {
        var from = BoundsAt(foot);
        var to = BoundsAt(foot + motion);
        var reach = new Bounds(Vector3.Min(from.min, to.min), Vector3.Max(from.max, to.max));
        var all = world.Physics.Colliders;
        for (var i = 0; i < all.Count; i++)
            if (!all[i].isTrigger && !IsOwn(all[i]) && PhysicsWorld.Overlaps(all[i], reach)) nearby.Add(all[i]);
    }

    private bool IsOwn(Collider c) => c.gameObject == gameObject || c.transform.IsChildOf(transform);

    private Vector3 MoveAxis(Vector3 from, Vector3 delta, out bool stopped)
    {
        stopped = false;
        if (delta == Vector3.Zero) return from;
        if (!Blocked(from + delta)) return from + delta;
        stopped = true;
        // The furthest free point along the axis, by halvings: well under a millimetre for a frame's walk.
        var lo = 0f;
        var hi = 1f;
        for (var i = 0; i < Halvings; i++)
        {
            var mid = (lo + hi) / 2;
            if (Blocked(from + delta * mid)) hi = mid; else lo = mid;
        }
        return from + delta * lo;
    }

    private bool Blocked(Vector3 foot)
    {
        var box = BoundsAt(foot);
        foreach (var c in nearby)
            if (PhysicsWorld.OverlapsInside(c, box)) return true;
        return false;
    }
}
