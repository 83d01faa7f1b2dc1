/*
 * Captures the local pose once, then writes that pose plus the wave's offset on each Apply.
 * Because offsets build on the captured start and not on the current value, they never accumulate,
 * and a zero offset restores the start.
 */
using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Tweens;

/// <summary>A shake or punch: an offset wave laid over the local pose the tween started from.</summary>
internal sealed class OffsetTrack(Transform transform, OffsetChannel channel, OffsetWave wave) : TweenTrack
{
    private Vector3 startVector;
    private Quaternion startRotation;
    private bool hasStart;

    public override bool HasStart => hasStart;

    public override void Capture(bool relative)
    {
        if (hasStart) return;
        startVector = channel == OffsetChannel.Scale ? transform.localScale : transform.localPosition;
        startRotation = transform.localRotation;
        // Runs only on the first capture, so a replayed shake repeats the same swings.
        wave.Prepare();
        hasStart = true;
    }

    public override void Apply(float eased)
    {
        var offset = wave.At(eased);
        switch (channel)
        {
            case OffsetChannel.Position: transform.localPosition = startVector + offset; break;
            case OffsetChannel.Scale: transform.localScale = startVector + offset; break;
            // A zero offset writes the captured rotation itself, with no rounding from a
            // multiplication.
            default: transform.localRotation = offset == Vector3.Zero ? startRotation : startRotation * TweenMath.FromEuler(offset); break;
        }
    }
}
