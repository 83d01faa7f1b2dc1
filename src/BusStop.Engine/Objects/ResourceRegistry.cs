namespace BusStop.Engine.Objects;

/// <summary>Prefabs loadable by a path such as "buses/Buses", registered by the game at start.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Prefab> prefabs = new(StringComparer.Ordinal);

    public void Register(string path, Prefab prefab) => prefabs[path] = prefab;

    /// <summary>The prefab at <paramref name="path"/>, or null when there is none.</summary>
    public Prefab? Load(string path) => prefabs.TryGetValue(path, out var p) ? p : null;
}
