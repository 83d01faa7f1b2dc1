namespace BusStop.Engine.Tweens;

/// <summary>
/// Handle of one running animation, kept as data: a start and an end value, a
/// <see cref="Delay"/>, then <see cref="Loops"/> loops of <see cref="Duration"/> seconds each,
/// placed on a clock: game time (scaled, frozen at time scale 0), or real time after
/// <see cref="TweenSettings.SetUpdate{T}"/>. The tween's position is the clock's time less the
/// time it was anchored at, so it can be paused, completed or rewound at any moment.
///
/// Frame semantics: the runner advances tweens in the tweens step of <see cref="World.Frame"/>.
/// A tween made (or restarted) during frame N is anchored at frame N's time and is first moved in
/// frame N+1, by that frame's whole delta. Its start value is read from the target when its delay
/// is over (From variants fix it at once). When the end is reached the value is set to its exact
/// end, then the completion callback runs, still inside the tweens step. Handles of finished
/// tweens stay usable: <see cref="Restart"/> and <see cref="Rewind"/> bring them back.
/// </summary>
public class Tween
{
    internal const double TimeEpsilon = 1e-6;

    private readonly float duration;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onComplete;
    private bool killed;
    private bool complete;
    private bool paused;
    private bool started;
    private double pausedPosition;

    internal Tween(TweenRunner runner, TweenTrack? track, float duration, object? target)
    {
        Runner = runner;
        Track = track;
        this.duration = Math.Max(0f, duration);
        Target = target;
        Anchor = runner.Now(unscaled: false);
        AnchorFrame = runner.Frame;
    }

    /// <summary>The object the tween animates (or was given with SetTarget); its destruction kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Length of one loop, in seconds.</summary>
    public float Duration => (float)Length;

    /// <summary>Seconds waited before the tween starts, once (not before each loop).</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on real time, whatever the time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True when the end value is added to the start value read when the tween starts.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>All loops together, in seconds, without the delay; infinity for endless loops.</summary>
    public float FullDuration => (float)FullLength;

    /// <summary>Seconds played after the delay, across loops (0 to <see cref="FullDuration"/>).</summary>
    public float Elapsed => (float)Math.Clamp(Position - Delay, 0, FullLength);

    /// <summary>Neither killed nor finished, and its target is not destroyed.</summary>
    public bool IsActive => !killed && !complete && !TargetIsGone;

    /// <summary>Active and moving: not paused, and driven by the runner or by a playing sequence.</summary>
    public bool IsPlaying => IsActive && !paused && (Parent?.IsPlaying ?? Registered);

    /// <summary>True once the tween reached its end (until it is restarted or rewound).</summary>
    public bool IsComplete => complete;

    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    internal TweenRunner Runner { get; }
    internal TweenTrack? Track { get; }

    /// <summary>Clock time (of this tween's clock) at which the tween's position was 0.</summary>
    internal double Anchor { get; private set; }

    /// <summary>Frame the tween was anchored in; the runner leaves it alone until the next frame.</summary>
    internal long AnchorFrame { get; private set; }

    /// <summary>Position last shown, in seconds from the start of the delay.</summary>
    internal double Position { get; private set; }

    internal bool Registered { get; set; }
    internal bool IsKilled => killed;
    internal bool IsPaused => paused;
    internal bool HasStarted => started;
    internal bool TargetIsGone => TweenTargets.IsGone(Target);
    internal bool StaysInRunner => !killed && !complete && Parent is null;

    /// <summary>Delay and every loop: the stretch of a sequence's timeline this tween takes.</summary>
    internal double Span => Delay + FullLength;

    internal virtual double Length => duration;

    private double FullLength => Length <= 0 ? 0 : Loops < 0 ? double.PositiveInfinity : Length * Loops;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end (callbacks run).</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        killed = true;
        OnKilled();
    }

    /// <summary>Jumps to the end at once (endless loops: the end value), then runs the completion callback.</summary>
    public void Complete()
    {
        if (!CanControl() || complete) return;
        GoTo(double.PositiveInfinity);
    }

    /// <summary>Holds the tween where it is; <see cref="Play"/> goes on from there.</summary>
    public void Pause()
    {
        if (!CanControl() || paused) return;
        pausedPosition = LivePosition();
        paused = true;
    }

    /// <summary>Resumes a paused tween. A finished tween stays finished (use <see cref="Restart"/>).</summary>
    public void Play()
    {
        if (!CanControl() || !paused || complete) return;
        paused = false;
        Anchor = Runner.Now(IsUnscaled) - pausedPosition;
    }

    /// <summary>Back to the start values and plays again from the start of the delay, from the next frame on.</summary>
    public void Restart()
    {
        if (!CanControl() || !ShowStart()) return;
        paused = false;
        AnchorNow();
    }

    /// <summary>Back to the start values, paused at the start of the delay.</summary>
    public void Rewind()
    {
        if (!CanControl() || !ShowStart()) return;
        paused = true;
        pausedPosition = 0;
        AnchorNow();
    }

    internal void SetOnStart(Action? action) => onStart = action;
    internal void SetOnUpdate(Action? action) => onUpdate = action;
    internal void SetOnComplete(Action? action) => onComplete = action;

    /// <summary>Moves the tween onto the other clock, keeping its position.</summary>
    internal void UseClock(bool unscaled)
    {
        if (unscaled == IsUnscaled) return;
        var position = Runner.Now(IsUnscaled) - Anchor;
        IsUnscaled = unscaled;
        Anchor = Runner.Now(IsUnscaled) - position;
    }

    /// <summary>Turns a tween that has not started yet into its From variant.</summary>
    internal void MakeFrom(bool relative)
    {
        if (started) throw new InvalidOperationException("From must be set before the tween starts.");
        if (Track is null) throw new InvalidOperationException("This tween has no values to turn around.");
        Track.MakeFrom(relative || IsRelative);
    }

    /// <summary>Shows the tween at <paramref name="position"/> seconds from the start of its delay.</summary>
    internal void GoTo(double position)
    {
        if (killed) return;
        if (TargetIsGone) { Kill(); return; }
        Position = Math.Clamp(position, 0, Span);
        if (Position < Delay - TimeEpsilon) { BackIntoDelay(); return; }
        if (!started && !Begin()) return;
        var local = Position - Delay;
        var finished = local >= FullLength - TimeEpsilon;
        var (loop, t) = finished ? FinalPoint() : Split(local);
        if (!Show(loop, t)) return;
        Runner.Invoke(onUpdate);
        if (finished) Finish();
        else complete = false;
    }

    /// <summary>Shows the start values and goes back to position 0; false if the tween died meanwhile.</summary>
    internal bool ShowStart()
    {
        if (TargetIsGone) { Kill(); return false; }
        if (!Attempt(Step.Start, 0, 0)) return false;
        Position = 0;
        complete = false;
        return !killed;
    }

    /// <summary>Shows the tween at progress <paramref name="t"/> (0 to 1) of loop <paramref name="loop"/>.</summary>
    internal virtual void Render(long loop, double t)
    {
        if (Track is null) return;
        var forward = LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - t : t;
        Track.Apply(EaseFunctions.Evaluate(Ease, (float)forward));
    }

    /// <summary>Writes the start values (a sequence rewinds its tweens).</summary>
    internal virtual void ApplyStart()
    {
        if (Track is { HasStart: true }) Track.Apply(0f);
    }

    internal virtual void OnKilled() { }

    private bool CanControl() => !killed && Parent is null;

    private double LivePosition() => paused ? pausedPosition : Math.Max(0, Runner.Now(IsUnscaled) - Anchor);

    private void AnchorNow()
    {
        Anchor = Runner.Now(IsUnscaled);
        AnchorFrame = Runner.Frame;
        Runner.Register(this);
    }

    private void BackIntoDelay()
    {
        complete = false;
        if (started) Attempt(Step.Start, 0, 0);
    }

    private bool Begin()
    {
        started = true;
        if (!Attempt(Step.Capture, 0, 0)) return false;
        Runner.Invoke(onStart);
        return !killed;
    }

    private bool Show(long loop, double t) => Attempt(Step.Render, loop, t);

    // A faulty setter must not stop the other tweens: it is logged and its tween killed.
    private bool Attempt(Step step, long loop, double t)
    {
        try
        {
            switch (step)
            {
                case Step.Capture: Track?.Capture(IsRelative); break;
                case Step.Start: ApplyStart(); break;
                default: Render(loop, t); break;
            }
        }
        catch (Exception e) when (!Runner.RethrowsFaults)
        {
            Runner.Fail(this, e);
            return false;
        }
        return !killed;
    }

    private void Finish()
    {
        if (complete) return;
        complete = true;
        Runner.Invoke(onComplete);
    }

    private (long Loop, double T) Split(double local)
    {
        var loop = (long)Math.Floor(local / Length);
        var t = (local - loop * Length) / Length;
        return (loop, Math.Clamp(t, 0, 1));
    }

    private (long Loop, double T) FinalPoint() => (Loops < 0 ? 0 : Loops - 1, 1);

    private enum Step { Capture, Start, Render }
}
