using System.Numerics;
using System.Runtime.CompilerServices;
using BusStop.Desktop.Rendering.Batching;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// The static renderers merged into one batch, rebuilt only when the set of static renderers
/// (or a shape, colour or flag of one) changes. Static renderers promise not to move, so their
/// positions (and the detail picked from the camera) are read only at a rebuild.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    private readonly MeshBatch batch = new();
    private int signature;
    private bool built;

    public int Rebuilds { get; private set; }
    public MeshBatch Batch => batch;

    public void Update(IReadOnlyList<MeshRenderer> renderers, ShapeLibrary shapes, DetailPicker detail, Vector3 eye)
    {
        var now = Signature(renderers);
        if (built && now == signature) return;
        Rebuild(renderers, shapes, detail, eye);
        signature = now;
        built = true;
        Rebuilds++;
    }

    private void Rebuild(IReadOnlyList<MeshRenderer> renderers, ShapeLibrary shapes, DetailPicker detail, Vector3 eye)
    {
        batch.Begin();
        // Near to far, so what is hidden behind nearer scenery is rejected before shading. Big
        // things (the ground) count by their far side and go last, as they lie behind the rest.
        foreach (var r in renderers.OrderBy(r => Vector3.Distance(r.transform.position, eye) + r.transform.lossyScale.Length() / 2))
        {
            var world = r.transform.LocalToWorld;
            batch.Add(shapes.Get(r.shape, detail.PixelRadius(world)), world, r.color, r.unlit);
        }
        batch.Finish();
    }

    public void Draw(Material material) => batch.Draw(material);

    public void Dispose() => batch.Dispose();

    private static int Signature(IReadOnlyList<MeshRenderer> renderers)
    {
        var hash = new HashCode();
        hash.Add(renderers.Count);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            hash.Add(RuntimeHelpers.GetHashCode(r));
            hash.Add(r.shape);
            hash.Add(r.color);
            hash.Add(r.unlit);
        }
        return hash.ToHashCode();
    }
}
