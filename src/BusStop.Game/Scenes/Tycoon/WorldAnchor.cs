using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// Keeps an interface panel on a point of the 3D world (a shop's panel in front of the shop) as the
/// camera pans, kept inside the screen's width.
/// </summary>
public sealed class WorldAnchor : Component
{
    public Transform? target;
    public Camera? view;

    /// <summary>Offset of the panel's centre from the point, in reference pixels (+y down).</summary>
    public Vector2 offset;

    /// <summary>Reference pixels kept free at the screen's sides.</summary>
    public float sideMargin = 14f;

    /// <summary>
    /// Another anchored panel this one keeps its <see cref="offset"/> from, where that one stands
    /// after it was kept inside the screen (the guide's arrow over a shop's card); unset, the world point.
    /// </summary>
    public WorldAnchor? leader;

    private UiRect? rect;
    private Canvas? canvas;

    protected override void Awake()
    {
        rect = GetComponent<UiRect>();
        canvas = gameObject.GetComponentInParent<Canvas>();
    }

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (leader is not null)
        {
            FollowLeader(leader);
            return;
        }
        if (rect is null || canvas is null || target is null || view is null || !view.isActiveAndEnabled) return;
        var screen = world.ScreenSize;
        var (point, _) = view.WorldToScreenPoint(target.position, screen);
        var scale = canvas.ScaleFactor(screen);
        var reference = canvas.ReferenceSize(screen);
        var at = point / scale + offset;
        var half = rect.sizeDelta.X / 2 + sideMargin;
        at.X = half * 2 >= reference.X ? reference.X / 2 : Math.Clamp(at.X, half, reference.X - half);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = at;
    }

    private void FollowLeader(WorldAnchor leading)
    {
        leading.Follow();
        if (rect is null || leading.rect is not { } led) return;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = led.anchoredPosition + offset;
    }
}
