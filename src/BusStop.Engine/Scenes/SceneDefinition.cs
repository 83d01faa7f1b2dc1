namespace BusStop.Engine.Scenes;

/// <summary>One entry of the build table: a scene name, its build index and the builder that makes its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World> Build);
