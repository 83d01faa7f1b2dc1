using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.Tweens;

/// <summary>
/// Tweens of a transform, made on its world's runner. Durations are seconds; the start value is
/// read when the tween starts (after its delay). Each tween has the transform as its target, so
/// it dies with the object and <see cref="TweenRunner.KillTweensOf"/> finds it.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to the world position <paramref name="to"/>.</summary>
    public static Tween Move(this Transform t, Vector3 to, float duration) =>
        VectorTween(t, () => t.position, p => t.position = p, to, duration);

    public static Tween LocalMove(this Transform t, Vector3 to, float duration) =>
        VectorTween(t, () => t.localPosition, p => t.localPosition = p, to, duration);

    /// <summary>Moves along the world x axis only.</summary>
    public static Tween MoveX(this Transform t, float toX, float duration) =>
        FloatTween(t, () => t.position.X, x => t.position = t.position with { X = x }, toX, duration);

    public static Tween MoveY(this Transform t, float toY, float duration) =>
        FloatTween(t, () => t.position.Y, y => t.position = t.position with { Y = y }, toY, duration);

    public static Tween MoveZ(this Transform t, float toZ, float duration) =>
        FloatTween(t, () => t.position.Z, z => t.position = t.position with { Z = z }, toZ, duration);

    public static Tween LocalMoveX(this Transform t, float toX, float duration) =>
        FloatTween(t, () => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, toX, duration);

    public static Tween LocalMoveY(this Transform t, float toY, float duration) =>
        FloatTween(t, () => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, toY, duration);

    public static Tween LocalMoveZ(this Transform t, float toZ, float duration) =>
        FloatTween(t, () => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, toZ, duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween Scale(this Transform t, Vector3 to, float duration) =>
        VectorTween(t, () => t.localScale, s => t.localScale = s, to, duration);

    public static Tween Scale(this Transform t, float uniform, float duration) => t.Scale(new Vector3(uniform), duration);

    /// <summary>
    /// Turns the local rotation to the euler angles <paramref name="eulerDegrees"/> (yaw about Y,
    /// pitch about X, roll about Z), the short way; relative, it turns through the angles themselves.
    /// </summary>
    public static Tween Rotate(this Transform t, Vector3 eulerDegrees, float duration) =>
        Runner(t).Create(new RotationTrack(t, eulerDegrees), duration, t);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> units on every axis, fading out, back to the start.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato);

    /// <param name="vibrato">Swings per second.</param>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10) =>
        Shake(t, OffsetChannel.Position, duration, strength, vibrato);

    /// <summary>Shakes the local rotation by up to <paramref name="strengthDegrees"/> about each axis.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strengthDegrees, int vibrato = 10) =>
        Shake(t, OffsetChannel.Rotation, duration, strengthDegrees, vibrato);

    public static Tween ShakeScale(this Transform t, float duration, float strength, int vibrato = 10) =>
        Shake(t, OffsetChannel.Scale, duration, new Vector3(strength), vibrato);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and springs back to the start scale.</summary>
    /// <param name="vibrato">Half swings over the punch.</param>
    /// <param name="elasticity">0: never swings past the start; 1: swings past as far as towards the punch.</param>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.Scale, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        t.PunchScale(new Vector3(punch), duration, vibrato, elasticity);

    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.Position, punch, duration, vibrato, elasticity);

    public static Tween PunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, OffsetChannel.Rotation, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Kills the transform's tweens; see <see cref="TweenRunner.KillTweensOf"/>.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Runner(t).KillTweensOf(t, complete);

    private static TweenRunner Runner(Transform t) => t.gameObject.world.Tweens;

    private static Tween VectorTween(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Runner(t).Create(new LerpTrack<Vector3>(get, set, to, TweenMath.Lerp, TweenMath.Add), duration, t);

    private static Tween FloatTween(Transform t, Func<float> get, Action<float> set, float to, float duration) =>
        Runner(t).Create(new LerpTrack<float>(get, set, to, TweenMath.Lerp, TweenMath.Add), duration, t);

    private static Tween Shake(Transform t, OffsetChannel channel, float duration, Vector3 strength, int vibrato)
    {
        var swings = (int)MathF.Round(Math.Max(0f, duration) * Math.Max(1, vibrato));
        var wave = new ShakeWave(t.gameObject.world.Random, strength, swings);
        return Runner(t).Create(new OffsetTrack(t, channel, wave), duration, t).SetEase(Ease.Linear);
    }

    private static Tween Punch(Transform t, OffsetChannel channel, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Runner(t).Create(new OffsetTrack(t, channel, new PunchWave(punch, vibrato, elasticity)), duration, t).SetEase(Ease.Linear);
}
