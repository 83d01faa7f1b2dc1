using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// The power-up pictures, drawn from rounded shapes: a turning arrow, wings, a pad with a plus
/// and a hammer. <c>ink</c> is the picture's colour and <c>ground</c> the
/// colour it stands on (a locked hammer's band takes it).
/// </summary>
public static class PowerUpIcons
{
    public static GameObject Build(Transform parent, PowerUpKind kind, float scale, Color ink, Color ground)
    {
        var icon = UiFactory.CreateRect(parent, "Icon");
        icon.sizeDelta = new Vector2(120 * scale);
        var t = icon.transform;
        switch (kind)
        {
            case PowerUpKind.Reverse: Reverse(t, scale, ink); break;
            case PowerUpKind.Fly: Wings(t, scale, ink); break;
            case PowerUpKind.ExtraTile: Pad(t, scale, ink); break;
            default: Hammer(t, scale, ink, ground); break;
        }
        return icon.gameObject;
    }

    /// <summary>
    /// A ring of overlapping dots open at the upper left, its arrowhead at the top pointing into
    /// the gap. Dots rather than a disc with a hole, so the ring stays true on a faded button.
    /// </summary>
    private static void Reverse(Transform t, float s, Color ink)
    {
        const int dots = 22;
        const float sweep = 0.8f * MathF.Tau;
        for (var i = 0; i < dots; i++)
        {
            var angle = sweep * i / (dots - 1); // clockwise from twelve o'clock
            var at = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 40 * s;
            UiKit.Circle(t, "Dot", Placement.Disc(at, 22 * s), ink);
        }
        UiKit.Label(t, "Head", "\u2190", Placement.Centre(new Vector2(-8 * s, -49 * s), new Vector2(90 * s)), 74 * s, ink, bold: true);
    }

    /// <summary>Two wings of three feathers, fanning up and out from a round body.</summary>
    private static void Wings(Transform t, float s, Color ink)
    {
        var feathers = new (float width, float x, float y)[] { (58, 46, -22), (48, 40, -4), (36, 32, 13) };
        foreach (var side in new[] { -1f, 1f })
            foreach (var (width, x, y) in feathers)
                UiKit.Box(t, "Feather", Placement.Centre(new Vector2(side * x * s, y * s), new Vector2(width * s, 17 * s)), ink, 8.5f * s);
        UiKit.Circle(t, "Body", Placement.Disc(new Vector2(0, 2 * s), 50 * s), ink);
        UiKit.Label(t, "Up", "\u2191", Placement.Centre(new Vector2(0, -40 * s), new Vector2(50 * s)), 44 * s, ink, bold: true);
    }

    // In colour on a usable button; in the button's grey, as a silhouette, on a locked one.
    private static void Pad(Transform t, float s, Color ink)
    {
        var locked = ink != Color.white;
        var pad = UiKit.Box(t, "Pad", Placement.Centre(Vector2.Zero, new Vector2(88 * s)), locked ? ink : Palette.Pad, 20 * s);
        pad.outlineColor = locked ? ink : Palette.PadRim;
        pad.outlineWidth = 8 * s;
        var mark = locked ? PowerUpTheme.Locked : Palette.PadRim;
        UiKit.Box(t, "Across", Placement.Centre(Vector2.Zero, new Vector2(50 * s, 14 * s)), mark, 7 * s);
        UiKit.Box(t, "Down", Placement.Centre(Vector2.Zero, new Vector2(14 * s, 50 * s)), mark, 7 * s);
    }

    private static void Hammer(Transform t, float s, Color ink, Color ground)
    {
        var locked = ink != Color.white;
        UiKit.Box(t, "Handle", Placement.Centre(new Vector2(0, 20 * s), new Vector2(22 * s, 78 * s)), locked ? ink : Palette.IconHandle, 10 * s);
        UiKit.Box(t, "Head", Placement.Centre(new Vector2(0, -24 * s), new Vector2(100 * s, 46 * s)), ink, 12 * s);
        UiKit.Box(t, "Band", Placement.Centre(new Vector2(0, -24 * s), new Vector2(18 * s, 46 * s)), locked ? ground : Palette.IconHead, 4 * s);
    }
}
