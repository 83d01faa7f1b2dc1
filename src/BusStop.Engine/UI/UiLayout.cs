using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>Resolves objects of an interface tree into <see cref="UiNode"/>s, top down from the root canvas.</summary>
internal static class UiLayout
{
    public static UiNode Root(Canvas canvas, Vector2 screenSize)
    {
        var scale = canvas.ScaleFactor(screenSize);
        var size = canvas.ReferenceSize(screenSize);
        var node = new UiNode(canvas.gameObject, new Rect(0, 0, size.X, size.Y),
            new UiSpace(Vector2.Zero, new Vector2(scale)), 1f, true, true, null);
        return ApplyGroup(node);
    }

    public static UiNode Child(UiNode parent, Transform child)
    {
        var rect = child.gameObject.GetComponent<UiRect>();
        // Without a UiRect the object takes its parent's rect and scales about the centre.
        var local = rect?.ComputeRect(parent.local) ?? parent.local;
        var pivot = rect?.pivot ?? new Vector2(0.5f);
        var pivotPoint = local.position + local.size * pivot;
        // The scale goes into the space and leaves the local rect unscaled. With offset 0 and
        // scale 1, doubling about 100 gives offset -100 and scale 2, so 100 still maps to 100.
        var space = parent.space.ScaledAbout(pivotPoint, new Vector2(child.localScale.X, child.localScale.Y));
        var node = parent with { gameObject = child.gameObject, local = local, space = space, clip = parent.ClipForChildren() };
        return ApplyGroup(node);
    }

    /// <summary>Resolves one object by walking down to it from its root canvas.</summary>
    /// <exception cref="InvalidOperationException">No canvas is above the object.</exception>
    public static UiNode Resolve(GameObject go, Vector2 screenSize)
    {
        Transform? root = null;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) root = t;
        if (root is null) throw new InvalidOperationException($"'{go.name}' is not under a Canvas, so it has no rect.");
        return Down(go.transform, root, screenSize);
    }

    // From the outermost canvas down to the object, one parent at a time (no list: the keys' ring
    // resolves its buttons' frames every frame).
    private static UiNode Down(Transform t, Transform root, Vector2 screenSize) =>
        t == root ? Root(root.gameObject.GetComponent<Canvas>()!, screenSize) : Child(Down(t.parent!, root, screenSize), t);

    private static UiNode ApplyGroup(UiNode node)
    {
        var group = node.gameObject.GetComponent<CanvasGroup>();
        // A missing or disabled group leaves the inherited values untouched.
        if (group is not { enabled: true }) return node;
        return node with
        {
            alpha = node.alpha * group.alpha,
            interactable = node.interactable && group.interactable,
            blocksRaycasts = node.blocksRaycasts && group.blocksRaycasts,
        };
    }
}
