using System.Numerics;

namespace BusStop.Engine.UI;

/// <summary>Lists the live interface: root canvases in drawing order and each canvas's objects in drawing order.</summary>
internal static class UiTree
{
    /// <summary>Active root canvases, back to front: by sorting order, then by creation order.</summary>
    public static IReadOnlyList<Canvas> CanvasesBackToFront(World world) =>
        world.FindObjectsOfType<Canvas>()
            .Where(c => c.enabled && IsRoot(c))
            .OrderBy(c => c.sortingOrder)
            .ToArray();

    /// <summary>
    /// The active objects of one canvas, back to front: a parent before its children, earlier
    /// siblings before later ones (so later siblings and children draw on top).
    /// </summary>
    public static List<UiNode> Collect(Canvas canvas, Vector2 screenSize)
    {
        var nodes = new List<UiNode>();
        Add(UiLayout.Root(canvas, screenSize), nodes);
        return nodes;
    }

    private static void Add(UiNode node, List<UiNode> into)
    {
        into.Add(node);
        foreach (var child in node.gameObject.transform.Children)
            if (child.gameObject.activeSelf && !child.gameObject.destroyed)
                Add(UiLayout.Child(node, child), into);
    }

    private static bool IsRoot(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }
}
