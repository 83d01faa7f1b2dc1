using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// A ring of beads round a passenger's middle (or round a block the hammer aims at) that follows
/// it while it shows (twice as wide round a big one), pulsing gently when <see cref="PulseGrowth"/> is above zero. The hint marks the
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
    private GameObject? thing;
    private float size = 1f;

    /// <summary>The passenger ringed, or null when the ring is hidden or rings something else.</summary>
    public character? Target => target;

    /// <summary>What the ring is round (a passenger, or a block the hammer aims at), or null.</summary>
    public GameObject? Around => thing;

    public void Show(character? passenger)
    {
        target = passenger;
        Show(passenger?.gameObject, passenger is { big: true } ? 2f : 1f);
    }

    /// <summary>Rings any object of the board, <paramref name="across"/> tiles wide.</summary>
    public void ShowAround(GameObject? around, float across = 1f)
    {
        target = null;
        Show(around, across);
    }

    private void Show(GameObject? around, float across)
    {
        thing = around;
        size = across;
        Ring?.SetActive(around != null);
        if (around != null) Follow();
    }

    protected override void LateUpdate()
    {
        if (thing != null) Follow();
    }

    private void Follow()
    {
        if (thing is null) return;
        if (!thing.activeInHierarchy)
        {
            Show(null);
            return;
        }

        transform.position = thing.transform.position;
        var wave = MathF.Abs(MathF.Sin((float)Time.time * PulseRate * MathF.PI));
        if (Ring != null) Ring.transform.localScale = new Vector3(size * (1 + PulseGrowth * wave));
    }
}
