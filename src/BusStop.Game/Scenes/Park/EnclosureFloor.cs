namespace BusStop.Game.Scenes.Park;

/// <summary>What an enclosure's ground is made of.</summary>
public enum EnclosureFloor { Meadow, Sand, Ice, Pond, Paving }
