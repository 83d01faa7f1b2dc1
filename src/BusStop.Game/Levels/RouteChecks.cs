namespace BusStop.Game.Levels;

/// <summary>
/// Checks the shape of the level: with nobody standing anywhere, the door must be reachable from
/// every pad and from every passenger's tile. Tunnels never move, so their tiles are no path.
/// What is cut off is named in one problem: one missing tile or wall usually cuts off the whole
/// stop or a whole region, and seven lines for one cause hide it.
/// </summary>
internal static class RouteChecks
{
    public static void Run(LevelDraft draft, LevelMap map, IReadOnlyList<LevelPassenger> passengers, LevelErrorList errors)
    {
        var tunnelTiles = draft.Tunnels.Select(t => t.Value.At).ToHashSet();
        var tiles = map.Cells().Where(map.IsTile).Where(p => !tunnelTiles.Contains(p)).ToHashSet();
        var graph = new RouteGraph(tiles, draft.Walls.Select(w => w.Value));
        var door = map.CellsOf(MapSymbols.Door).Single();

        var cutOff = CutOffPads(map, graph, door).Concat(FirstCutOffPassenger(graph, door, passengers)).ToList();
        if (cutOff.Count > 0)
        {
            errors.Add(map.Field(cutOff[0].At), "the door cannot be reached from " + Describe(cutOff));
        }

        CheckTunnels(draft, graph, door, errors);
    }

    private static IEnumerable<(GridPoint At, string What)> CutOffPads(LevelMap map, RouteGraph graph, GridPoint door) =>
        map.CellsOf(MapSymbols.Queue).Select(p => (At: p, What: "queue pad"))
            .Concat(map.CellsOf(MapSymbols.Extra).Select(p => (At: p, What: "spare pad")))
            .Where(p => !graph.Reaches(p.At, door, big: false));

    // One unreachable passenger usually means a wall or a hole cuts off a whole region: name the first only.
    private static IEnumerable<(GridPoint At, string What)> FirstCutOffPassenger(RouteGraph graph, GridPoint door, IReadOnlyList<LevelPassenger> passengers)
    {
        var stuck = passengers.FirstOrDefault(p => !graph.Reaches(p.At, door, p.Big));
        return stuck is null ? [] : [(stuck.At, stuck.Big ? "big passenger" : "passenger")];
    }

    // "the queue pad at (0, 4)"; "the queue pads at (0, 4) and (1, 4), the spare pad at (5, 4) and the passenger at (3, 1)".
    private static string Describe(IReadOnlyList<(GridPoint At, string What)> cutOff)
    {
        var groups = cutOff.GroupBy(c => c.What).Select(g =>
        {
            var places = g.Select(c => c.At.ToString()).ToList();
            return places.Count == 1 ? $"the {g.Key} at {places[0]}" : $"the {g.Key}s at {Join(places)}";
        }).ToList();
        return Join(groups, ", ");
    }

    private static string Join(IReadOnlyList<string> items, string separator = ", ") =>
        items.Count == 1 ? items[0] : string.Join(separator, items.Take(items.Count - 1)) + " and " + items[^1];

    private static void CheckTunnels(LevelDraft draft, RouteGraph graph, GridPoint door, LevelErrorList errors)
    {
        // A tunnel whose doorway is itself wrong has its own problem already.
        var sound = draft.Tunnels.Where(t => t.Value.Side is >= 0 and < 4 && graph.IsTile(t.Value.SpawnTile));
        foreach (var (tunnel, field) in sound.Where(t => !graph.Reaches(t.Value.SpawnTile, door, big: false)))
        {
            errors.Add(field + ".side", $"the door cannot be reached from the tunnel's spawn tile {tunnel.SpawnTile}");
        }
    }
}
