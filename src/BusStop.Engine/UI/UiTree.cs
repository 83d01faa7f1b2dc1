using System.Numerics;

namespace BusStop.Engine.UI;

/// <summary>
/// Lists the live interface: root canvases in drawing order and each canvas's objects in drawing
/// order. The forms that fill a caller's list allocate nothing once the list has grown, so the
/// draw list can be made every frame.
/// </summary>
internal static class UiTree
{
    /// <summary>Active root canvases, back to front: by sorting order, then by creation order.</summary>
    public static IReadOnlyList<Canvas> CanvasesBackToFront(World world)
    {
        var canvases = new List<Canvas>();
        CanvasesBackToFront(world, canvases);
        return canvases;
    }

    /// <summary>As <see cref="CanvasesBackToFront(World)"/>, into <paramref name="into"/> (emptied first).</summary>
    public static void CanvasesBackToFront(World world, List<Canvas> into)
    {
        into.Clear();
        world.FindObjectsOfType(into);
        into.RemoveAll(static c => !c.enabled || !IsRoot(c));
        SortStably(into);
    }

    /// <summary>
    /// The active objects of one canvas, back to front: a parent before its children, earlier
    /// siblings before later ones (so later siblings and children draw on top).
    /// </summary>
    public static List<UiNode> Collect(Canvas canvas, Vector2 screenSize)
    {
        var nodes = new List<UiNode>();
        Collect(canvas, screenSize, nodes);
        return nodes;
    }

    /// <summary>As <see cref="Collect(Canvas, Vector2)"/>, into <paramref name="into"/> (emptied first).</summary>
    public static void Collect(Canvas canvas, Vector2 screenSize, List<UiNode> into)
    {
        into.Clear();
        Add(UiLayout.Root(canvas, screenSize), into);
    }

    private static void Add(UiNode node, List<UiNode> into)
    {
        into.Add(node);
        var children = node.gameObject.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.gameObject.activeSelf && !child.gameObject.destroyed)
                Add(UiLayout.Child(node, child), into);
        }
    }

    // By sorting order, keeping creation order among equals (the list arrives in creation order).
    // A handful of canvases: an insertion sort, which is stable and needs no comparer object.
    private static void SortStably(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].sortingOrder > canvas.sortingOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }

    private static bool IsRoot(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }
}
