using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// A heart of the lives display: a red heart with a dark rim. The image is the
/// heart's holder (what is shown and hidden); the shape is the heart glyph of the game's font,
/// which draws a true heart at any size.
/// </summary>
public static class HeartIcon
{
    public const string Glyph = "♥";

    public static readonly Color Red = Palette.HeartRed;
    public static readonly Color Rim = Palette.HeartRim;
    public static readonly Color Empty = Palette.HeartEmpty;

    /// <summary>A heart of <paramref name="size"/> reference pixels, centred at <paramref name="position"/> from the parent's top centre.</summary>
    public static Image Build(Transform parent, string name, Vector2 position, float size, Color colour, Color rim)
    {
        var holder = UiKit.Box(parent, name, Placement.Top(position, new Vector2(size, size)), Color.clear);
        var heart = UiFactory.CreateText(holder.transform, "Shape", Glyph, size * 1.05f, colour);
        heart.outline = true;
        heart.outlineColor = rim;
        heart.outlineWidth = MathF.Max(2f, size * 0.05f);
        heart.wrap = false;
        return holder;
    }
}
