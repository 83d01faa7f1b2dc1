using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Kit;

/// <summary>
/// Each time its object is shown, it pops in from a smaller size with a little overshoot. The
/// same motion pops the panels' cards (<see cref="PanelPop"/>), so every screen pops alike.
/// </summary>
public sealed class PopIn : Component
{
    public float fromScale = 0.5f;
    public float seconds = 0.35f;
    public float delay;

    protected override void OnEnable() => Play(transform, Vector3.One, fromScale, seconds, delay);

    /// <summary>Grows <paramref name="target"/> from <paramref name="fromScale"/> of <paramref name="size"/> to it (OutBack), after <paramref name="delay"/> seconds.</summary>
    public static Tween Play(Transform target, Vector3 size, float fromScale, float seconds, float delay = 0f)
    {
        target.KillTweens();
        target.localScale = new Vector3(size.X * fromScale, size.Y * fromScale, size.Z);
        return target.Scale(size, seconds).SetEase(Ease.OutBack).SetDelay(delay);
    }
}
