using BusStop.Engine.Objects;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// The store panels of the four power-ups (the hammer's sells for a video only) and the panels a
/// claim shows: the one for reverse, extra tile and fly with an element each, and the hammer's.
/// </summary>
/// <param name="GrantedElements">The granted panel's elements: [0] reverse, [1] extra tile, [2] fly.</param>
public sealed record PowerUpStores(StorePanel Reverse, StorePanel Fly, StorePanel ExtraTile, StorePanel Hammer,
    GameObject Granted, GameObject[] GrantedElements, GameObject HammerGranted);
