using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.Tweens;

/// <summary>
/// Makes tweens and advances every running one once per frame, in the tweens step of
/// <see cref="World.Frame"/> (after the delayed routines, before LateUpdate). Reach it as
/// <c>world.Tweens</c>; the transform helpers are in <see cref="TransformTweens"/>.
///
/// A tween made during frame N (in Update, a routine, a tween callback or LateUpdate) is first
/// moved in frame N+1, by that frame's whole delta: its position is always the clock's time less
/// frame N's time. Tweens made or killed from inside a callback take effect at once for the handle
/// and in the runner's list at the end of the step, so callbacks may do either safely.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> running = new();

    internal TweenRunner(World world) => World = world;

    internal World World { get; }

    /// <summary>Number of active tweens the runner drives (a sequence counts once, its tweens not).</summary>
    public int Count => running.Count(t => t.StaysInRunner && !t.TargetIsGone);

    /// <summary>Animates a number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) =>
        Create(new LerpTrack<float>(null, setter, to, TweenMath.Lerp, TweenMath.Add).WithStart(from), duration);

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Create(new LerpTrack<Vector3>(null, setter, to, TweenMath.Lerp, TweenMath.Add).WithStart(from), duration);

    public Tween Value(Color from, Color to, float duration, Action<Color> setter) =>
        Create(new LerpTrack<Color>(null, setter, to, TweenMath.Lerp, TweenMath.Add).WithStart(from), duration);

    /// <summary>Animates a property from its value when the tween starts (read with <paramref name="getter"/>) to <paramref name="endValue"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(new LerpTrack<float>(getter, setter, endValue, TweenMath.Lerp, TweenMath.Add), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(new LerpTrack<Vector3>(getter, setter, endValue, TweenMath.Lerp, TweenMath.Add), duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(new LerpTrack<Color>(getter, setter, endValue, TweenMath.Lerp, TweenMath.Add), duration);

    /// <summary>Fades <paramref name="target"/>'s opacity to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public Tween Fade(IFadeable target, float alpha, float duration) =>
        To(() => target.alpha, a => target.alpha = a, alpha, duration).SetTarget(target);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delaySeconds"/> on the tween's clock (a tween without values).</summary>
    public Tween DelayedCall(float delaySeconds, Action callback) =>
        Create(null, 0f).SetDelay(delaySeconds).OnComplete(callback);

    /// <summary>An empty sequence; append tweens, intervals and callbacks to it in this frame.</summary>
    public Sequence Sequence()
    {
        var sequence = new Sequence(this);
        Register(sequence);
        return sequence;
    }

    /// <summary>Kills every tween of <paramref name="target"/> (an object also stands for its transform and components), also inside sequences.</summary>
    /// <returns>How many tweens were killed.</returns>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killed = 0;
        // By index up to the count at the call: a tween made by a completion callback is not killed, and
        // the list is only pruned in the tweens step, so no copy is needed.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var t = running[i];
            if (!t.StaysInRunner) continue;
            if (TweenTargets.Matches(t.Target, target)) { t.Kill(complete); killed++; }
            else if (t is Sequence s) killed += s.KillChildrenOf(target);
        }
        return killed;
    }

    /// <summary>True while an active tween (not inside a sequence) has <paramref name="target"/>.</summary>
    /// <remarks>Asked by every button every frame, so it walks the list without a closure.</remarks>
    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (t.IsActive && t.Parent is null && TweenTargets.Matches(t.Target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween (a scene change, a test's end).</summary>
    public void KillAll(bool complete = false)
    {
        for (int i = 0, count = running.Count; i < count; i++) running[i].Kill(complete);
    }

    /// <summary>A tween of <paramref name="track"/>'s values, with the default ease, registered to play.</summary>
    internal Tween Create(TweenTrack? track, float duration, object? target = null)
    {
        var tween = new Tween(this, track, duration, target);
        Register(tween);
        return tween;
    }

    internal double Now(bool unscaled) => unscaled ? World.Time.unscaledTime : World.Time.time;

    internal long Frame => World.Time.frameCount;

    internal bool RethrowsFaults => World.RethrowComponentExceptions;

    internal void Register(Tween tween)
    {
        if (tween.Registered || tween.Parent is not null) return;
        tween.Registered = true;
        running.Add(tween);
    }

    /// <summary>The tweens step. Positions are read from the world's clocks, which already hold this frame's deltas.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var count = running.Count; // tweens added by callbacks wait for the next frame
        for (var i = 0; i < count; i++) Advance(running[i]);
        Prune();
    }

    /// <summary>Runs a callback; a fault is logged (or rethrown in tests) and the other tweens go on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) when (!RethrowsFaults)
        {
            World.Log.Error($"Tween callback failed: {e}");
        }
    }

    internal void Fail(Tween tween, Exception e)
    {
        World.Log.Error($"Tween of {tween.Target?.ToString() ?? "no target"} failed and was killed: {e}");
        tween.Kill();
    }

    private void Advance(Tween tween)
    {
        if (!tween.StaysInRunner) return;
        if (tween.TargetIsGone) { tween.Kill(); return; }
        if (tween.IsPaused || tween.AnchorFrame == Frame) return;
        tween.GoTo(Now(tween.IsUnscaled) - tween.Anchor);
    }

    private void Prune()
    {
        running.RemoveAll(t =>
        {
            if (t.StaysInRunner) return false;
            t.Registered = false;
            return true;
        });
    }
}
