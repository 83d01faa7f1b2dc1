/*
 * Draws small menu icons by adding boxes, text glyphs and coins as children of the given parent.
 * Offsets are measured from that parent's top centre with y growing downwards, so a negative y
 * lies higher. The shape methods go through Box, which places a rectangle and returns it so that
 * the caller can round it into a disc or pill. Later children are drawn over earlier ones, so the
 * order of calls inside an icon is part of the picture.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Menu;

/// <summary>The little pictures of the menu's side buttons, drawn of rounded shapes; each is centred on <c>centre</c> from the parent's top centre.</summary>
public static class MenuIcons
{
    public static readonly Color Purple = Palette.MenuPurple;
    public static readonly Color Teal = Palette.MenuTeal;
    public static readonly Color Brick = Palette.MenuBrick;
    public static readonly Color Locked = Palette.MenuLocked;

    public static void Bus(Transform parent, Vector2 centre) => BusPicture.Draw(parent, 0, centre, 19f);

    public static void Grid(Transform parent, Vector2 centre)
    {
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                // Cells are numbered 0 to 8 in reading order and the first four are gold: the
                // whole top row, and in the middle row only column 0 (1 * 3 + 0 = 3).
                var colour = row * 3 + column < 4 ? Palette.Coin : Palette.White;
                // A step of 30 between cells of 24 leaves gaps of 6, and subtracting 1 from row
                // and column puts the middle cell on the centre.
                var cell = Box(parent, "Cell", centre + new Vector2((column - 1) * 30, (row - 1) * 30), new Vector2(24, 24), colour);
                cell.cornerRadius = 6;
                cell.outlineColor = Palette.CoinRim;
                cell.outlineWidth = 2;
            }
    }

    public static void Bolt(Transform parent, Vector2 centre)
    {
        var glyph = Glyph(parent, "⚡", centre, 92, Palette.Coin);
        // Replaces the ink outline that Glyph has just set, so it must come after that call.
        glyph.outlineColor = Palette.CoinRim;
    }

    /// <summary>A row of little shops under one roof: the bus station of the tycoon.</summary>
    public static void Shop(Transform parent, Vector2 centre)
    {
        Box(parent, "Walls", centre + new Vector2(0, 12), new Vector2(96, 60), Palette.Pad).cornerRadius = 6;
        // The roof reaches down to -14 and the walls begin at -18, so the overlap of 4 leaves no
        // gap between them.
        Box(parent, "Roof", centre + new Vector2(0, -26), new Vector2(112, 24), Palette.Lost).cornerRadius = 8;
        foreach (var x in new[] { -28f, 0f, 28f })
            Box(parent, "Door", centre + new Vector2(x, 22), new Vector2(18, 36), Palette.ButtonCalm).cornerRadius = 4;
    }

    public static void Tree(Transform parent, Vector2 centre)
    {
        // The trunk comes first so that the crowns cover its top end.
        Box(parent, "Trunk", centre + new Vector2(0, 28), new Vector2(18, 40), Palette.Trunk).cornerRadius = 5;
        foreach (var (x, y, s) in new[] { (-20f, -2f, 52f), (20f, -2f, 52f), (0f, -24f, 60f) })
        {
            var crown = Box(parent, "Crown", centre + new Vector2(x, y), new Vector2(s, s), Palette.Leaves[0]);
            // A corner radius of half the side turns the square into a circle.
            crown.cornerRadius = s / 2;
        }
    }

    /// <summary>A spin wheel of four coloured quarters.</summary>
    public static void Wheel(Transform parent, Vector2 centre)
    {
        var colours = new[] { Palette.Lost, Palette.Coin, Palette.ButtonCalm, Palette.Won };
        var rim = Box(parent, "Rim", centre, new Vector2(100, 100), Palette.White);
        rim.cornerRadius = 50;
        for (var i = 0; i < colours.Length; i++)
        {
            // Each slice is a full-size disc, filled from the top by 1, 0.75, 0.5 and 0.25 in
            // turn. Each covers part of the ones before it, so one quarter of each colour stays
            // visible, the last colour in the quarter where the fill starts. Drawn in the reverse
            // order, the full disc would hide the rest.
            var slice = Box(parent, "Slice", centre, new Vector2(86, 86), colours[i]);
            slice.cornerRadius = 43;
            slice.fillMethod = FillMethod.Radial360;
            slice.fillOrigin = FillOrigin.Top;
            slice.fillAmount = 1f - i * 0.25f;
        }
        Box(parent, "Hub", centre, new Vector2(22, 22), Palette.White).cornerRadius = 11;
        // Spans -63 to -41 while the rim's top edge is at -50, so the pointer straddles the rim.
        Box(parent, "Pointer", centre + new Vector2(0, -52), new Vector2(16, 22), Palette.Ink).cornerRadius = 5;
    }

    public static void Coins(Transform parent, Vector2 centre)
    {
        UiKit.Coin(parent, Placement.Disc(Placement.TopCentre, centre + new Vector2(-14, 10), 66));
        UiKit.Coin(parent, Placement.Disc(Placement.TopCentre, centre + new Vector2(18, -10), 66));
    }

    /// <summary>A padlock.</summary>
    public static void Lock(Transform parent, Vector2 centre, float size)
    {
        // Only the outline shows, as the fill is clear. At size 100 the shackle spans -60 to 0 and
        // the body starts at -19, so the body, drawn later, hides the shackle's lower edge.
        var shackle = Box(parent, "Shackle", centre + new Vector2(0, -size * 0.3f), new Vector2(size * 0.62f, size * 0.6f), Color.clear);
        shackle.cornerRadius = size * 0.3f;
        shackle.outlineColor = Palette.Ink;
        shackle.outlineWidth = size * 0.11f;
        var body = Box(parent, "Body", centre + new Vector2(0, size * 0.12f), new Vector2(size * 0.86f, size * 0.62f), Palette.Coin);
        body.cornerRadius = size * 0.12f;
        body.outlineColor = Palette.CoinRim;
        body.outlineWidth = size * 0.06f;
        // The parent is the body, so the offset counts from the body's top: 0.31 is half its
        // height of 0.62, which centres the keyhole.
        Box(body.transform, "Keyhole", new Vector2(0, size * 0.31f), new Vector2(size * 0.14f, size * 0.24f), Palette.Ink).cornerRadius = size * 0.07f;
    }

    /// <summary>Three bars: the settings button.</summary>
    public static void Bars(Transform parent, Vector2 centre)
    {
        foreach (var y in new[] { -22f, 0f, 22f })
            Box(parent, "Bar", centre + new Vector2(0, y), new Vector2(56, 12), Color.white).cornerRadius = 6;
    }

    /// <summary>
    /// The text box grows with the font size and wrapping is off, which keeps the glyph on one
    /// line. The text is returned so that callers can change its outline.
    /// </summary>
    public static Text Glyph(Transform parent, string glyph, Vector2 centre, float size, Color colour)
    {
        var text = UiKit.Label(parent, "Glyph", glyph, Placement.Top(centre, new Vector2(size * 1.4f, size * 1.3f)), size, colour);
        text.outline = true;
        text.outlineWidth = 4;
        text.outlineColor = Palette.Ink;
        text.wrap = false;
        return text;
    }

    private static Image Box(Transform parent, string name, Vector2 centre, Vector2 size, Color colour) =>
        UiKit.Box(parent, name, Placement.Top(centre, size), colour);
}
