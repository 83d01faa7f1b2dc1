using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Looks;

/// <summary>A bus object: a look record per garage bus (those not built are null), and how many door animations each has.</summary>
public sealed class BusThings : Component
{
    public Bus?[] bus = Array.Empty<Bus?>();
    public List<int> doorsCount = new();

    /// <summary>The look, seat figures and doors of one garage bus.</summary>
    public sealed class Bus
    {
        public GameObject? Skin;
        public GameObject[] characters = Array.Empty<GameObject>();
        public List<TweenAnimation> doors = new();
        public List<TweenAnimation> decalDoors = new();
        public List<GameObject> decalDoorsParent = new();
        public List<DecalDoor> DecalDoors = new();
    }

    /// <summary>The door animations to use with one door decal.</summary>
    public sealed class DecalDoor
    {
        public List<TweenAnimation> decalDoorsPerBus = new();
    }

    /// <summary>The record of a garage bus, or null when the bus has no such record.</summary>
    public Bus? Record(int garageBus) => garageBus >= 0 && garageBus < bus.Length ? bus[garageBus] : null;

    public void HideSeats(int garageBus)
    {
        if (Record(garageBus) is not { } r) return;
        foreach (var seat in r.characters.Take(3)) seat.SetActive(false);
    }
}
