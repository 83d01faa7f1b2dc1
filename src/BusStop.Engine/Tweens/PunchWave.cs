using System.Numerics;

namespace BusStop.Engine.Tweens;

/// <summary>
/// A kick towards the punch vector that springs back and forth around the start and settles:
/// <paramref name="vibrato"/> half swings, the swings past the start scaled by the elasticity.
/// </summary>
internal sealed class PunchWave(Vector3 punch, int vibrato, float elasticity) : OffsetWave
{
    private readonly int halfSwings = Math.Max(1, vibrato);
    private readonly float elasticity = Math.Clamp(elasticity, 0f, 1f);

    public override Vector3 At(float progress)
    {
        if (progress >= 1f || progress <= 0f) return Vector3.Zero;
        var swing = MathF.Sin(MathF.PI * halfSwings * progress);
        if (swing < 0f) swing *= elasticity;
        return punch * (swing * (1f - progress));
    }
}
