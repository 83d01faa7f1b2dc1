using System.Collections;
using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Timing;
using BusStop.Game.Levels;

namespace BusStop.Game.Board;

/// <summary>
/// The board of a level: its tiles, the route-finding mode and its passengers. Registers the
/// passengers on their tiles 0.01 s after it becomes active, and offers the route searches and
/// the route highlight.
/// </summary>
public sealed partial class grid_manager : Component
{
    /// <summary>The tiles a passenger can reach in mode max_tiles: a see-through blue, so the grass still shows.</summary>
    public static readonly Color HighlightBlue = Looks.Palette.Reachable;
    public static readonly Color HighlightRed = Looks.Palette.NoRoute;
    public static readonly Color HighlightClear = Looks.Palette.NoHighlight;

    public efind_path find_path = efind_path.once_per_turn;
    public Vector2 v2_grid;

    /// <summary>Size of the rectangle the grid builder lays the tile copies out in.</summary>
    public Vector2 rt;
    public TileLayout? glg;
    public GameObject? go_pref_tile;
    public character[] characters = Array.Empty<character>();
    public character? char_s;
    public List<tile> db_tiles = new();
    public List<int> db_direction_order = new() { 0, 1, 2, 3 };
    public int z;

    /// <summary>False from activation until the passengers stand registered on their tiles; taps wait for it.</summary>
    public bool passengersRegistered { get; private set; }

    /// <summary>The developer key that re-runs the route search for the last passenger sent; no player control uses it.</summary>
    public const Key RouteSearchKey = Key.F10;

    private readonly RouteSearch search = new();
    private readonly int[] order = new int[4];
    private readonly Action<tile> paintReached = Paint(HighlightBlue);

    protected override void OnEnable()
    {
        passengersRegistered = false;
        if (char_s != null && db_tiles.Count > 0) char_s.tile_s = db_tiles[0];
        StartCoroutine(start_game());
    }

    protected override void Update()
    {
        if (!world.Input.GetKeyDown(RouteSearchKey) || char_s?.selected_tile_s is not { } target) return;
        find_paths_realtime(char_s, target);
        if (target.db_path_lowest.Count == 0) Log.Info("no valid tile selected");
        else char_s.move_tile(target);
    }

    /// <summary>Registration of every passenger on the tile beneath it, 0.01 s after activation.</summary>
    public IEnumerator start_game()
    {
        yield return Wait.Seconds(0.01f);
        RegisterPassengers(withStaticSearch: find_path is efind_path.once_per_turn or efind_path.max_tiles);
        passengersRegistered = true;
    }

    /// <summary>Registers all passengers as at level start, at once and always with the static search.</summary>
    public void CheckNeighbours() => RegisterPassengers(withStaticSearch: true);

    private void RegisterPassengers(bool withStaticSearch)
    {
        foreach (var p in characters)
        {
            p.checkTilestanding();
            p.gm_s = this;
            char_s = p;
            p.tile_s = p.tileStarting_s;
            if (p.tile_s is not { } t) continue;
            t.db_chars.Add(p);
            t.charHere = true;
            t.BlockTowardsOccupied();
            p.transform.position = p.RestPositionOn(t);
            if (withStaticSearch) find_paths_static(p);
        }
    }

    /// <summary>Static search from the passenger's tile to every tile (step limit in mode max_tiles).</summary>
    public void find_paths_static(character tchar)
    {
        if (tchar.tile_s is not { } start) return;
        var limit = find_path == efind_path.once_per_turn ? int.MaxValue : tchar.max_tiles;
        search.Static(db_tiles, start, tchar.big, limit, find_path == efind_path.max_tiles ? paintReached : null);
    }

    /// <summary>Real-time search from the current passenger's tile towards <paramref name="tar_tile_s"/>; the result is the target's route.</summary>
    public void find_paths_realtime(character tchar, tile tar_tile_s)
    {
        var start = char_s?.tile_s;
        if (start is null)
        {
            search.Clear(db_tiles);
            return;
        }
        WriteDirectionOrder(start, tar_tile_s);
        search.Realtime(db_tiles, start, tar_tile_s, (char_s ?? tchar).big, order);
    }

    private void WriteDirectionOrder(tile s, tile g)
    {
        int sx = (int)s.v2xy.X, sy = (int)s.v2xy.Y, gx = (int)g.v2xy.X, gy = (int)g.v2xy.Y;
        Span<int> advance = stackalloc int[] { sx - gx, gy - sy, gx - sx, sy - gy };
        var first = 0;
        for (var d = 1; d < 4; d++)
            if (advance[d] > advance[first]) first = d;
        db_direction_order.Clear();
        for (var i = 0; i < 4; i++)
        {
            order[i] = (first + i) % 4;
            db_direction_order.Add(order[i]);
        }
    }

    private static Action<tile> Paint(Color color) => t => { if (t.im != null) t.im.color = color; };
}
