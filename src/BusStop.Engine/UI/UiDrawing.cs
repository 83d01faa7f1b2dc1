using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// Turns the interface's resolved objects into draw items, back to front: button tints and group
/// alpha applied. It keeps its working lists from frame to frame, so a frame's list allocates nothing.
/// </summary>
internal sealed class UiDrawing
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UiNode> nodes = new();
    private readonly Dictionary<Image, Color> tints = new();

    /// <summary>Fills <paramref name="into"/> (emptied first) with every enabled graphic of the active interface.</summary>
    public void List(World world, Vector2 screenSize, List<UiDrawItem> into)
    {
        into.Clear();
        UiTree.CanvasesBackToFront(world, canvases);
        foreach (var canvas in canvases)
        {
            UiTree.Collect(canvas, screenSize, nodes);
            AddCanvas(into);
        }

        world.Ui.Focus.AddRingItems(into);
    }

    private void AddCanvas(List<UiDrawItem> into)
    {
        CollectButtonTints();
        foreach (var node in nodes)
        {
            if (node.alpha <= 0) continue; // a faded-out group draws nothing, though it may still block
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { enabled: true } graphic) into.Add(Item(graphic, node));
        }
    }

    private UiDrawItem Item(Graphic graphic, UiNode node)
    {
        var color = graphic.color;
        if (graphic is Image image && tints.TryGetValue(image, out var tint)) color = Multiply(color, tint);
        color = color with { a = color.a * node.alpha };
        return new UiDrawItem(graphic, node.screen, color, node.alpha, node.space.scale, node.clip);
    }

    private void CollectButtonTints()
    {
        tints.Clear();
        foreach (var node in nodes)
        {
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Button { enabled: true, targetGraphic: { } target } button) tints[target] = button.CurrentTint();
        }
    }

    private static Color Multiply(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
