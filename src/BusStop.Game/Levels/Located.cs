namespace BusStop.Game.Levels;

/// <summary>A value read from a level file together with the JSON path it came from, for error messages.</summary>
internal readonly record struct Located<T>(T Value, string Field);
