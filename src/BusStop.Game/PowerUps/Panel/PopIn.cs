using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>Each time its object is shown, it pops in from a smaller size with a little overshoot.</summary>
public sealed class PopIn : Component
{
    public float fromScale = 0.5f;
    public float seconds = 0.35f;
    public float delay;

    protected override void OnEnable()
    {
        transform.KillTweens();
        transform.localScale = new Vector3(fromScale, fromScale, 1f);
        transform.Scale(Vector3.One, seconds).SetEase(Ease.OutBack).SetDelay(delay);
    }
}
