/*
 * Builds the picture of a level as boxes and labels under the grid transform, all placed in grid
 * units of one cell. DrawAll works in layers, tiles first and walls last, because a later image
 * lies over an earlier one; Frame is called after it for the same reason. Corner turns map cells
 * into positions, and Box and Label pass the results on to UiKit. Nothing here updates an image
 * once drawn, so BoardView destroys the grid and draws again when the level or the size changes.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Levels;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>Draws the cells of a level, and what stands on them, as flat images inside the board view's grid.</summary>
internal sealed class BoardCellLooks(Transform grid, LevelDocument document, float cell, int rows)
{
    private static readonly Color Rock = Palette.EditorRock;
    private static readonly Color Crate = Palette.EditorCrate;
    private static readonly Color House = Palette.EditorTunnel;
    private static readonly Color Wall = Palette.EditorWall;
    private static readonly Color WallRim = Palette.CardRim;
    private static readonly Color Ice = Palette.EditorIce;
    private static readonly Color Unknown = Palette.EditorUnknownCell;
    /// <summary>
    /// Indexed by a tunnel's side: 0 left, 1 up, 2 right, 3 down.
    /// </summary>
    private static readonly string[] Arrows = ["←", "↑", "→", "↓"];

    /// <summary>
    /// The columns and the rows given to the constructor should match the size of the grid, since
    /// cells are placed without any clipping here.
    /// </summary>
    public void DrawAll(int columns)
    {
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                DrawTile(new GridPoint(x, y));
            }
        }

        foreach (var block in document.Blocks)
        {
            DrawBlock(block);
        }

        foreach (var tunnel in document.Tunnels)
        {
            DrawTunnel(tunnel);
        }

        foreach (var passenger in document.Passengers)
        {
            DrawPassenger(passenger);
        }

        // A second pass over the cells, because a wall bar reaches half its thickness into the
        // next cell and a tile drawn later would cover that half.
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                DrawWalls(new GridPoint(x, y));
            }
        }
    }

    /// <summary>The frame that marks the cell under the pointer; drawn last, so it is on top.</summary>
    public Image Frame()
    {
        // Starts at the grid's top left corner; BoardView moves it to the cell under the pointer.
        var frame = Box("Hover", 0, 0, cell, cell, Color.white.WithAlpha(0.12f), cell * 0.12f);
        frame.outlineColor = Color.white;
        frame.outlineWidth = 3;
        return frame;
    }

    private void DrawTile(GridPoint p)
    {
        var (x, y) = Corner(p);
        var gap = MathF.Max(1, cell * 0.04f);
        switch (document.KindAt(p))
        {
            case TileKind.Board:
                // The parity of X + Y gives a chessboard: (0, 0) is light, (1, 0) and (0, 1) are
                // dark.
                Box($"Tile {p}", x + gap, y + gap, cell - 2 * gap, cell - 2 * gap, (p.X + p.Y) % 2 == 0 ? Palette.GrassLight : Palette.GrassDark, cell * 0.12f);
                break;
            case TileKind.Walkway:
                Box($"Tile {p}", x + gap, y + gap, cell - 2 * gap, cell - 2 * gap, Palette.Walkway, cell * 0.12f);
                break;
            case TileKind.Queue:
                Pad(p, x, y, Palette.Pad, document.QueueNumber(p).ToString());
                break;
            case TileKind.Extra:
                Pad(p, x, y, Palette.Pad.WithAlpha(0.55f), "+1");
                break;
            case TileKind.Door:
                Box($"Tile {p}", x + gap, y + gap, cell - 2 * gap, cell - 2 * gap, Palette.Door, cell * 0.12f);
                Label($"Door {p}", "DOOR", x, y, cell, cell, cell * 0.26f, Palette.Ink);
                break;
            default:
                DrawEmpty(p, x, y, gap);
                break;
        }
    }

    private void DrawEmpty(GridPoint p, float x, float y, float gap)
    {
        // A cell that has a character but matched no case above shows that character, so a
        // designer can find it in the file. A cell without one gets only a faint square.
        if (document.CellAt(p) is { } unknown)
        {
            Box($"Tile {p}", x + gap, y + gap, cell - 2 * gap, cell - 2 * gap, Unknown, cell * 0.12f);
            Label($"Unknown {p}", unknown.ToString(), x, y, cell, cell, cell * 0.5f, Color.white);
            return;
        }

        Box($"Empty {p}", x + gap, y + gap, cell - 2 * gap, cell - 2 * gap, Color.white.WithAlpha(0.045f), cell * 0.12f);
    }

    private void Pad(GridPoint p, float x, float y, Color colour, string label)
    {
        var inset = cell * 0.08f;
        var pad = Box($"Tile {p}", x + inset, y + inset, cell - 2 * inset, cell - 2 * inset, colour, cell * 0.2f);
        pad.outlineColor = Palette.PadRim;
        pad.outlineWidth = MathF.Max(2, cell * 0.06f);
        Label($"Pad {p}", label, x, y, cell, cell, cell * 0.42f, Palette.PadRim);
    }

    private void DrawBlock(GridPoint p)
    {
        var (x, y) = Corner(p);
        var onPad = document.KindAt(p) == TileKind.Queue;
        // On a queue pad the inset is twice the pad's own 0.08, so a strip of the pad stays
        // visible around the crate.
        var inset = cell * (onPad ? 0.16f : 0.14f);
        var block = Box($"Block {p}", x + inset, y + inset, cell - 2 * inset, cell - 2 * inset, onPad ? Crate : Rock, onPad ? cell * 0.06f : cell * 0.3f);
        block.outlineColor = Color.Lerp(onPad ? Crate : Rock, Color.black, 0.45f);
        block.outlineWidth = MathF.Max(2, cell * 0.05f);
    }

    private void DrawTunnel(LevelTunnel tunnel)
    {
        var (x, y) = Corner(tunnel.At);
        var inset = cell * 0.08f;
        var house = Box($"Tunnel {tunnel.At}", x + inset, y + inset, cell - 2 * inset, cell - 2 * inset, House, cell * 0.18f);
        house.outlineColor = Color.Lerp(House, Color.black, 0.4f);
        house.outlineWidth = 2;
        // A side outside 0 to 3 is shown as "?" instead of reading past the end of the array.
        var arrow = tunnel.Side is >= 0 and < 4 ? Arrows[tunnel.Side] : "?";
        // Shows the direction and how many passengers wait, such as "→3", raised a little to leave
        // room for the dots below.
        Label($"TunnelSide {tunnel.At}", arrow + tunnel.Colors.Count, x, y - cell * 0.12f, cell, cell, cell * 0.36f, Color.white);
        // Dots shrink once they no longer fit side by side. With a cell of 50 the house is 42 wide
        // and a dot takes 8, so five fit, while six get 7 each. Max keeps an empty tunnel from
        // dividing by zero.
        var dot = MathF.Min(cell * 0.16f, (cell - 2 * inset) / Math.Max(1, tunnel.Colors.Count));
        for (var i = 0; i < tunnel.Colors.Count; i++)
        {
            var d = Box($"TunnelColour {tunnel.At} {i}", x + inset + i * dot, y + cell - inset - dot * 1.2f, dot * 0.9f, dot * 0.9f, EditorLook.Animal(tunnel.Colors[i]), dot / 2);
            d.outlineColor = EditorLook.AnimalRim(tunnel.Colors[i]);
            d.outlineWidth = 1;
        }
    }

    private void DrawPassenger(LevelPassenger passenger)
    {
        var span = passenger.Big ? 2 : 1;
        // A big passenger is stored by its lower left cell, but drawing starts at the upper left.
        // One at (3, 4) therefore starts from the corner of (3, 5) and spans two cells down and to
        // the right.
        var (x, y) = Corner(new GridPoint(passenger.X, passenger.Y + span - 1));
        var size = cell * span;
        var inset = size * 0.13f;
        // A radius of half the width makes the body a circle.
        var body = Box($"Passenger {passenger.At}", x + inset, y + inset, size - 2 * inset, size - 2 * inset, EditorLook.Animal(passenger.Color), (size - 2 * inset) / 2);
        body.outlineColor = EditorLook.AnimalRim(passenger.Color);
        body.outlineWidth = MathF.Max(2, cell * 0.06f);
        var digit = Label($"Colour {passenger.At}", passenger.Color.ToString(), x, y, size, size, size * 0.42f, EditorLook.AnimalRim(passenger.Color));
        digit.bold = true;
        if (passenger.Hidden)
        {
            // Reaches further out than the body and is drawn after it and its digit, so the ice
            // covers both; the question mark and the figure number come later and stay on top.
            Box($"Ice {passenger.At}", x + inset * 0.6f, y + inset * 0.6f, size - 1.2f * inset, size - 1.2f * inset, Ice, size * 0.2f);
            var mark = Label($"Hidden {passenger.At}", "?", x, y, size, size, size * 0.5f, Palette.EditorHiddenMark);
            mark.bold = true;
        }

        if (passenger.Skin != 0)
        {
            Label($"Skin {passenger.At}", "s" + passenger.Skin, x, y + size * 0.62f, size * 0.95f, size * 0.36f, size * 0.22f, Color.white, TextAlign.Right);
        }
    }

    private void DrawWalls(GridPoint p)
    {
        if (!document.IsTile(p))
        {
            return;
        }

        var (x, y) = Corner(p);
        // At least 6 thick, so walls stay visible on small cells: a cell of 20 would otherwise
        // give only 4.
        var thick = MathF.Max(6, cell * 0.2f);
        // The order follows the side numbers left, up, right, down, because the loop below picks a
        // bar by side. Each bar is centred on its edge, so the right bar of one cell and the left
        // bar of the next fall on the same place.
        var bars = new[]
        {
            (x - thick / 2, y, thick, cell),
            (x, y - thick / 2, cell, thick),
            (x + cell - thick / 2, y, thick, cell),
            (x, y + cell - thick / 2, cell, thick),
        };
        for (var side = 0; side < 4; side++)
        {
            if (document.HasWall(p, side))
            {
                var (bx, by, w, h) = bars[side];
                var wall = Box($"Wall {p} {side}", bx, by, w, h, Wall, thick / 3);
                wall.outlineColor = WallRim;
                wall.outlineWidth = MathF.Max(1.5f, thick * 0.15f);
            }
        }
    }

    /// <summary>
    /// Map rows count up from the bottom while the interface counts down from the top. With 12 rows
    /// and a cell of 40, (0, 0) lies at (0, 440) and (0, 11) at (0, 0).
    /// </summary>
    private (float X, float Y) Corner(GridPoint p) => (p.X * cell, (rows - 1 - p.Y) * cell);

    private Image Box(string name, float x, float y, float width, float height, Color colour, float radius)
    {
        return UiKit.Box(grid, name, Placement.TopLeft(x, y, width, height), colour, radius);
    }

    private Text Label(string name, string text, float x, float y, float width, float height, float size, Color colour, TextAlign align = TextAlign.Center)
    {
        var label = UiKit.Label(grid, name, text, Placement.TopLeft(x, y, width, height), size, colour, align: align);
        // Keeps text on one line even where it is wider than its cell.
        label.wrap = false;
        return label;
    }
}
