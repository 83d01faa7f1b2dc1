namespace BusStop.Engine.Storage;

/// <summary>The type a stored value was written with.</summary>
public enum PrefValueKind { Int, Float, Text }
