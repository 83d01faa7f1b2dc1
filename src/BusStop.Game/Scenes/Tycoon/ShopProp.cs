namespace BusStop.Game.Scenes.Tycoon;

/// <summary>The sign on a shop's roof that tells what it sells.</summary>
public enum ShopProp { Clock, Cone, Cup, Papers, Bubbles, Gift, Wheel, Star }
