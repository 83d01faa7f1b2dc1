using System.Numerics;
using BusStop.Engine.UI;
using Raylib_cs;
using Image = BusStop.Engine.UI.Image;
using Color = Raylib_cs.Color;
using UiRect = BusStop.Engine.UI.Rect;

namespace BusStop.Desktop.Rendering.Interface;

/// <summary>
/// Draws an interface image as a rounded rect: its drop shadow, the filled part (a cut of the
/// whole shape for bar fills, a pie sector for radial ones) and an outline inside its edge.
/// Pictures by name are not drawn yet; such an image shows as its plain rounded rect.
/// </summary>
public sealed class ImagePainter(ClipStack clips)
{
    private const int CornerSegments = 10;

    public void Draw(Image image, UiDrawItem item)
    {
        var rect = item.rect.Normalized();
        if (rect.width <= 0 || rect.height <= 0) return;
        var radius = MathF.Min(image.cornerRadius * Average(item.scale), MathF.Min(rect.width, rect.height) / 2);
        if (image.fillAmount <= 0) return;
        if (image.fillAmount >= 1) DrawWhole(image, item, rect, radius);
        else DrawPart(image, item, rect, radius);
    }

    private static void DrawWhole(Image image, UiDrawItem item, UiRect rect, float radius)
    {
        if (image.shadow) DrawShadow(image, item, rect, radius);
        Rounded(rect, radius, Colors.ToRaylib(item.color));
        DrawOutline(image, item, rect, radius);
    }

    private void DrawPart(Image image, UiDrawItem item, UiRect rect, float radius)
    {
        if (image.fillMethod == FillMethod.Radial360)
        {
            if (image.shadow) DrawShadow(image, item, rect, radius);
            clips.Push(rect);
            DrawSector(image, item, rect, radius);
            clips.Pop();
            DrawOutline(image, item, rect, radius);
            return;
        }
        clips.Push(image.FilledRect(rect));
        DrawWhole(image, item, rect, radius);
        clips.Pop();
    }

    private static void DrawSector(Image image, UiDrawItem item, UiRect rect, float radius)
    {
        // A round image fills as an exact pie; a rectangular one as a pie cut by its edges.
        var round = radius >= MathF.Min(rect.width, rect.height) / 2 - 0.5f;
        var reach = round ? radius : rect.size.Length() / 2;
        var sweep = 360f * image.fillAmount;
        var start = image.RadialStartDegrees() - 90f; // the library counts from three o'clock
        var (from, to) = image.fillClockwise ? (start, start + sweep) : (start - sweep, start);
        Raylib.DrawCircleSector(rect.center, reach, from, to, Math.Max(8, (int)(sweep / 6)), Colors.ToRaylib(item.color));
    }

    private static void DrawShadow(Image image, UiDrawItem item, UiRect rect, float radius)
    {
        var offset = image.shadowOffset * item.scale;
        Rounded(rect with { x = rect.x + offset.X, y = rect.y + offset.Y }, radius, Colors.ToRaylib(image.shadowColor, item.alpha));
    }

    private static void DrawOutline(Image image, UiDrawItem item, UiRect rect, float radius)
    {
        var width = image.outlineWidth * Average(item.scale);
        if (width <= 0.01f) return;
        // The library strokes outside the rect it is given; give it the rect shrunk by the width.
        var inner = new UiRect(rect.x + width, rect.y + width, rect.width - 2 * width, rect.height - 2 * width);
        if (inner.width <= 0 || inner.height <= 0) return;
        var innerRadius = MathF.Max(0, radius - width);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, innerRadius), CornerSegments, width, Colors.ToRaylib(image.outlineColor, item.alpha));
    }

    private static void Rounded(UiRect rect, float radius, Color color)
    {
        if (color.A == 0) return; // a clear fill (a touch catcher) changes no pixel but costs blending
        if (radius < 0.5f) Raylib.DrawRectangleRec(ToRaylib(rect), color);
        else Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), CornerSegments, color);
    }

    private static float Roundness(UiRect rect, float radius) => Math.Clamp(radius / (MathF.Min(rect.width, rect.height) / 2), 0f, 1f);

    private static float Average(Vector2 scale) => (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) / 2;

    private static Rectangle ToRaylib(UiRect r) => new(r.x, r.y, r.width, r.height);
}
