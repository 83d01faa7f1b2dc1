using System.Numerics;
using BusStop.Desktop.Rendering.Geometry;
using Raylib_cs;
using Color = BusStop.Engine.Rendering.Color;

namespace BusStop.Desktop.Rendering.Batching;

/// <summary>
/// Many shapes merged into as few meshes as 16-bit indices allow, drawn with one call each.
/// Under software GL every draw call costs far more than the vertices in it, so the board and
/// the figures are each drawn as one or two big meshes instead of one draw per primitive.
/// Shapes are drawn in the order they were added, which the transparent batch relies on.
/// </summary>
/// <remarks>
/// A frame adds its shapes between <see cref="Begin"/> and <see cref="Finish"/>. Most frames add
/// the same shapes as the last one with most of them where they were, so when the list of shapes
/// is unchanged only the shapes that moved or changed colour are written again, and only the
/// meshes holding them are sent to the GPU by <see cref="Upload"/>.
/// </remarks>
public sealed class MeshBatch : IDisposable
{
    private readonly List<(BatchVertices cpu, GpuMesh gpu)> parts = new();
    private readonly List<bool> dirty = new();
    private List<Entry> previous = new();
    private List<Entry> current = new();
    private int used;

    public int ShapeCount => previous.Count;
    public int VertexCount => parts.Take(used).Sum(p => p.cpu.VertexCount);
    public int TriangleCount => parts.Take(used).Sum(p => p.cpu.IndexCount / 3);
    public int DrawCalls => used;

    /// <summary>The CPU meshes in use, in drawing order.</summary>
    public IEnumerable<BatchVertices> CpuParts => parts.Take(used).Select(p => p.cpu);

    /// <summary>Shapes written again by the last <see cref="Finish"/> (all of them when the list changed).</summary>
    public int Rewritten { get; private set; }

    public void Begin() => current.Clear();

    public void Add(ShapeGeometry shape, in Matrix4x4 world, Color color, bool unlit) =>
        current.Add(new Entry(shape, world, color, unlit, world.GetDeterminant() < 0));

    /// <summary>Brings the CPU meshes to the shapes added since <see cref="Begin"/>.</summary>
    public void Finish()
    {
        if (SameShapes()) RewriteChanged();
        else Rebuild();
        (previous, current) = (current, previous);
    }

    /// <summary>Sends the meshes that changed since the last upload to the GPU.</summary>
    public void Upload()
    {
        for (var i = 0; i < used; i++)
        {
            if (!dirty[i]) continue;
            parts[i].gpu.Upload(parts[i].cpu);
            dirty[i] = false;
        }
    }

    public void Draw(Material material)
    {
        for (var i = 0; i < used; i++) parts[i].gpu.Draw(material);
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in parts) gpu.Dispose();
        parts.Clear();
        dirty.Clear();
        previous.Clear();
        used = 0;
    }

    // The same shapes in the same order, none turned inside out: the triangle lists stay as they are.
    private bool SameShapes()
    {
        if (current.Count != previous.Count) return false;
        for (var i = 0; i < current.Count; i++)
            if (!ReferenceEquals(current[i].shape, previous[i].shape) || current[i].flip != previous[i].flip) return false;
        return true;
    }

    private void RewriteChanged()
    {
        Rewritten = 0;
        for (var i = 0; i < current.Count; i++)
        {
            var now = current[i];
            var was = previous[i];
            now.part = was.part;
            now.first = was.first;
            current[i] = now;
            if (now.world == was.world && now.color == was.color && now.unlit == was.unlit) continue;
            parts[now.part].cpu.Rewrite(now.first, now.shape, now.world, now.color, now.unlit);
            dirty[now.part] = true;
            Rewritten++;
        }
    }

    private void Rebuild()
    {
        for (var i = 0; i < used; i++)
        {
            parts[i].cpu.Clear();
            dirty[i] = true;
        }
        used = 0;
        for (var i = 0; i < current.Count; i++)
        {
            var e = current[i];
            if (used == 0 || !parts[used - 1].cpu.Fits(e.shape)) NextPart();
            e.part = used - 1;
            e.first = parts[e.part].cpu.VertexCount;
            parts[e.part].cpu.Append(e.shape, e.world, e.color, e.unlit);
            current[i] = e;
        }
        Rewritten = current.Count;
    }

    private void NextPart()
    {
        if (used == parts.Count)
        {
            parts.Add((new BatchVertices(), new GpuMesh()));
            dirty.Add(true);
        }
        parts[used].cpu.Clear();
        dirty[used] = true;
        used++;
    }

    private struct Entry(ShapeGeometry shape, Matrix4x4 world, Color color, bool unlit, bool flip)
    {
        public readonly ShapeGeometry shape = shape;
        public readonly Matrix4x4 world = world;
        public readonly Color color = color;
        public readonly bool unlit = unlit;
        public readonly bool flip = flip;
        public int part;
        public int first;
    }
}
