using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The tycoon's view: an orthographic camera tilted down the street, wide enough for the shops
/// on both sides of the road whatever the window's shape. It sits on the rig that carries the
/// tilt, so the camera handler pans it along the rig's vertical axis.
/// </summary>
public sealed class StationCamera : Component
{
    /// <summary>Half the height of what the camera shows on a portrait phone screen, world units.</summary>
    public float halfHeight = 9f;

    /// <summary>Half the width of the street that must show, world units.</summary>
    public float halfWidth = 5.1f;

    private Camera? view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (view is null) return;
        var screen = world.ScreenSize;
        var aspect = screen.X / MathF.Max(1f, screen.Y);
        view.orthographicSize = MathF.Max(halfHeight, halfWidth / MathF.Max(0.1f, aspect));
    }

    /// <summary>The rig looking down at <paramref name="lookAt"/> from <paramref name="distance"/> away, and the camera on it.</summary>
    public static (Engine.Objects.GameObject rig, Camera camera) Build(Engine.World world, Vector3 lookAt, float distance)
    {
        var rig = world.CreateObject("CameraRig");
        var pitch = StationLayout.PitchDegrees * MathF.PI / 180f;
        var forward = new Vector3(0, -MathF.Sin(pitch), -MathF.Cos(pitch));
        rig.transform.position = lookAt - forward * distance;
        rig.transform.rotation = Transform.LookRotation(forward);
        var go = world.CreateObject("Main Camera", rig.transform);
        go.tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.farClipPlane = 200f;
        camera.backgroundColor = Looks.Palette.Sky;
        go.AddComponent<StationCamera>();
        return (rig, camera);
    }
}
