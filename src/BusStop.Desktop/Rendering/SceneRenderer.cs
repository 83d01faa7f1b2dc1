using System.Numerics;
using BusStop.Desktop.Rendering.Batching;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers: the merged static scenery, then everything that moves as one
/// batch rebuilt each frame, then the see-through ones back to front without writing depth.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // BeginMode3D wants a camera; its matrices are replaced at once by the engine camera's.
    private static readonly Camera3D Placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly ShapeLibrary shapes = new();
    private readonly LitShader shader = new();
    private readonly StaticScenery scenery = new();
    private readonly MeshBatch moving = new();
    private readonly MeshBatch transparent = new();
    private readonly List<(float depth, MeshRenderer renderer)> sorted = new();

    public int DrawCalls => scenery.Batch.DrawCalls + moving.DrawCalls + transparent.DrawCalls;
    public int StaticRebuilds => scenery.Rebuilds;

    public void Draw(SceneSnapshot scene, CameraMatrices camera)
    {
        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.SetMatrixModelView(camera.View);
        shader.SetViewPosition(camera.Eye);
        scenery.Update(scene.Static, shapes);
        scenery.Draw(shader.Material);
        Fill(moving, scene.Moving);
        moving.Draw(shader.Material);
        Fill(transparent, BackToFront(scene.Transparent, camera.Eye));
        Rlgl.DisableDepthMask();
        transparent.Draw(shader.Material);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        scenery.Dispose();
        moving.Dispose();
        transparent.Dispose();
        shader.Dispose();
    }

    private void Fill(MeshBatch batch, IEnumerable<MeshRenderer> renderers)
    {
        batch.Begin();
        foreach (var r in renderers) batch.Add(shapes[r.shape], r.transform.LocalToWorld, r.color, r.unlit);
        batch.Upload();
    }

    private IEnumerable<MeshRenderer> BackToFront(List<MeshRenderer> renderers, Vector3 eye)
    {
        sorted.Clear();
        foreach (var r in renderers) sorted.Add((Vector3.DistanceSquared(r.transform.position, eye), r));
        sorted.Sort((a, b) => b.depth.CompareTo(a.depth));
        return sorted.Select(s => s.renderer);
    }
}
