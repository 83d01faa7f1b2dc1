namespace BusStop.Engine.Scenes;

/// <summary>Thrown when a scene name or build index is not in the build table.</summary>
public sealed class UnknownSceneException(string message) : Exception(message);
