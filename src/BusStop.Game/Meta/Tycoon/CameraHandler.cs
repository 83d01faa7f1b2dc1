using BusStop.Engine;
using BusStop.Engine.Input;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// Pans the tycoon view up and down the street: a drag (dragging down raises the camera) or the
/// mouse wheel moves the camera along its own vertical axis only, between <see cref="minY"/> and
/// <see cref="maxY"/>. The camera's parent carries the view's tilt, so its local height is that axis.
/// A drag moves the camera by the pointer's movement in world units (what one screen pixel spans
/// in the orthographic view), so the street stays under the pointer at every frame rate.
/// </summary>
public sealed class CameraHandler : Component
{
    /// <summary>Camera height gained per standing building.</summary>
    public const float HeightPerBuilding = 3f;

    public static CameraHandler? instance { get => ClassWide.Get<CameraHandler?>(typeof(CameraHandler)); set => ClassWide.Set(typeof(CameraHandler), value); }

    public float minY;
    public float maxY = 10f;
    /// <summary>The share of the pointer's movement that a drag follows: 1 keeps the street under the pointer.</summary>
    public float swipeSpeed = 1f;
    public float scrollWheelSpeed = 2f;
    public Vector2 touchStartPos;

    private bool touching;
    private Camera? view;

    public float Height => transform.localPosition.Y;

    protected override void Awake()
    {
        instance = this;
        view = GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => UpdateBounds();

    /// <summary>The highest camera: 3 units above <see cref="minY"/> per building of the current region.</summary>
    public void UpdateBounds()
    {
        var manager = TycoonManager.instance;
        var standing = manager is { RegionCount: > 0 } ? manager.BuildingsToEnable[manager.Area] : 0;
        maxY = minY + HeightPerBuilding * standing;
        SetHeight(Height);
    }

    protected override void Update()
    {
        var input = world.Input;
        PanForTheFocus();
        if (input.touchCount > 0) Drag(input.PointerDown, input.PointerPosition);
        else
        {
            touching = false;
            if (input.ScrollDelta != 0) SetHeight(Height + input.ScrollDelta * scrollWheelSpeed);
        }
    }

    // The keyboard's or the pad's focus stepping up or down past the last shop on the screen moves
    // the street one building on, so the next shops come into reach.
    private void PanForTheFocus()
    {
        var nowhere = world.Ui.Focus.StepGoneNowhere;
        if (nowhere == NavDirection.Up) SetHeight(Height + HeightPerBuilding);
        else if (nowhere == NavDirection.Down) SetHeight(Height - HeightPerBuilding);
    }

    // Screen y grows downwards here, so a finger moving down has a growing y and raises the camera.
    private void Drag(bool began, Vector2 at)
    {
        if (began || !touching)
        {
            touching = true;
            touchStartPos = at;
            return;
        }
        if (at == touchStartPos) return;
        SetHeight(Height + (at.Y - touchStartPos.Y) * swipeSpeed * WorldUnitsPerPixel());
        touchStartPos = at;
    }

    /// <summary>The height of the view that one screen pixel spans.</summary>
    public float WorldUnitsPerPixel()
    {
        var screenHeight = MathF.Max(1f, world.ScreenSize.Y);
        return view is null ? 0f : 2f * view.orthographicSize / screenHeight;
    }

    private void SetHeight(float height)
    {
        var p = transform.localPosition;
        transform.localPosition = p with { Y = Math.Clamp(height, minY, MathF.Max(minY, maxY)) };
    }
}
