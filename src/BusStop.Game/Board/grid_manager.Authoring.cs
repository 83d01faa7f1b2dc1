using System.Numerics;

namespace BusStop.Game.Board;

/// <summary>Authoring operations of the board, run while levels are made (the level tool and the editor).</summary>
public sealed partial class grid_manager
{
    /// <summary>Builds a full rectangular grid of <see cref="v2_grid"/> tiles from the tile template.</summary>
    public void make_grid()
    {
        if (go_pref_tile is null) throw new InvalidOperationException("The board has no tile template (go_pref_tile).");
        if (glg != null) glg.enabled = true;
        foreach (var t in db_tiles) world.DestroyImmediate(t.gameObject);
        db_tiles.Clear();
        if (glg != null) rt = new Vector2((glg.cellSize.Y + glg.spacing.Y) * v2_grid.Y, glg.cellSize.X);
        for (var x = 0; x < v2_grid.X; x++)
            for (var y = 0; y < v2_grid.Y; y++)
                db_tiles.Add(CopyTemplate(x, y));
        LinkGrid();
        glg?.Arrange(db_tiles);
    }

    /// <summary>Cuts the grid down to a disc around the middle of its first and last tiles.</summary>
    public void make_circle()
    {
        if (db_tiles.Count == 0) return;
        if (glg != null) glg.enabled = false;
        var centre = (db_tiles[0].transform.position + db_tiles[^1].transform.position) / 2f;
        var radius = 0.68f * Vector3.Distance(centre, db_tiles[0].transform.position);
        for (var i = db_tiles.Count - 1; i >= 0; i--)
        {
            var t = db_tiles[i];
            if (Vector3.Distance(centre, t.transform.position) <= radius) continue;
            db_tiles.RemoveAt(i);
            world.DestroyImmediate(t.gameObject);
        }
    }

    private tile CopyTemplate(int x, int y)
    {
        var copy = world.Instantiate(go_pref_tile!);
        copy.SetActive(true);
        copy.name = "tile_" + x + "_" + y;
        var t = copy.GetComponent<tile>() ?? throw new InvalidOperationException("The tile template carries no tile component.");
        t.v2xy = new Vector2(x, y);
        t.gm_s = this;
        return t;
    }

    /// <summary>Links every pair of tiles by the first matching direction rule, in list order.</summary>
    private void LinkGrid()
    {
        foreach (var a in db_tiles)
            foreach (var b in db_tiles)
                if (LinkDirection(a.v2xy, b.v2xy) is { } d) a.db_neighbors[d].tile_s = b;
    }

    private static int? LinkDirection(Vector2 a, Vector2 b)
    {
        if (a.X - b.X == 1 && a.Y == b.Y) return 0;
        if (a.X == b.X && b.Y - a.Y == 1) return 1;
        if (b.X - a.X == 1 && a.Y == b.Y) return 2;
        if (a.X == b.X && a.Y > b.Y) return 3;
        return null;
    }
}
