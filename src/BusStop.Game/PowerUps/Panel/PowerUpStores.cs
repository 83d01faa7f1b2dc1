namespace BusStop.Game.PowerUps.Panel;

/// <summary>The store panels of the four power-ups; the hammer's sells for a video only.</summary>
public sealed record PowerUpStores(StorePanel Reverse, StorePanel Fly, StorePanel ExtraTile, StorePanel Hammer);
