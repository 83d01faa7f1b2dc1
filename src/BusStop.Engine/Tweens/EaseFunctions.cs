/*
 * Turns a tween's linear progress into eased progress, without keeping state. Evaluate settles
 * both end points itself, then picks a formula, so the private helpers only see t strictly between
 * 0 and 1. Back and Elastic results leave the 0 to 1 range on the way, so callers must accept
 * overshoot.
 */
namespace BusStop.Engine.Tweens;

/// <summary>
/// The standard easing formulas (as on easings.net). Progress below 0 gives exactly 0 and above
/// 1 gives exactly 1, so a tween always lands on its exact start and end values.
/// </summary>
public static class EaseFunctions
{
    /// <summary>Overshoot of the Back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Eased progress of <paramref name="t"/>, the share (0 to 1) of the duration played.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The negated test also sends NaN to 0, which t <= 0f would let through.
        if (!(t > 0f)) return 0f;
        // OutElastic's formula gives about 1.0005 at t = 1, so this exit is what makes it land
        // exactly.
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.OutBack => OutBack(t),
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => OutElastic(t),
            _ => t,
        };
    }

    private static float OutBack(float t)
    {
        const float c3 = BackOvershoot + 1f;
        return 1f + c3 * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);
    }

    private static float InOutBack(float t)
    {
        const float c2 = BackOvershoot * 1.525f;
        // Both halves give 0.5 at t = 0.5, so the curve has no jump there.
        return t < 0.5f
            ? Pow(2f * t, 2) * ((c2 + 1f) * 2f * t - c2) / 2f
            : (Pow(2f * t - 2f, 2) * ((c2 + 1f) * (t * 2f - 2f) + c2) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        // The assignment shifts t before the last factor reads it, so the shifted value is
        // squared: t = 0.5 becomes about -0.045 and gives 0.7656.
        if (t < 2f / d1) return n1 * (t -= 1.5f / d1) * t + 0.75f;
        if (t < 2.5f / d1) return n1 * (t -= 2.25f / d1) * t + 0.9375f;
        return n1 * (t -= 2.625f / d1) * t + 0.984375f;
    }

    private static float OutElastic(float t)
    {
        const float c4 = 2f * MathF.PI / 3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * c4) + 1f;
    }

    /// <summary>
    /// Repeated multiplication keeps the sign of a negative x for odd n, which OutBack's cube
    /// needs.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }
}
