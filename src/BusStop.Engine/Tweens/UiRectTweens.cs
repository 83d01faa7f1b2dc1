using System.Numerics;
using BusStop.Engine.UI;

namespace BusStop.Engine.Tweens;

/// <summary>Tweens of an interface rect, made on its world's runner; durations are seconds. The rect is the target.</summary>
public static class UiRectTweens
{
    /// <summary>Moves the rect's <see cref="UiRect.anchoredPosition"/> (reference pixels) to <paramref name="to"/>.</summary>
    public static Tween AnchoredMove(this UiRect rect, Vector2 to, float duration) =>
        rect.world.Tweens.To(() => new Vector3(rect.anchoredPosition, 0), p => rect.anchoredPosition = new Vector2(p.X, p.Y), new Vector3(to, 0), duration)
            .SetTarget(rect);
}
