using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Tweens;

/// <summary>
/// A local rotation towards euler angles (degrees). An absolute target turns the short way; a
/// relative one turns through the angles themselves, so a relative (0, 360, 0) spins a full turn.
/// </summary>
internal sealed class RotationTrack : TweenTrack
{
    private readonly Transform transform;
    private readonly Vector3 eulerDegrees;
    private Quaternion start;
    private Quaternion end;
    private bool hasStart;
    private bool relative;
    private bool reversed;

    public RotationTrack(Transform transform, Vector3 eulerDegrees)
    {
        this.transform = transform;
        this.eulerDegrees = eulerDegrees;
        end = TweenMath.FromEuler(eulerDegrees);
    }

    public override bool HasStart => hasStart;

    public override void Capture(bool isRelative)
    {
        if (hasStart) return;
        start = transform.localRotation;
        relative = isRelative;
        if (relative) end = start * TweenMath.FromEuler(eulerDegrees);
        hasStart = true;
    }

    public override void Apply(float eased) => transform.localRotation = RotationAt(eased);

    public override void MakeFrom(bool isRelative)
    {
        var current = transform.localRotation;
        relative = isRelative;
        reversed = true;
        start = relative ? current * TweenMath.FromEuler(eulerDegrees) : TweenMath.FromEuler(eulerDegrees);
        end = current;
        hasStart = true;
        transform.localRotation = start;
    }

    private Quaternion RotationAt(float eased)
    {
        if (eased == 1f) return end;
        if (eased == 0f) return start;
        if (!relative) return Quaternion.Slerp(start, end, eased);
        // Relative turns go through the angles, not the short way, so full spins survive.
        return reversed
            ? end * TweenMath.FromEuler(eulerDegrees * (1f - eased))
            : start * TweenMath.FromEuler(eulerDegrees * eased);
    }
}
