namespace BusStop.Engine.Storage;

/// <summary>The type a key is declared with: what its readers ask for.</summary>
public enum PrefValueType { Int, Float, Text }
