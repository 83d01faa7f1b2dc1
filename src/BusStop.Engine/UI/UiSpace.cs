using System.Numerics;

namespace BusStop.Engine.UI;

/// <summary>Maps a widget's local reference pixels to screen pixels: screen = offset + local * scale.</summary>
internal readonly record struct UiSpace(Vector2 offset, Vector2 scale)
{
    public Vector2 Map(Vector2 local) => offset + local * scale;

    public Rect Map(Rect local)
    {
        var a = Map(local.position);
        var b = Map(local.position + local.size);
        return Rect.MinMax(a.X, a.Y, b.X, b.Y).Normalized();
    }

    /// <summary>This space with a further scale of <paramref name="by"/> about <paramref name="pivot"/> (a local point).</summary>
    public UiSpace ScaledAbout(Vector2 pivot, Vector2 by) =>
        by == Vector2.One ? this : new UiSpace(offset + scale * pivot * (Vector2.One - by), scale * by);
}
