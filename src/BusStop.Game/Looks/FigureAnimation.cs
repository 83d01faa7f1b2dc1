/*
 * Overwrites the local position, rotation and scale of its transform in each LateUpdate, working
 * from the scale captured in Awake, so other code cannot pose that transform directly.
 */
using System.Numerics;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;

namespace BusStop.Game.Looks;

/// <summary>Poses a figure's look from its animator: a gentle idle bob, a bouncy run.</summary>
public sealed class FigureAnimation : Component
{
    public Animator? animator;
    public float phase;
    private Vector3 baseScale = Vector3.One;

    protected override void Awake() => baseScale = transform.localScale;

    protected override void LateUpdate()
    {
        var t = (float)Time.time + phase;
        if (animator?.GetBool("Run") == true)
        {
            // Abs turns both halves of the sine into hops, 16 / π or about 5.1 a second, each up
            // to 0.22 times the base height scale.
            transform.localPosition = new Vector3(0, MathF.Abs(MathF.Sin(t * 16f)) * 0.22f * baseScale.Y, 0);
            transform.localRotation = Shapes.Pitch(-8f);
            transform.localScale = baseScale;
            return;
        }
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        var squash = 1f + 0.035f * MathF.Sin(t * 3.2f);
        // Width and depth shrink by the root of the stretch to keep the volume: 1.035 × 0.983 ×
        // 0.983 is about 1.
        transform.localScale = baseScale * new Vector3(1f / MathF.Sqrt(squash), squash, 1f / MathF.Sqrt(squash));
    }
}
