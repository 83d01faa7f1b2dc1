/*
 * Collects the tints of a canvas's enabled buttons first, then appends one item per enabled
 * graphic in node order. The separate first pass lets a button tint an image listed before it.
 */
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>Turns a canvas's resolved objects into draw items: button tints and group alpha applied.</summary>
internal static class UiDrawing
{
    public static void AddCanvas(List<UiNode> nodes, List<UiDrawItem> into)
    {
        var tints = ButtonTints(nodes);
        foreach (var node in nodes)
        {
            if (node.alpha <= 0) continue; // a faded-out group draws nothing, though it may still block
            foreach (var graphic in node.gameObject.GetComponents<Graphic>())
                if (graphic.enabled) into.Add(Item(graphic, node, tints));
        }
    }

    private static UiDrawItem Item(Graphic graphic, UiNode node, Dictionary<Image, Color> tints)
    {
        var color = graphic.color;
        if (graphic is Image image && tints.TryGetValue(image, out var tint)) color = Multiply(color, tint);
        // The node's alpha is already the product of its groups' alphas, so it is applied once: a
        // colour alpha of 0.8 under 0.5 gives 0.4.
        color = color with { a = color.a * node.alpha };
        return new UiDrawItem(graphic, node.screen, color, node.alpha, node.space.scale, node.clip);
    }

    /// <summary>
    /// Keyed by target image: when two enabled buttons share one, the later in node order sets the
    /// tint.
    /// </summary>
    private static Dictionary<Image, Color> ButtonTints(List<UiNode> nodes)
    {
        var tints = new Dictionary<Image, Color>();
        foreach (var node in nodes)
            foreach (var button in node.gameObject.GetComponents<Button>())
                if (button.enabled && button.targetGraphic is { } target) tints[target] = button.CurrentTint();
        return tints;
    }

    private static Color Multiply(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
