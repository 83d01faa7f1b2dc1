using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;

namespace BusStop.Engine.Rendering;

/// <summary>
/// A camera looking along its object's forward (-Z). The same projection code turns screen points
/// into rays headless and in the window, so picking agrees with what is drawn.
/// Screen points are pixels with the origin at the top left and y pointing down.
/// </summary>
public sealed class Camera : Component
{
    public bool orthographic { get; set; }

    /// <summary>Half the visible height in world units, for an orthographic camera.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Background colour the frame is cleared to.</summary>
    public Color backgroundColor { get; set; } = new(0.55f, 0.8f, 0.95f, 1f);

    /// <summary>Higher depth draws later (on top).</summary>
    public float depth { get; set; }

    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var (ndcX, ndcY) = ToNdc(screenPoint, screenSize);
        var aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        var rot = transform.rotation;
        if (orthographic)
        {
            var offset = new Vector3(ndcX * orthographicSize * aspect, ndcY * orthographicSize, 0);
            var origin = transform.position + Vector3.Transform(offset, rot);
            return new Ray(origin, transform.forward);
        }
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var local = Vector3.Normalize(new Vector3(ndcX * tan * aspect, ndcY * tan, -1f));
        return new Ray(transform.position, Vector3.Normalize(Vector3.Transform(local, rot)));
    }

    /// <summary>Screen pixel of a world point, and whether it lies in front of the camera.</summary>
    public (Vector2 point, bool inFront) WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        var aspect = screenSize.X / MathF.Max(1f, screenSize.Y);
        float ndcX, ndcY;
        if (orthographic)
        {
            ndcX = local.X / (orthographicSize * aspect);
            ndcY = local.Y / orthographicSize;
        }
        else
        {
            var depthAlong = -local.Z;
            var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
            if (MathF.Abs(depthAlong) < 1e-6f) depthAlong = 1e-6f;
            ndcX = local.X / (depthAlong * tan * aspect);
            ndcY = local.Y / (depthAlong * tan);
        }
        var px = (ndcX + 1f) * 0.5f * screenSize.X;
        var py = (1f - ndcY) * 0.5f * screenSize.Y;
        return (new Vector2(px, py), -local.Z > 0);
    }

    private static (float, float) ToNdc(Vector2 p, Vector2 size) =>
        (2f * p.X / MathF.Max(1f, size.X) - 1f, 1f - 2f * p.Y / MathF.Max(1f, size.Y));
}
