using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// One graphic to draw, as <see cref="UiSystem.DrawList(System.Numerics.Vector2)"/> lists them back to front (a value, so
/// a frame's list of them is no garbage).
/// </summary>
/// <param name="widget">The <see cref="Image"/> or <see cref="Text"/>; read its other fields (sprite, fill, font...) from it.</param>
/// <param name="rect">The widget's rect in screen pixels (origin top left, y down).</param>
/// <param name="color">The colour to draw with: the widget's colour, tinted by its button and with the canvas groups' alpha applied.</param>
/// <param name="alpha">The canvas groups' alpha alone, 0..1, for the widget's other colours (outline, shadow).</param>
/// <param name="scale">Screen pixels per reference pixel on each axis, for the widget's lengths (font size, corner radius, outline width, shadow offset).</param>
/// <param name="clip">Screen rect to clip to (a scroll view's viewport), or null for none.</param>
public readonly record struct UiDrawItem(Graphic widget, Rect rect, Color color, float alpha, Vector2 scale, Rect? clip);
