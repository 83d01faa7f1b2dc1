namespace BusStop.Game.Levels;

/// <summary>
/// Checks the shape of the level: with nobody standing anywhere, the door must be reachable from
/// every pad and from every passenger's tile. Tunnels never move, so their tiles are no path.
/// </summary>
internal static class RouteChecks
{
    public static void Run(LevelDraft draft, LevelMap map, IReadOnlyList<LevelPassenger> passengers, LevelErrorList errors)
    {
        var tunnelTiles = draft.Tunnels.Select(t => t.Value.At).ToHashSet();
        var tiles = map.Cells().Where(map.IsTile).Where(p => !tunnelTiles.Contains(p)).ToHashSet();
        var graph = new RouteGraph(tiles, draft.Walls.Select(w => w.Value));
        var door = map.CellsOf(MapSymbols.Door).Single();

        CheckPads(map, graph, door, errors);
        CheckPassengers(map, graph, door, passengers, errors);
        CheckTunnels(draft, graph, door, errors);
    }

    private static void CheckPads(LevelMap map, RouteGraph graph, GridPoint door, LevelErrorList errors)
    {
        var pads = map.CellsOf(MapSymbols.Queue).Select(p => (At: p, What: "queue pad"))
            .Concat(map.CellsOf(MapSymbols.Extra).Select(p => (At: p, What: "spare pad")));
        foreach (var (pad, what) in pads.Where(p => !graph.Reaches(p.At, door, big: false)))
        {
            errors.Add(map.Field(pad), $"the door cannot be reached from the {what} at {pad}");
        }
    }

    // One unreachable passenger usually means a wall or a hole cuts off a whole region: name the first only.
    private static void CheckPassengers(LevelMap map, RouteGraph graph, GridPoint door, IReadOnlyList<LevelPassenger> passengers, LevelErrorList errors)
    {
        var stuck = passengers.FirstOrDefault(p => !graph.Reaches(p.At, door, p.Big));
        if (stuck is not null)
        {
            var who = stuck.Big ? "big passenger" : "passenger";
            errors.Add(map.Field(stuck.At), $"the door cannot be reached from the {who} at {stuck.At}");
        }
    }

    private static void CheckTunnels(LevelDraft draft, RouteGraph graph, GridPoint door, LevelErrorList errors)
    {
        foreach (var (tunnel, field) in draft.Tunnels.Where(t => !graph.Reaches(t.Value.SpawnTile, door, big: false)))
        {
            errors.Add(field + ".side", $"the door cannot be reached from the tunnel's spawn tile {tunnel.SpawnTile}");
        }
    }
}
