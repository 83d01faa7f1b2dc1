using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Board;

namespace BusStop.Game.Hints;

/// <summary>
/// The hint's mark on the board: a pulsing ring on the ground around the passenger to tap and the
/// guides' pointing hand above it. It follows the passenger while it shows.
/// </summary>
public sealed class HintMarker : Component
{
    /// <summary>Pulses per second, and how far the ring grows at the top of a pulse.</summary>
    public const float PulseRate = 1.4f;
    public const float PulseGrowth = 0.18f;

    public GameObject? Ring;
    public GameObject? Hand;

    private character? target;

    /// <summary>The passenger marked, or null when nothing is.</summary>
    public character? Target => target;

    public void Show(character? passenger)
    {
        target = passenger;
        var shown = passenger != null;
        Ring?.SetActive(shown);
        Hand?.SetActive(shown);
        if (shown) Follow();
    }

    protected override void LateUpdate()
    {
        if (target != null) Follow();
    }

    private void Follow()
    {
        if (target is null) return;
        var at = target.transform.position;
        transform.position = new Vector3(at.X, at.Y, at.Z);
        var size = target.big ? 2f : 1f;
        var wave = MathF.Abs(MathF.Sin((float)Time.time * PulseRate * MathF.PI));
        if (Ring != null) Ring.transform.localScale = new Vector3(size * (1 + PulseGrowth * wave));
    }
}
