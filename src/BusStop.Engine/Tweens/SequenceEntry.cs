namespace BusStop.Engine.Tweens;

/// <summary>One tween or callback of a sequence, placed at <see cref="At"/> seconds of its timeline.</summary>
internal sealed class SequenceEntry(double at, Tween? tween, Action? callback)
{
    public double At { get; } = at;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;

    /// <summary>A callback has run in this pass of the timeline.</summary>
    public bool Fired { get; set; }

    public double End => At + (Tween?.Span ?? 0);
}
