namespace BusStop.Engine.Tweens;

/// <summary>
/// Something with an opacity that fade tweens and <see cref="TweenAnimationType.Fade"/> can
/// animate (interface images, canvas groups, labels implement it).
/// </summary>
public interface IFadeable
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float alpha { get; set; }
}
