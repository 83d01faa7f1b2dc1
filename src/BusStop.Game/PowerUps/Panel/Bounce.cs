using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>A pointer that keeps pulsing while it is shown, so the eye finds it.</summary>
public sealed class Bounce : Component
{
    /// <summary>How much a pointer grows at the top of its pulse, unless set otherwise.</summary>
    public const float Growth = 1.18f;

    public float scale = Growth;
    public float seconds = 0.45f;

    protected override void OnEnable()
    {
        transform.KillTweens();
        transform.localScale = Vector3.One;
        transform.Scale(new Vector3(scale, scale, 1f), seconds).SetEase(Ease.InOutQuart).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => transform.KillTweens();
}
