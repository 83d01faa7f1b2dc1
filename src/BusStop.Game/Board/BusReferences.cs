using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>The shared bus set of every level: one bus object per colour number, and the rail of garage bus 8.</summary>
public sealed class BusReferences : Component
{
    public const string ResourcePath = "buses/Buses";
    public const int RailBus = 8;

    public List<GameObject> buses = new();
    public GameObject? _Rail;

    protected override void OnEnable() =>
        _Rail?.SetActive(world.Prefs.GetInt(PrefKeys.Bus, 0) == RailBus);
}
