namespace BusStop.Desktop.Hosting;

/// <summary>
/// Tells when the frame rate cannot hold: after a settling time, the frames of whole spans of a
/// few seconds are counted, and two spans in a row below a share of the target say so (once). A
/// single slow span, such as a scene load, does not.
/// </summary>
public sealed class FrameRateWatch
{
    public const double SettleSeconds = 3;
    public const double SpanSeconds = 3;
    public const double HeldShare = 0.8;
    public const int SlowSpansNeeded = 2;

    /// <summary>The target when the game runs uncapped.</summary>
    public const int UncappedTarget = 60;

    // Frame times summed in floating point land a hair off a whole span.
    private const double Slack = 1e-9;

    private double elapsed;
    private double spanTime;
    private int spanFrames;
    private int slowSpans;
    private bool told;

    /// <summary>The frame rate of the last span that was too slow.</summary>
    public double SlowRate { get; private set; }

    /// <summary>Adds one frame of <paramref name="seconds"/>; true the first time the rate is found not to hold.</summary>
    public bool Add(double seconds, int targetFrameRate)
    {
        elapsed += seconds;
        if (told || elapsed <= SettleSeconds + Slack) return false;
        spanTime += seconds;
        spanFrames++;
        if (spanTime < SpanSeconds - Slack) return false;
        var rate = spanFrames / spanTime;
        var target = targetFrameRate > 0 ? targetFrameRate : UncappedTarget;
        slowSpans = rate < HeldShare * target ? slowSpans + 1 : 0;
        if (slowSpans > 0) SlowRate = rate;
        spanTime = 0;
        spanFrames = 0;
        told = slowSpans >= SlowSpansNeeded;
        return told;
    }
}
