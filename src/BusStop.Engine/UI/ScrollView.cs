using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// A viewport (its own object's rect) that shows part of a larger <see cref="content"/> rect and
/// moves it with the wheel and by dragging. Everything below the scroll view is clipped to the
/// viewport when drawn and when hit. The wheel and drags reach it through raycast targets, so give
/// the viewport an <see cref="Image"/> (it may be fully transparent) to catch them between items.
/// Scrolling moves <see cref="content"/>'s anchored position and never lets the content's edges
/// come inside the viewport; content smaller than the viewport stays at the top left. The wheel
/// scrolls vertically, or sideways in a view that only scrolls sideways. Scrolling happens in the
/// interface input step of the frame.
/// </summary>
public sealed class ScrollView : Component
{
    public UiRect? content { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;

    /// <summary>Reference pixels the content moves per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 80f;

    /// <summary>
    /// How far the content is scrolled on each axis, 0..1: (0, 0) shows its top-left corner,
    /// (1, 1) its bottom-right one. An axis whose content fits the viewport reads 0.
    /// </summary>
    public Vector2 normalizedPosition
    {
        get => Measure(out var v, out var c, out _) ? new(Normalized(v.x, v.width, c.x, c.width), Normalized(v.y, v.height, c.y, c.height)) : Vector2.Zero;
        set => MoveToNormalized(value);
    }

    /// <summary><see cref="normalizedPosition"/>.X: 0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => normalizedPosition = normalizedPosition with { X = value };
    }

    /// <summary>The viewport in screen pixels: what the window clips this view's children to.</summary>
    public Rect ClipRect(Vector2 screenSize)
    {
        var node = UiLayout.Resolve(gameObject, screenSize);
        return node.clip is { } outer ? outer.Intersect(node.screen) : node.screen;
    }

    /// <summary>Moves the content by <paramref name="delta"/> reference pixels (+y down), then keeps it inside its limits.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (content is null) return;
        content.anchoredPosition += delta;
        Clamp();
    }

    /// <summary>One wheel movement; positive (wheel turned away from the player) shows earlier content.</summary>
    internal void Wheel(float steps)
    {
        var distance = steps * scrollSensitivity;
        if (vertical) ScrollBy(new Vector2(0, distance));
        else if (horizontal) ScrollBy(new Vector2(distance, 0));
    }

    /// <summary>A drag of <paramref name="screenDelta"/> screen pixels along the axes this view scrolls.</summary>
    internal void Drag(Vector2 screenDelta)
    {
        if (!Measure(out _, out _, out var scale)) return;
        var delta = screenDelta / scale;
        ScrollBy(new Vector2(horizontal ? delta.X : 0, vertical ? delta.Y : 0));
    }

    internal bool Scrolls => horizontal || vertical;

    private void Clamp()
    {
        if (!Measure(out var v, out var c, out var scale)) return;
        var fix = new Vector2(Correction(v.x, v.width, c.x, c.width), Correction(v.y, v.height, c.y, c.height));
        content!.anchoredPosition += fix / scale;
    }

    private void MoveToNormalized(Vector2 target)
    {
        if (!Measure(out var v, out var c, out var scale)) return;
        target = Vector2.Clamp(target, Vector2.Zero, Vector2.One);
        var wanted = new Vector2(v.x - target.X * MathF.Max(0, c.width - v.width), v.y - target.Y * MathF.Max(0, c.height - v.height));
        content!.anchoredPosition += (wanted - c.position) / scale;
    }

    // Viewport and content in screen pixels, and the screen pixels per reference pixel of the
    // content's parent, which turn a screen distance into a change of anchored position.
    private bool Measure(out Rect viewport, out Rect contentRect, out Vector2 scale)
    {
        viewport = contentRect = default;
        scale = Vector2.One;
        if (content is null || content.gameObject.destroyed || content.transform.parent is not { } parent) return false;
        var screen = world.ScreenSize;
        viewport = UiLayout.Resolve(gameObject, screen).screen;
        contentRect = UiLayout.Resolve(content.gameObject, screen).screen;
        scale = UiLayout.Resolve(parent.gameObject, screen).space.scale;
        return scale.X != 0 && scale.Y != 0;
    }

    private static float Correction(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        if (contentSize <= viewSize) return viewMin - contentMin;
        return Math.Clamp(contentMin, viewMin + viewSize - contentSize, viewMin) - contentMin;
    }

    private static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        var range = contentSize - viewSize;
        return range <= 0 ? 0f : Math.Clamp((viewMin - contentMin) / range, 0f, 1f);
    }
}
