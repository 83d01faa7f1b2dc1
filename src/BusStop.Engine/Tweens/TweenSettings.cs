namespace BusStop.Engine.Tweens;

/// <summary>
/// Fluent settings of a tween or sequence; each returns the tween itself, typed as it was, so
/// calls chain: <c>t.Move(to, 0.5f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Done)</c>.
/// Set them in the frame the tween is made, before it starts. Callbacks run in the tweens step
/// of the frame (or at once, inside <see cref="Tween.Complete"/>); setting one again replaces it.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> (on the tween's clock) before starting; the start value is read after it.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: for ever; inside a sequence, endless loops play once).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value read when the tween starts (not for value tweens with a given start).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Runs the tween on real time (<paramref name="unscaled"/> true), so it plays while the game is paused or slowed.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.UseClock(unscaled);
        return tween;
    }

    /// <summary>Same as <c>SetUpdate(unscaled: true)</c>.</summary>
    public static T SetUnscaled<T>(this T tween) where T : Tween => tween.SetUpdate(true);

    /// <summary>Ties the tween to <paramref name="target"/>: killed with it, and found by <see cref="TweenRunner.KillTweensOf"/>.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Plays from the given value to the target's current value instead: the target is set to the
    /// given value at once, and both ends are fixed now rather than when the tween starts.
    /// </summary>
    public static T From<T>(this T tween, bool relative = false) where T : Tween
    {
        tween.MakeFrom(relative);
        return tween;
    }

    /// <summary>Runs once when the delay is over, after the start value was read.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnStart(action);
        return tween;
    }

    /// <summary>Runs each time the tween shows a new value (not during its delay).</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }

    /// <summary>Runs once the exact end value is shown. Adding or killing tweens from it is safe.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }
}
