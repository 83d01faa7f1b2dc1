namespace BusStop.Engine.Tweens;

/// <summary>
/// The shape of a tween's progress over its duration. <see cref="OutQuad"/> is the default of
/// every tween made by the runner; sequences default to <see cref="Linear"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    OutQuad,
    InQuad,
    InOutQuad,
    InOutQuart,
    OutBack,
    InBack,
    OutBounce,
    OutElastic,
    InOutBack,
}
