using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering;

/// <summary>What the renderer draws this frame, gathered in one walk over the world's objects.</summary>
public sealed class SceneSnapshot
{
    public List<Camera> Cameras { get; } = new();
    public List<MeshRenderer> Static { get; } = new();
    public List<MeshRenderer> Moving { get; } = new();
    public List<MeshRenderer> Transparent { get; } = new();
    public List<WorldLabel> Labels { get; } = new();
    public List<ParticleEffect> Particles { get; } = new();

    public void Collect(World world)
    {
        Clear();
        foreach (var go in world.AllObjects())
        {
            if (!go.activeInHierarchy) continue;
            foreach (var component in go.Components)
                if (component.enabled) Sort(component);
        }
    }

    /// <summary>
    /// The camera to draw with: the first active one tagged "MainCamera" (the one the game picks
    /// through), else the first active one, else none.
    /// </summary>
    public Camera? MainCamera() => Cameras.FirstOrDefault(c => c.gameObject.CompareTag("MainCamera")) ?? Cameras.FirstOrDefault();

    private void Sort(Component component)
    {
        switch (component)
        {
            case MeshRenderer r when r.color.a < 0.999f: Transparent.Add(r); break;
            case MeshRenderer r when r.isStatic: Static.Add(r); break;
            case MeshRenderer r: Moving.Add(r); break;
            case WorldLabel l: Labels.Add(l); break;
            case ParticleEffect p when p.isPlaying: Particles.Add(p); break;
            case Camera c: Cameras.Add(c); break;
        }
    }

    private void Clear()
    {
        Cameras.Clear();
        Static.Clear();
        Moving.Clear();
        Transparent.Clear();
        Labels.Clear();
        Particles.Clear();
    }
}
