using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Physics;

/// <summary>
/// Moves an upright figure (a box of <see cref="radius"/> and <see cref="height"/> standing on its
/// object's position) with collision against solid colliders: each axis is moved on its own and
/// stopped at the first solid it would enter, so the figure slides along walls.
/// </summary>
public sealed class CharacterController : Component
{
    private const float Skin = 0.001f;

    public float radius { get; set; } = 0.3f;
    public float height { get; set; } = 1.8f;

    /// <summary>True when the last <see cref="Move"/> was stopped going down.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The motion the last <see cref="Move"/> really made.</summary>
    public Vector3 velocity { get; private set; }

    public Bounds BoundsAt(Vector3 foot) =>
        new(foot - new Vector3(radius, 0, radius), foot + new Vector3(radius, height, radius));

    /// <summary>Moves by <paramref name="motion"/> (world units), stopping at solid colliders.</summary>
    public void Move(Vector3 motion)
    {
        var start = transform.position;
        var pos = start;
        pos = MoveAxis(pos, new Vector3(motion.X, 0, 0));
        pos = MoveAxis(pos, new Vector3(0, 0, motion.Z));
        var afterY = MoveAxis(pos, new Vector3(0, motion.Y, 0));
        isGrounded = motion.Y < 0 && afterY.Y > pos.Y + motion.Y + Skin / 2;
        transform.position = afterY;
        velocity = afterY - start;
    }

    private Vector3 MoveAxis(Vector3 from, Vector3 delta)
    {
        if (delta == Vector3.Zero) return from;
        var to = from + delta;
        if (!Blocked(to)) return to;
        // Step back along the axis until free, in a few halvings: precise enough for walking.
        var lo = 0f;
        var hi = 1f;
        for (var i = 0; i < 12; i++)
        {
            var mid = (lo + hi) / 2;
            if (Blocked(from + delta * mid)) hi = mid; else lo = mid;
        }
        return from + delta * lo;
    }

    private bool Blocked(Vector3 foot)
    {
        var box = BoundsAt(foot);
        box = new Bounds(box.min + new Vector3(Skin), box.max - new Vector3(Skin));
        foreach (var c in world.Physics.OverlapBox(box))
            if (c.gameObject != gameObject && !c.transform.IsChildOf(transform)) return true;
        return false;
    }
}
