using System.Numerics;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// Draws the prepared mesh batches (<see cref="SceneBatches"/>) with the lit shader, through the
/// engine camera's matrices.
/// </summary>
public sealed class SceneRenderer(Lighting lighting) : IDisposable
{
    // BeginMode3D wants a camera; its matrices are replaced at once by the engine camera's.
    private static readonly Camera3D Placeholder = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly LitShader shader = new(lighting);

    public void Draw(SceneBatches batches, CameraMatrices camera)
    {
        Raylib.BeginMode3D(Placeholder);
        Rlgl.SetMatrixProjection(camera.Projection);
        Rlgl.SetMatrixModelView(camera.View);
        shader.SetViewPosition(camera.Eye);
        batches.Draw(shader.Material);
        Raylib.EndMode3D();
    }

    public void Dispose() => shader.Dispose();
}
