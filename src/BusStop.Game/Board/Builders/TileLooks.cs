using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Levels;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Builders;

/// <summary>The look of a board tile by kind: grass in two greens, the sandy walkway, numbered cream pads and the yellow door tile.</summary>
public static class TileLooks
{
    private const float Size = 1.92f;

    /// <summary>
    /// A tile of the level. <paramref name="onRoad"/> marks walkway beyond the stop's row, where the
    /// road runs: it is painted as a bus bay on the asphalt rather than pavement over the road.
    /// </summary>
    public static tile Build(grid_manager grid, LevelTile data, Vector3 localPosition, bool onRoad = false)
    {
        var go = grid.world.CreateObject($"tile_{data.X}_{data.Y}", grid.transform);
        go.layer = Layers.Tile;
        go.transform.localPosition = localPosition;
        var t = go.AddComponent<tile>();
        t.v2xy = new Vector2(data.X, data.Y);
        t.gm_s = grid;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 0.5f, 2f);
        box.center = new Vector3(0, -0.25f, 0);
        t.mr = onRoad ? Bay(go.transform) : Slab(go.transform, data);
        t.walls_s = Walls(go);
        t.im = Highlight(go.transform);
        return t;
    }

    /// <summary>A cracked boulder on a board tile, or a cracked crate on a queue pad, standing until a hammer breaks it.</summary>
    public static GameObject Block(tile on, bool onQueue) => BlockLooks.Build(on, onQueue).gameObject;

    private static MeshRenderer Slab(Transform t, LevelTile data)
    {
        var color = data.Kind switch
        {
            TileKind.Walkway => Palette.Walkway,
            TileKind.Queue or TileKind.Extra => Palette.PadRim,
            TileKind.Door => Palette.Door,
            _ => (data.X + data.Y) % 2 == 0 ? Palette.GrassLight : Palette.GrassDark,
        };
        var slab = Shapes.Add(t, "Slab", PrimitiveShape.RoundedCube, color, new Vector3(0, -0.25f, 0), new Vector3(Size, 0.5f, Size), isStatic: true);
        if (data.Kind is TileKind.Queue or TileKind.Extra) Pad(t, data);
        if (data.Kind == TileKind.Door)
            Shapes.Add(t, "DoorMark", PrimitiveShape.Cylinder, Palette.White, new Vector3(0, 0.01f, 0), new Vector3(1.1f, 0.03f, 1.1f), isStatic: true);
        return slab.GetComponent<MeshRenderer>()!;
    }

    // Flush with the road, its edges marked in the door's yellow, as a painted bus bay.
    private static MeshRenderer Bay(Transform t)
    {
        var slab = Shapes.Add(t, "Slab", PrimitiveShape.Cube, Palette.Road, new Vector3(0, -0.27f, 0), new Vector3(2f, 0.5f, 2f), isStatic: true);
        foreach (var (at, scale) in new[]
        {
            (new Vector3(0, 0, 0.88f), new Vector3(1.84f, 0.04f, 0.12f)), (new Vector3(0, 0, -0.88f), new Vector3(1.84f, 0.04f, 0.12f)),
            (new Vector3(0.88f, 0, 0), new Vector3(0.12f, 0.04f, 1.84f)), (new Vector3(-0.88f, 0, 0), new Vector3(0.12f, 0.04f, 1.84f)),
        })
            Shapes.Add(t, "BayLine", PrimitiveShape.Cube, Palette.Door, at, scale, isStatic: true);
        return slab.GetComponent<MeshRenderer>()!;
    }

    private static void Pad(Transform t, LevelTile data)
    {
        Shapes.Add(t, "Pad", PrimitiveShape.RoundedCube, Palette.Pad, new Vector3(0, 0.02f, 0), new Vector3(1.6f, 0.06f, 1.6f), isStatic: true);
        if (data.Kind == TileKind.Extra) Shapes.Add(t, "Plus", PrimitiveShape.Cube, Palette.PadRim, new Vector3(0, 0.06f, 0), new Vector3(0.9f, 0.04f, 0.22f), isStatic: true);
    }

    /// <summary>Numbers the queue pads 1, 2, 3... in queue order.</summary>
    public static void NumberPads(IEnumerable<tile> pads)
    {
        var n = 1;
        foreach (var pad in pads)
        {
            var go = pad.world.CreateObject("Number", pad.transform);
            go.transform.localPosition = new Vector3(0, 0.1f, 0.55f);
            var label = go.AddComponent<WorldLabel>();
            label.text = (n++).ToString();
            label.color = Palette.PadRim;
            label.size = 40f;
            label.outline = Color.clear;
        }
    }

    /// <summary>Four low hedges, one per side, shown where a wall stands.</summary>
    private static walls Walls(GameObject tileObject)
    {
        var w = tileObject.AddComponent<walls>();
        w.BuildPiece = d => WallPiece(tileObject.transform, d);
        return w;
    }

    private static GameObject WallPiece(Transform tile, int d)
    {
        var (dx, dy) = Directions.Step(d);
        var along = dx != 0 ? new Vector3(0.3f, 0.8f, 2.0f) : new Vector3(2.0f, 0.8f, 0.3f);
        var piece = Shapes.Add(tile, "Wall" + d, PrimitiveShape.RoundedCube, Palette.Hedge, new Vector3(dx * 0.93f, 0.4f, -dy * 0.93f), along);
        piece.SetActive(false);
        return piece;
    }

    private static MeshRenderer Highlight(Transform t)
    {
        var h = Shapes.Add(t, "Highlight", PrimitiveShape.Plane, grid_manager.HighlightClear, new Vector3(0, 0.03f, 0), new Vector3(1.7f, 1f, 1.7f));
        var r = h.GetComponent<MeshRenderer>()!;
        r.unlit = true;
        return r;
    }
}
