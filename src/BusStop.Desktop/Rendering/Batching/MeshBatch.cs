using System.Numerics;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;
using Raylib_cs;
using Color = BusStop.Engine.Rendering.Color;

namespace BusStop.Desktop.Rendering.Batching;

/// <summary>
/// Many shapes merged into as few meshes as 16-bit indices allow, drawn with one call each.
/// Under software GL every draw call costs far more than the vertices in it, so the board and
/// the figures are each drawn as one or two big meshes instead of one draw per primitive.
/// Shapes are drawn in the order they were added, which the transparent batch relies on.
/// </summary>
public sealed class MeshBatch : IDisposable
{
    private readonly List<(BatchVertices cpu, GpuMesh gpu)> parts = new();
    private int used;

    public int ShapeCount { get; private set; }
    public int VertexCount => parts.Take(used).Sum(p => p.cpu.VertexCount);
    public int TriangleCount => parts.Take(used).Sum(p => p.cpu.IndexCount / 3);
    public int DrawCalls => used;

    public void Begin()
    {
        for (var i = 0; i < used; i++) parts[i].cpu.Clear();
        used = 0;
        ShapeCount = 0;
    }

    public void Add(ShapeGeometry shape, in Matrix4x4 world, Color color, bool unlit)
    {
        if (used == 0 || !parts[used - 1].cpu.Fits(shape)) NextPart();
        parts[used - 1].cpu.Append(shape, world, color, unlit);
        ShapeCount++;
    }

    /// <summary>Sends what was added since <see cref="Begin"/> to the GPU.</summary>
    public void Upload()
    {
        for (var i = 0; i < used; i++) parts[i].gpu.Upload(parts[i].cpu);
    }

    public void Draw(Material material)
    {
        for (var i = 0; i < used; i++) parts[i].gpu.Draw(material);
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in parts) gpu.Dispose();
        parts.Clear();
        used = 0;
    }

    private void NextPart()
    {
        if (used == parts.Count) parts.Add((new BatchVertices(), new GpuMesh()));
        parts[used].cpu.Clear();
        used++;
    }
}
