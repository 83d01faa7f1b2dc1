using BusStop.Engine;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// What the renderer draws this frame, read from the world's registrations of cameras, renderers,
/// labels and particles (not a walk over every object), each list in creation order. Shapes of
/// a fully clear colour are left out: they would change no pixel.
/// </summary>
public sealed class SceneSnapshot
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<ParticleEffect> effects = new();

    public List<Camera> Cameras { get; } = new();
    public List<MeshRenderer> Static { get; } = new();
    public List<MeshRenderer> Moving { get; } = new();
    public List<MeshRenderer> Transparent { get; } = new();
    public List<WorldLabel> Labels { get; } = new();
    public List<ParticleEffect> Particles { get; } = new();

    public void Collect(World world)
    {
        Clear();
        world.FindObjectsOfType(Cameras);
        Cameras.RemoveAll(static c => !c.enabled);
        world.FindObjectsOfType(Labels);
        Labels.RemoveAll(static l => !l.enabled);
        world.FindObjectsOfType(effects);
        foreach (var p in effects)
            if (p.enabled && p.isPlaying) Particles.Add(p);
        world.FindObjectsOfType(renderers);
        foreach (var r in renderers)
            if (r.enabled) Sort(r);
    }

    /// <summary>
    /// The camera to draw with: the first active one tagged "MainCamera" (the one the game picks
    /// through), else the first active one, else none.
    /// </summary>
    public Camera? MainCamera() => Cameras.FirstOrDefault(c => c.gameObject.CompareTag("MainCamera")) ?? Cameras.FirstOrDefault();

    private void Sort(MeshRenderer r)
    {
        // A fully clear shape (a tile's highlight while it is off) would only cost blending.
        if (r.color.a <= 0f) return;
        if (r.color.a < 0.999f) Transparent.Add(r);
        else if (r.isStatic) Static.Add(r);
        else Moving.Add(r);
    }

    private void Clear()
    {
        renderers.Clear();
        effects.Clear();
        Cameras.Clear();
        Static.Clear();
        Moving.Clear();
        Transparent.Clear();
        Labels.Clear();
        Particles.Clear();
    }
}
