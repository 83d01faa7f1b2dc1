/*
 * Identifies one loaded scene and finds its objects by asking the world, since each object records
 * its own scene.
 */
using BusStop.Engine.Objects;

namespace BusStop.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly World world;

    internal Scene(World world, string name, int buildIndex)
    {
        this.world = world;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    /// <summary>
    /// A snapshot, so callers may destroy the roots while walking it.
    /// </summary>
    public IEnumerable<GameObject> GetRootGameObjects() =>
        world.AllObjects().Where(o => o.scene == this && o.transform.parent is null).ToArray();

    public override string ToString() => name;
}
