using BusStop.Game.Levels;

namespace BusStop.LevelTool.Tables;

/// <summary>What a level holds besides plain passengers, in a few words for the level table.</summary>
public static class LevelFeatures
{
    public static string Describe(LevelData level)
    {
        var parts = new List<string>();
        if (HasHoles(level)) parts.Add("shaped");
        Count(parts, Walls(level), "wall");
        Count(parts, level.Passengers.Count(p => p.Big), "big");
        Count(parts, level.Passengers.Count(p => p.Hidden), "frozen", "frozen");
        Count(parts, level.Tunnels.Count, "tunnel");
        Count(parts, level.Blocks.Count(b => !b.OnQueue), "rock");
        Count(parts, level.Blocks.Count(b => b.OnQueue), "crate");
        parts.Add(level.Mode.ToString());
        return string.Join(", ", parts);
    }

    // A board with a tile missing from the rectangle it spans: holes, a disc, a pond.
    private static bool HasHoles(LevelData level)
    {
        var board = level.Tiles.Where(t => t.Kind == TileKind.Board).ToList();
        var columns = board.Max(t => t.X) - board.Min(t => t.X) + 1;
        var rows = board.Max(t => t.Y) - board.Min(t => t.Y) + 1;
        return board.Count < rows * columns;
    }

    // Each wall is set on the tiles of both its sides.
    private static int Walls(LevelData level)
    {
        var sides = level.Tiles.Sum(t => Enumerable.Range(0, 4).Count(d => t.HasWall(d) && level.TileAt(t.At.Neighbour(d)) is not null));
        return sides / 2;
    }

    private static void Count(List<string> parts, int count, string what, string? plural = null)
    {
        if (count == 1) parts.Add(what);
        else if (count > 1) parts.Add($"{count} {plural ?? what + "s"}");
    }
}
