using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>One enclosure of the park: its kind, its choosable options in option-number order and its paid spot.</summary>
public sealed class Cages
{
    public ObjectType CageType;
    public List<UnlockableObject> CageOption = new();
    public GameObject? UnlockArea;
}
