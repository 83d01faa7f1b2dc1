using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>Trails the camera after its target: each frame, after everything moved, it closes a share of the gap to target + offset.</summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public float smoothSpeed = 0.125f;
    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (target is null) return;
        transform.position = Vector3.Lerp(transform.position, target.position + offset, Math.Clamp(smoothSpeed, 0f, 1f));
    }
}
