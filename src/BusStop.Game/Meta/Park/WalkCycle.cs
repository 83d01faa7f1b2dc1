using System.Numerics;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;
using BusStop.Game.Looks;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// Poses the park character from its animator: swinging legs and arms and a bouncing body while
/// "Move" is on, blended from a stroll to a run by "Blend", and a slow breathing sway when idle.
/// The phase runs at the animator's playback speed.
/// </summary>
public sealed class WalkCycle : Component
{
    public Animator? animator;
    public Transform? body;
    public Transform? leftLeg;
    public Transform? rightLeg;
    public Transform? leftArm;
    public Transform? rightArm;

    private float phase;
    private float walkWeight;
    private Vector3 bodyRest;

    protected override void Start() => bodyRest = body?.localPosition ?? Vector3.Zero;

    protected override void LateUpdate()
    {
        if (animator is null) return;
        var walking = animator.GetBool("Move");
        var blend = animator.GetFloat("Blend");
        // Ease between idle and walk over a few frames so starting and stopping do not snap.
        walkWeight = MoveTowards(walkWeight, walking ? 1f : 0f, Time.deltaTime * 6f);
        var rate = walkWeight > 0.01f ? 9f + 9f * blend : 2.4f;
        phase += Time.deltaTime * rate * animator.speed;
        Pose(blend);
    }

    private void Pose(float blend)
    {
        var swing = (28f + 22f * blend) * walkWeight * MathF.Sin(phase);
        Tilt(leftLeg, swing);
        Tilt(rightLeg, -swing);
        Tilt(leftArm, -swing * 0.9f);
        Tilt(rightArm, swing * 0.9f);
        if (body is null) return;
        var bounce = MathF.Abs(MathF.Sin(phase)) * (0.06f + 0.08f * blend) * walkWeight;
        var breathe = 0.015f * MathF.Sin(phase) * (1f - walkWeight);
        body.localPosition = bodyRest + new Vector3(0, bounce + breathe, 0);
        body.localRotation = Shapes.Pitch(-(4f + 8f * blend) * walkWeight);
    }

    private static void Tilt(Transform? limb, float degrees)
    {
        if (limb != null) limb.localRotation = Shapes.Pitch(degrees);
    }

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}
