using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.FrontEnd.StartUp;

/// <summary>
/// The bus of the start-up screen: it drives in from the left, idles with a little engine shake
/// while the game starts, and pulls away just before the menu opens.
/// </summary>
public sealed class SplashBus : Component
{
    public const float DriveInSeconds = 1.4f;
    public const float DriveOffSeconds = 0.9f;

    /// <summary>How far left of its stop the bus starts.</summary>
    public float enterFrom = -16f;

    /// <summary>How far right it drives off.</summary>
    public float leaveTo = 18f;

    public Transform? body;

    protected override void Start()
    {
        var stop = transform.localPosition;
        transform.localPosition = stop + new Vector3(enterFrom, 0, 0);
        transform.LocalMoveX(stop.X, DriveInSeconds).SetEase(Ease.OutBack);
        transform.LocalMoveX(stop.X + leaveTo, DriveOffSeconds).SetEase(Ease.InSine)
            .SetDelay(Splash.StartUpSeconds - DriveOffSeconds - 0.1f);
        body?.LocalMoveY(0.06f, 0.18f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
