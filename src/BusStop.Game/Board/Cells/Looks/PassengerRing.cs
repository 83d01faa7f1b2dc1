using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// A ring of beads round a passenger's middle that follows it while it shows (twice as wide round
/// a big one), pulsing gently when <see cref="PulseGrowth"/> is above zero. The hint marks the
/// passenger to tap with one; the keyboard's focus shows with another.
/// </summary>
public sealed class PassengerRing : Component
{
    /// <summary>Pulses per second, and how far the ring grows at the top of a pulse.</summary>
    public float PulseRate = 1.4f;
    public float PulseGrowth;

    /// <summary>The beads; the object carrying this component moves with the passenger.</summary>
    public GameObject? Ring;

    private character? target;

    /// <summary>The passenger ringed, or null when the ring is hidden.</summary>
    public character? Target => target;

    public void Show(character? passenger)
    {
        target = passenger;
        Ring?.SetActive(passenger != null);
        if (passenger != null) Follow();
    }

    protected override void LateUpdate()
    {
        if (target != null) Follow();
    }

    private void Follow()
    {
        if (target is null) return;
        if (!target.gameObject.activeInHierarchy)
        {
            Show(null);
            return;
        }

        transform.position = target.transform.position;
        var size = target.big ? 2f : 1f;
        var wave = MathF.Abs(MathF.Sin((float)Time.time * PulseRate * MathF.PI));
        if (Ring != null) Ring.transform.localScale = new Vector3(size * (1 + PulseGrowth * wave));
    }
}
