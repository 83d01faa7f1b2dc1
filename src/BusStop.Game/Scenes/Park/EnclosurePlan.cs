using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>One enclosure as the park is authored: its kind, the name on its sign, its price, its floor and its options.</summary>
public sealed record EnclosurePlan(ObjectType Type, string Name, int Price, EnclosureFloor Floor, IReadOnlyList<OptionPlan> Options);
