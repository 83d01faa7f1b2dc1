namespace BusStop.Game.Levels;

/// <summary>The optional "passengers" entry of a level file: more about the passenger on one map cell.</summary>
internal sealed record PassengerDetail(GridPoint At, int Skin, bool Big, bool Hidden);
