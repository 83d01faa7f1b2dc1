using System.Numerics;
using BusStop.Desktop.Rendering.Batching;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// The CPU side of drawing the mesh renderers: everything that moves as one batch, the merged
/// static scenery, and the see-through ones back to front. <see cref="Prepare"/> touches no GPU
/// state, so the frame's own work can be measured and tested without a window.
/// </summary>
public sealed class SceneBatches : IDisposable
{
    private readonly ShapeLibrary shapes = new();
    private readonly StaticScenery scenery = new();
    private readonly MeshBatch moving = new();
    private readonly MeshBatch transparent = new();
    private readonly List<(float depth, MeshRenderer renderer)> sorted = new();

    public MeshBatch Moving => moving;
    public MeshBatch Transparent => transparent;
    public StaticScenery Scenery => scenery;

    public int DrawCalls => scenery.Batch.DrawCalls + moving.DrawCalls + transparent.DrawCalls;
    public int Triangles => scenery.Batch.TriangleCount + moving.TriangleCount + transparent.TriangleCount;

    public void Prepare(SceneSnapshot scene, Vector3 eye, DetailPicker detail)
    {
        Fill(moving, scene.Moving, detail);
        scenery.Update(scene.Static, shapes, detail, eye);
        SortBackToFront(scene.Transparent, eye);
        transparent.Begin();
        foreach (var (_, r) in sorted) Add(transparent, r, detail);
        transparent.Finish();
    }

    /// <summary>Sends what changed to the GPU and draws: figures first, then scenery, then see-through shapes without writing depth.</summary>
    public void Draw(Material material)
    {
        moving.Upload();
        moving.Draw(material);
        scenery.Batch.Upload();
        scenery.Draw(material);
        transparent.Upload();
        Rlgl.DisableDepthMask();
        transparent.Draw(material);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        scenery.Dispose();
        moving.Dispose();
        transparent.Dispose();
    }

    private void Fill(MeshBatch batch, List<MeshRenderer> renderers, DetailPicker detail)
    {
        batch.Begin();
        foreach (var r in renderers) Add(batch, r, detail);
        batch.Finish();
    }

    private void Add(MeshBatch batch, MeshRenderer r, DetailPicker detail)
    {
        var world = r.transform.LocalToWorld;
        batch.Add(shapes.Get(r.shape, detail.PixelRadius(world)), world, r.color, r.unlit);
    }

    private void SortBackToFront(List<MeshRenderer> renderers, Vector3 eye)
    {
        sorted.Clear();
        foreach (var r in renderers) sorted.Add((Vector3.DistanceSquared(r.transform.position, eye), r));
        sorted.Sort(static (a, b) => b.depth.CompareTo(a.depth));
    }
}
