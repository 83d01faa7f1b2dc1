namespace BusStop.Engine.Objects;

/// <summary>
/// A named recipe that builds an object tree. Copies made with <see cref="World.Instantiate(Prefab, Transform)"/>
/// run the recipe again, so every copy has its own components and authored values.
/// </summary>
public sealed class Prefab
{
    private readonly Func<World, GameObject> build;

    public Prefab(string name, Func<World, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world)
    {
        var go = build(world);
        go.prefab = this;
        return go;
    }
}
