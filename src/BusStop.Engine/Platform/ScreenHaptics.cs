using System.Numerics;
using BusStop.Engine.Timing;

namespace BusStop.Engine.Platform;

/// <summary>
/// Haptics on a desktop: a refusal shakes the picture briefly and a pop gives it a small pulse.
/// The window reads <see cref="Offset"/> and <see cref="Pulse"/> when it draws.
/// </summary>
public sealed class ScreenHaptics : IHaptics
{
    private const double ShakeSeconds = 0.25;
    private const double PulseSeconds = 0.12;
    private readonly GameTime time;
    private double refusedAt = double.NegativeInfinity;
    private double poppedAt = double.NegativeInfinity;

    public ScreenHaptics(GameTime time) => this.time = time;

    public int Pops { get; private set; }
    public int Refusals { get; private set; }

    public void Pop()
    {
        Pops++;
        poppedAt = time.unscaledTime;
    }

    public void Refuse()
    {
        Refusals++;
        refusedAt = time.unscaledTime;
    }

    /// <summary>Screen offset in pixels of the refusal shake at this moment (zero when still).</summary>
    public Vector2 Offset()
    {
        var age = time.unscaledTime - refusedAt;
        if (age < 0 || age > ShakeSeconds) return Vector2.Zero;
        var fade = (float)(1 - age / ShakeSeconds);
        return new Vector2(MathF.Sin((float)age * 90f) * 9f * fade, 0);
    }

    /// <summary>Extra zoom of the pop pulse, 0 when still.</summary>
    public float Pulse()
    {
        var age = time.unscaledTime - poppedAt;
        return age < 0 || age > PulseSeconds ? 0f : (float)(0.006 * Math.Sin(age / PulseSeconds * Math.PI));
    }
}
