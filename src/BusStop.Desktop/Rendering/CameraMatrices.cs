using System.Numerics;
using BusStop.Engine.Rendering;
using Raylib_cs;

namespace BusStop.Desktop.Rendering;

/// <summary>
/// View and projection of an engine camera in the window library's matrix layout. They follow
/// the engine's own <see cref="Camera.WorldToScreenPoint"/> (vertical field of view, looking
/// along -Z, orthographic size = half height), so what is drawn is what a tap hits.
/// </summary>
public readonly record struct CameraMatrices(Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye)
{
    public static CameraMatrices Of(Camera camera, Vector2 screenSize, ScreenNudge nudge)
    {
        var t = camera.transform;
        var eye = t.position;
        var view = Raymath.MatrixLookAt(eye, eye + t.forward, t.up);
        var aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        var projection = camera.orthographic ? Orthographic(camera, aspect) : Perspective(camera, aspect);
        var shift = Raymath.MatrixMultiply(
            Raymath.MatrixScale(1 + nudge.Zoom, 1 + nudge.Zoom, 1),
            Raymath.MatrixTranslate(2 * nudge.Offset.X / MathF.Max(1f, screenSize.X), -2 * nudge.Offset.Y / MathF.Max(1f, screenSize.Y), 0));
        // An orthographic camera has no eye point; the shader's rim light wants one far behind it.
        var rimEye = camera.orthographic ? eye - t.forward * 1000f : eye;
        return new CameraMatrices(view, Raymath.MatrixMultiply(projection, shift), rimEye);
    }

    private static Matrix4x4 Perspective(Camera camera, float aspect) =>
        Raymath.MatrixPerspective(camera.fieldOfView * MathF.PI / 180f, aspect, camera.nearClipPlane, camera.farClipPlane);

    private static Matrix4x4 Orthographic(Camera camera, float aspect)
    {
        var h = camera.orthographicSize;
        return Raymath.MatrixOrtho(-h * aspect, h * aspect, -h, h, camera.nearClipPlane, camera.farClipPlane);
    }
}
