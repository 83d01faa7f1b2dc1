namespace BusStop.Engine.Storage;

/// <summary>The type a stored value was written with.</summary>
internal enum PrefValueKind { Int, Float, Text }
