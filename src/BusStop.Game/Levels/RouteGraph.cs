namespace BusStop.Game.Levels;

/// <summary>
/// The level's tiles and their neighbour links less the walls, with nobody standing anywhere:
/// if a tile cannot reach the door here, no order of taps will ever let its passenger leave.
/// </summary>
internal sealed class RouteGraph
{
    private readonly IReadOnlySet<GridPoint> tiles;
    private readonly HashSet<(GridPoint At, int Side)> walls = [];
    private readonly HashSet<GridPoint> seen = [];
    private readonly Queue<GridPoint> frontier = new();

    public RouteGraph(IReadOnlySet<GridPoint> tiles, IEnumerable<WallEntry> walls)
    {
        this.tiles = tiles;
        foreach (var wall in walls.Where(w => w.Side is >= 0 and < 4))
        {
            this.walls.Add((wall.At, wall.Side));
            this.walls.Add((wall.At.Neighbour(wall.Side), GridPoint.Opposite(wall.Side)));
        }
    }

    /// <summary>Whether <paramref name="p"/> is a tile a route may use.</summary>
    public bool IsTile(GridPoint p) => tiles.Contains(p);

    /// <summary>Breadth-first search; a big passenger moves its anchor only where its whole 2×2 block fits.</summary>
    // One graph asks this for every passenger of a level: the search keeps its set and queue.
    public bool Reaches(GridPoint from, GridPoint to, bool big)
    {
        seen.Clear();
        frontier.Clear();
        seen.Add(from);
        frontier.Enqueue(from);
        while (frontier.TryDequeue(out var here))
        {
            if (here == to)
            {
                return true;
            }

            for (var side = 0; side < 4; side++)
            {
                var next = here.Neighbour(side);
                if (Open(here, side) && (!big || BlockFits(next)) && seen.Add(next))
                {
                    frontier.Enqueue(next);
                }
            }
        }

        return false;
    }

    private bool Open(GridPoint at, int side) => tiles.Contains(at.Neighbour(side)) && !walls.Contains((at, side));

    private bool BlockFits(GridPoint anchor) =>
        Open(anchor, 1) && Open(anchor, 2) && Open(anchor.Neighbour(1), 2) && Open(anchor.Neighbour(2), 1);
}
