using System.Numerics;

namespace BusStop.Engine.UI;

/// <summary>
/// An axis-aligned rectangle with its origin at the top left and y pointing down, in whatever
/// units its owner states (reference pixels of a canvas, or screen pixels).
/// </summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Inside means min edges included, max edges excluded, so touching rects never share a point.</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X < xMax && p.Y >= y && p.Y < yMax;

    /// <summary>The overlap of two rects; zero-sized (at the nearest corner) when they do not overlap.</summary>
    public Rect Intersect(Rect o)
    {
        var left = MathF.Max(x, o.x);
        var top = MathF.Max(y, o.y);
        var right = MathF.Max(left, MathF.Min(xMax, o.xMax));
        var bottom = MathF.Max(top, MathF.Min(yMax, o.yMax));
        return MinMax(left, top, right, bottom);
    }

    /// <summary>The same rect with a positive width and height (a mirrored scale flips them).</summary>
    public Rect Normalized() =>
        MinMax(MathF.Min(x, xMax), MathF.Min(y, yMax), MathF.Max(x, xMax), MathF.Max(y, yMax));

    public override string ToString() => $"Rect({x:0.##}, {y:0.##}, {width:0.##} x {height:0.##})";
}
