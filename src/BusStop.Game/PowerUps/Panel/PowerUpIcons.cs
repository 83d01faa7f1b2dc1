using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// The power-up pictures, drawn from rounded shapes: a turning arrow, wings, a pad with a plus
/// and a hammer. <paramref name="ink"/> is the picture's colour and <paramref name="ground"/> the
/// colour it stands on (the reverse arrow cuts its ring out of it).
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
            case PowerUpKind.Reverse: Reverse(t, scale, ink, ground); break;
            case PowerUpKind.Fly: Wings(t, scale, ink); break;
            case PowerUpKind.ExtraTile: Pad(t, scale); break;
            default: Hammer(t, scale, ink); break;
        }
        return icon.gameObject;
    }

    /// <summary>A ring open at the upper left, its arrowhead at the top pointing into the gap.</summary>
    private static void Reverse(Transform t, float s, Color ink, Color ground)
    {
        var ring = Widgets.Circle(t, "Ring", 104 * s, ink, Vector2.Zero);
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        ring.fillAmount = 0.8f;
        Widgets.Circle(t, "Hole", 62 * s, ground, Vector2.Zero);
        Widgets.Label(t, "Head", "\u2190", 74 * s, ink, new Vector2(-8 * s, -49 * s), new Vector2(90 * s));
    }

    private static void Wings(Transform t, float s, Color ink)
    {
        foreach (var side in new[] { -1f, 1f })
            for (var f = 0; f < 3; f++)
                Widgets.Box(t, "Feather", new Vector2((50 - f * 12) * s, 18 * s), ink, 9 * s,
                    new Vector2(side * (40 + f * 3) * s, (-14 + f * 17) * s));
        Widgets.Circle(t, "Body", 50 * s, ink, new Vector2(0, -4 * s));
        Widgets.Circle(t, "Eye", 10 * s, Palette.Ink, new Vector2(8 * s, -10 * s));
    }

    private static void Pad(Transform t, float s)
    {
        var pad = Widgets.Box(t, "Pad", new Vector2(88 * s), Palette.Pad, 20 * s, Vector2.Zero);
        pad.outlineColor = Palette.PadRim;
        pad.outlineWidth = 8 * s;
        Widgets.Box(t, "Across", new Vector2(50 * s, 14 * s), Palette.PadRim, 7 * s, Vector2.Zero);
        Widgets.Box(t, "Down", new Vector2(14 * s, 50 * s), Palette.PadRim, 7 * s, Vector2.Zero);
    }

    private static void Hammer(Transform t, float s, Color ink)
    {
        Widgets.Box(t, "Handle", new Vector2(22 * s, 78 * s), Color.FromRgb(0xC58B4E), 10 * s, new Vector2(0, 20 * s));
        Widgets.Box(t, "Head", new Vector2(100 * s, 46 * s), ink, 12 * s, new Vector2(0, -24 * s));
        Widgets.Box(t, "Band", new Vector2(18 * s, 46 * s), Color.FromRgb(0x8A93A6), 4 * s, new Vector2(0, -24 * s));
    }
}
