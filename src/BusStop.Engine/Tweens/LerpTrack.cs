namespace BusStop.Engine.Tweens;

/// <summary>A value that moves in a straight line from its start to its end (floats, vectors, colours).</summary>
internal sealed class LerpTrack<T> : TweenTrack
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private T start = default!;
    private T end;
    private bool hasStart;

    /// <param name="getter">Reads the target's current value; null when the start is always given.</param>
    public LerpTrack(Func<T>? getter, Action<T> setter, T end, Func<T, T, float, T> lerp, Func<T, T, T> add)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        this.add = add;
    }

    public override bool HasStart => hasStart;

    public LerpTrack<T> WithStart(T from)
    {
        start = from;
        hasStart = true;
        return this;
    }

    public override void Capture(bool relative)
    {
        if (hasStart || getter is null) return;
        start = getter();
        if (relative) end = add(start, end);
        hasStart = true;
    }

    public override void Apply(float eased) => setter(ValueAt(eased));

    public override void MakeFrom(bool relative)
    {
        if (getter is null) throw new InvalidOperationException("A value tween with a given start has no From variant.");
        var current = getter();
        start = relative ? add(current, end) : end;
        end = current;
        hasStart = true;
        setter(start);
    }

    // The exact end points, so a finished tween lands on its end value to the last bit.
    private T ValueAt(float eased) => eased switch
    {
        1f => end,
        0f => start,
        _ => lerp(start, end, eased),
    };
}
