namespace BusStop.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks, itself a tween (delays, loops, callbacks, clock and ease
/// apply to the whole; the default ease is <see cref="Ease.Linear"/>). Tweens added to it leave
/// the runner and are driven by the sequence alone: control the sequence, not them. Times are
/// seconds from the start of the timeline; a tween's own delay counts within its place. Build a
/// sequence in the frame it is made: it starts moving in the next frame, like any tween.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> entries = new();
    private double intervalEnd;
    private double lastPlacedAt;
    private double cursor;
    private long lastLoop;

    internal Sequence(TweenRunner runner) : base(runner, null, 0f, null) => Ease = Ease.Linear;

    internal override double Length => entries.Aggregate(intervalEnd, (end, e) => Math.Max(end, e.End));

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Length, tween);

    /// <summary>Adds <paramref name="seconds"/> of waiting at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        intervalEnd = Length + Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the same time as the tween or callback added last.</summary>
    public Sequence Join(Tween tween) => Place(lastPlacedAt, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atSeconds"/> from the start of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0f, atSeconds), tween);

    /// <summary>Adds a callback at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Length, callback);

    /// <summary>Adds a callback at <paramref name="atSeconds"/> from the start of the timeline.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(Math.Max(0f, atSeconds), callback);

    internal override void Render(long loop, double t)
    {
        var forward = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - t : t;
        var progress = Ease == Ease.Linear ? forward : EaseFunctions.Evaluate(Ease, (float)forward);
        var target = forward >= 1 ? Length : Math.Clamp(progress, 0, 1) * Length;
        CatchUpLoops(loop);
        MoveTo(target);
    }

    internal override void ApplyStart()
    {
        RewindChildren();
        lastLoop = 0;
    }

    internal override void OnKilled()
    {
        foreach (var e in entries) e.Tween?.Kill();
    }

    /// <summary>Kills the tweens of <paramref name="target"/> inside this sequence (and nested ones).</summary>
    internal int KillChildrenOf(object target)
    {
        var killed = 0;
        foreach (var child in entries.Select(e => e.Tween).OfType<Tween>())
        {
            if (child.IsKilled) continue;
            if (TweenTargets.Matches(child.Target, target)) { child.Kill(); killed++; }
            else if (child is Sequence nested) killed += nested.KillChildrenOf(target);
        }
        return killed;
    }

    private Sequence Place(double at, Tween tween)
    {
        Adopt(tween);
        Add(new SequenceEntry(at, tween, null));
        return this;
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Add(new SequenceEntry(at, null, callback));
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Parent is not null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (tween.Runner != Runner) throw new ArgumentException("The tween belongs to another world.", nameof(tween));
        for (Tween? s = this; s is not null; s = s.Parent)
            if (s == tween) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Loops < 0) tween.Loops = 1;
        tween.Parent = this;
    }

    // Entries stay ordered by time, so forward passes let later tweens of a property win.
    private void Add(SequenceEntry entry)
    {
        var index = entries.FindLastIndex(e => e.At <= entry.At) + 1;
        entries.Insert(index, entry);
        lastPlacedAt = entry.At;
    }

    private void CatchUpLoops(long loop)
    {
        while (lastLoop < loop)
        {
            FinishLoop(lastLoop);
            lastLoop++;
            var behind = loop - lastLoop;
            if (behind > 2) lastLoop += behind - (behind % 2 == 0 ? 2 : 1); // a long stall: skip loops that look alike
        }
    }

    private void FinishLoop(long loop)
    {
        if (LoopType == LoopType.Yoyo) { MoveTo(loop % 2 == 0 ? Length : 0); return; }
        MoveTo(Length);
        RewindChildren();
    }

    private void MoveTo(double target)
    {
        if (target >= cursor) Forward(target);
        else Backward(target);
        cursor = target;
    }

    private void Forward(double target)
    {
        for (var i = 0; i < entries.Count && !IsKilled; i++)
        {
            var e = entries[i];
            if (e.At > target + TimeEpsilon) break;
            if (e.Callback is not null) FireOnce(e);
            else DriveForward(e.Tween!, target - e.At);
        }
    }

    private void Backward(double target)
    {
        for (var i = entries.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var e = entries[i];
            if (e.Callback is not null) { if (e.At > target + TimeEpsilon) e.Fired = false; continue; }
            var child = e.Tween!;
            if (child.IsKilled || (!child.HasStarted && child.Position == 0)) continue;
            var local = Math.Clamp(target - e.At, 0, child.Span);
            if (local != child.Position) child.GoTo(local);
        }
    }

    private void FireOnce(SequenceEntry e)
    {
        if (e.Fired) return;
        e.Fired = true;
        Runner.Invoke(e.Callback);
    }

    private static void DriveForward(Tween child, double local)
    {
        if (child.IsKilled) return;
        local = Math.Clamp(local, 0, child.Span);
        var unchanged = local == child.Position && (child.HasStarted || local < child.Delay - TimeEpsilon);
        if (!unchanged) child.GoTo(local);
    }

    private void RewindChildren()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            e.Fired = false;
            if (e.Tween is { IsKilled: false } child && (child.HasStarted || child.Position > 0)) child.ShowStart();
        }
        cursor = 0;
    }
}
