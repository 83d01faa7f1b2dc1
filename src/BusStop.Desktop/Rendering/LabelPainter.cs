/*
 * Draws in two passes: Project refills the shared list with the labels in front of the camera and
 * sorts it, then Draw sizes, centres and outlines each one. The list is kept between calls to
 * reuse its storage, so Project must run before the loop.
 */
using System.Numerics;
using BusStop.Desktop.Rendering.Typography;
using BusStop.Engine.Rendering;

namespace BusStop.Desktop.Rendering;

/// <summary>Draws world labels centred on their projected positions, far ones first so near ones stay readable.</summary>
public sealed class LabelPainter(GameFont font)
{
    private readonly List<(float depth, WorldLabel label, Vector2 point)> visible = new();
    private readonly Func<string, float, float> width = (text, size) => font.Measure(text, size).X;

    public void Draw(IReadOnlyList<WorldLabel> labels, Camera camera, Vector2 screenSize, ScreenNudge nudge)
    {
        Project(labels, camera, screenSize, nudge);
        var scale = ReferenceScale.Of(screenSize);
        foreach (var (_, label, point) in visible)
        {
            var size = label.SizeOnScreen(camera, screenSize, scale, width);
            var extent = font.Measure(label.text, size);
            // The outline is 7% of the text size but at least one pixel: size 40 gives 2.8, size
            // 10 gives 1 instead of 0.7.
            var outlineWidth = MathF.Max(1f, size * 0.07f);
            var centre = point + label.screenOffset * scale;
            OutlinedText.Draw(font, label.text, centre - extent / 2, size, Colors.ToRaylib(label.color), Colors.ToRaylib(label.outline), outlineWidth);
        }
    }

    private void Project(IReadOnlyList<WorldLabel> labels, Camera camera, Vector2 screenSize, ScreenNudge nudge)
    {
        visible.Clear();
        var eye = camera.transform.position;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.text.Length == 0) continue;
            var world = label.transform.position;
            var (point, inFront) = camera.WorldToScreenPoint(world, screenSize);
            if (inFront) visible.Add((Vector3.DistanceSquared(world, eye), label, nudge.Apply(point, screenSize)));
        }
        // Comparing b to a puts the largest depth first; squared distances sort the same as true
        // ones.
        visible.Sort((a, b) => b.depth.CompareTo(a.depth));
    }
}
