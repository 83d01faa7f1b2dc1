using BusStop.Engine.Objects;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// A tap taken during a bus change waits for the change to end before its passenger sets off;
/// meanwhile a ring pulses quickly round that passenger, so the player sees the tap was taken.
/// One ring per waiting passenger, made as needed; each goes once its passenger is sent.
/// </summary>
public sealed class HeldTapCue : Component
{
    /// <summary>Makes one more ring (the scene's look of it).</summary>
    public Func<PassengerRing>? MakeRing;

    private readonly List<PassengerRing> rings = new();

    /// <summary>The rings shown now, one per waiting passenger.</summary>
    public IEnumerable<PassengerRing> Shown => rings.Where(r => r.Target != null);

    protected override void Update()
    {
        var held = GameManager.instance?.HeldTaps;
        var count = held?.Count ?? 0;
        while (rings.Count < count && MakeRing != null) rings.Add(MakeRing());
        for (var i = 0; i < rings.Count; i++)
        {
            var passenger = i < count ? held![i] : null;
            if (rings[i].Target != passenger) rings[i].Show(passenger);
        }
    }
}
