using System.Numerics;
using BusStop.Engine.Timing;

namespace BusStop.Engine.Tweens;

/// <summary>
/// Random swings that change direction on every axis at each swing and fade out linearly, so
/// the object ends exactly where it started. The swings come from the world's random source, so
/// a seeded test repeats them.
/// </summary>
internal sealed class ShakeWave : OffsetWave
{
    private readonly IRandom random;
    private readonly Vector3 strength;
    private readonly Vector3[] points;

    /// <param name="swings">Number of swings over the whole shake (at least one).</param>
    public ShakeWave(IRandom random, Vector3 strength, int swings)
    {
        this.random = random;
        this.strength = strength;
        points = new Vector3[Math.Max(1, swings) + 1];
    }

    public override void Prepare()
    {
        var sign = 1f;
        for (var i = 1; i < points.Length; i++, sign = -sign)
            points[i] = sign * new Vector3(Swing(strength.X), Swing(strength.Y), Swing(strength.Z));
        points[^1] = Vector3.Zero;
    }

    public override Vector3 At(float progress)
    {
        if (progress >= 1f) return Vector3.Zero;
        var along = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        var i = Math.Min((int)along, points.Length - 2);
        var between = Vector3.Lerp(points[i], points[i + 1], along - i);
        return between * (1f - progress);
    }

    private float Swing(float axisStrength) => axisStrength * random.Range(0.5f, 1f);
}
