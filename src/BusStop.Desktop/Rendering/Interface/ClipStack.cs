using Raylib_cs;
using UiRect = BusStop.Engine.UI.Rect;

namespace BusStop.Desktop.Rendering.Interface;

/// <summary>
/// Nested clip rects on screen, applied with the scissor test. Each push clips to its rect inside
/// the ones already pushed; the screen is the outermost.
/// </summary>
public sealed class ClipStack
{
    private readonly Stack<UiRect?> stack = new();
    private UiRect? current;

    /// <summary>Clips to <paramref name="rect"/> within the current clip; null keeps the current clip.</summary>
    public void Push(UiRect? rect)
    {
        stack.Push(current);
        if (rect is { } r) Apply(current is { } c ? c.Intersect(r.Normalized()) : r.Normalized());
    }

    public void Pop() => Apply(stack.Count > 0 ? stack.Pop() : null);

    /// <summary>Ends all clipping (after the interface is drawn).</summary>
    public void Reset()
    {
        stack.Clear();
        Apply(null);
    }

    private void Apply(UiRect? rect)
    {
        if (rect == current) return;
        if (current != null) Raylib.EndScissorMode();
        current = rect;
        if (rect is not { } r) return;
        var x = (int)MathF.Floor(r.x);
        var y = (int)MathF.Floor(r.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
    }
}
