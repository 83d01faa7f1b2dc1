using BusStop.Game.Board;
using BusStop.Game.Levels;

namespace BusStop.Tests.Board.Reference;

/// <summary>
/// The two route searches of the board written the slow, obvious way: recursive depth-first
/// searches with relaxation that copy the route at every step and test the rules one by one in
/// the order the game's design gives them. The game computes the same results breadth first;
/// this class is what those results are checked against, so it stays a plain transcription and
/// is never optimised. It works on the game's own tiles and writes their routes.
/// </summary>
public sealed class ReferenceSearch
{

    private readonly grid_manager board;

    public ReferenceSearch(grid_manager board) => this.board = board;

    /// <summary>Routes from <paramref name="tchar"/>'s tile to every tile of the board.</summary>
    public void find_paths_static(character tchar)
    {
        EmptyAllRoutes();
        find_next_path_static(tchar, tchar.tile_s!, new List<tile>());
    }

    /// <summary>One step of the static search from <paramref name="ttile"/>, reached by <paramref name="db_tpath"/>.</summary>
    public void find_next_path_static(character tchar, tile ttile, List<tile> db_tpath)
    {
        for (var d = 0; d < ttile.db_neighbors.Count; d++)
        {
            var link = ttile.db_neighbors[d];
            var n = link.tile_s;
            if (!IsAdmissible(link, n, db_tpath)) continue;
            if (board.find_path != efind_path.once_per_turn && db_tpath.Count >= tchar.max_tiles) continue;
            if (!(n!.db_path_lowest.Count == 0 || db_tpath.Count + 1 < n.db_path_lowest.Count)) continue;
            if (tchar.big && !BlockFits(n)) continue;
            n.db_path_lowest = CopyFollowedBy(db_tpath, n);
            if (board.find_path == efind_path.max_tiles && n.im != null) n.im.color = grid_manager.HighlightBlue;
            find_next_path_static(tchar, n, n.db_path_lowest);
        }
    }

    /// <summary>The route from the current passenger's tile to <paramref name="tar_tile_s"/>, left in the target's route.</summary>
    public void find_paths_realtime(character tchar, tile tar_tile_s)
    {
        var s = board.char_s!.tile_s!;
        EmptyAllRoutes();
        WriteDirectionOrder(s, tar_tile_s);
        find_next_path_realtime(tchar, s, new List<tile>(), tar_tile_s);
    }

    /// <summary>One step of the real-time search from <paramref name="ttile"/>, reached by <paramref name="db_tpath"/>.</summary>
    public void find_next_path_realtime(character tchar, tile ttile, List<tile> db_tpath, tile tar_tile_s)
    {
        for (var i = 0; i < 4; i++)
        {
            var d = board.db_direction_order[i];
            var link = ttile.db_neighbors[d];
            var n = link.tile_s;
            if (!IsAdmissible(link, n, db_tpath)) continue;
            if (tar_tile_s.db_path_lowest.Count != 0 && db_tpath.Count >= tar_tile_s.db_path_lowest.Count) continue;
            if (n!.db_path_lowest.Count != 0 && !(db_tpath.Count + 1 < n.db_path_lowest.Count)) continue;
            if (tchar.big && !BlockFits(n)) continue;
            n.db_path_lowest = CopyFollowedBy(db_tpath, n);
            if (ttile != tar_tile_s) find_next_path_realtime(tchar, n, n.db_path_lowest, tar_tile_s);
        }
    }

    /// <summary>
    /// The direction order table: the direction with the greatest advance towards the target
    /// first (ties to the lower number), then the next ones in cyclic order.
    /// </summary>
    public static int[] DirectionOrder(tile s, tile g)
    {
        var sx = (int)Math.Truncate(s.v2xy.X);
        var sy = (int)Math.Truncate(s.v2xy.Y);
        var gx = (int)Math.Truncate(g.v2xy.X);
        var gy = (int)Math.Truncate(g.v2xy.Y);
        var a0 = sx - gx;
        var a1 = gy - sy;
        var a2 = gx - sx;
        var a3 = sy - gy;
        if (a0 >= a1 && a0 >= a2 && a0 >= a3) return new[] { 0, 1, 2, 3 };
        if (a1 >= a2 && a1 >= a3) return new[] { 1, 2, 3, 0 };
        if (a2 >= a3) return new[] { 2, 3, 0, 1 };
        return new[] { 3, 0, 1, 2 };
    }

    private void WriteDirectionOrder(tile s, tile g)
    {
        board.db_direction_order.Clear();
        board.db_direction_order.AddRange(DirectionOrder(s, g));
    }

    /// <summary>Rules 1 to 3: the neighbour exists, is not already on the route, and the link is open.</summary>
    private static bool IsAdmissible(sub_tile link, tile? n, List<tile> db_tpath)
    {
        if (n == null) return false;
        if (db_tpath.Contains(n)) return false;
        if (link.blocked) return false;
        return true;
    }

    /// <summary>The block test: a 2x2 passenger anchored at <paramref name="n"/> fits inside open links.</summary>
    private static bool BlockFits(tile n)
    {
        var up = n.db_neighbors[1];
        var right = n.db_neighbors[2];
        if (up.tile_s == null || up.blocked) return false;
        if (right.tile_s == null || right.blocked) return false;
        var diagonal = up.tile_s.db_neighbors[2];
        if (diagonal.tile_s == null || diagonal.blocked) return false;
        if (right.tile_s.db_neighbors[1].blocked) return false;
        return true;
    }

    private static List<tile> CopyFollowedBy(List<tile> route, tile n)
    {
        var copy = new List<tile>(route);
        copy.Add(n);
        return copy;
    }

    private void EmptyAllRoutes()
    {
        foreach (var t in board.db_tiles) t.db_path_lowest.Clear();
    }
}
