namespace BusStop.Engine.Tweens;

/// <summary>
/// The values a tween animates: a start (read from the target when the tween starts, or given),
/// an end, and how to show the value at an eased progress (0 = start, 1 = end; Back and Elastic
/// eases go beyond).
/// </summary>
internal abstract class TweenTrack
{
    /// <summary>True once the start value is known (given, captured, or set by a From variant).</summary>
    public abstract bool HasStart { get; }

    /// <summary>Reads the start value from the target if none is known yet; a relative end is added to it.</summary>
    public abstract void Capture(bool relative);

    /// <summary>Writes the value at <paramref name="eased"/> progress to the target.</summary>
    public abstract void Apply(float eased);

    /// <summary>Turns the tween around: the given end becomes the start (shown at once), the current value the end.</summary>
    public virtual void MakeFrom(bool relative) =>
        throw new InvalidOperationException("This kind of tween has no From variant.");
}
