using System.Numerics;
using BusStop.Desktop.Rendering.Batching;
using BusStop.Desktop.Rendering.Geometry;
using BusStop.Engine.Rendering;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers: everything that moves as one batch rebuilt each frame, then the
/// merged static scenery, then the see-through ones back to front without writing depth.
/// The figures go first because they stand in front of the board: the board's hidden pixels then
/// fail the depth test before they are shaded, which software GL rewards.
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
    public int Triangles => scenery.Batch.TriangleCount + moving.TriangleCount + transparent.TriangleCount;

    public void Draw(SceneSnapshot scene, CameraMatrices camera, DetailPicker detail)
    {
        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.SetMatrixModelView(camera.View);
        shader.SetViewPosition(camera.Eye);
        Fill(moving, scene.Moving, detail);
        moving.Draw(shader.Material);
        scenery.Update(scene.Static, shapes, detail, camera.Eye);
        scenery.Draw(shader.Material);
        Fill(transparent, BackToFront(scene.Transparent, camera.Eye), detail);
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

    private void Fill(MeshBatch batch, IEnumerable<MeshRenderer> renderers, DetailPicker detail)
    {
        batch.Begin();
        foreach (var r in renderers)
        {
            var world = r.transform.LocalToWorld;
            batch.Add(shapes.Get(r.shape, detail.PixelRadius(world)), world, r.color, r.unlit);
        }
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
