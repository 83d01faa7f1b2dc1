using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine;
using BusStop.Game.Board.Builders;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Board;
using BusStop.Game.Levels;

namespace BusStop.Game.Scenes;

/// <summary>
/// Turns a validated level into its scene objects: the level, its board with linked tiles and
/// walls, its passengers, tunnels and breakable blocks. The level object is left inactive; the
/// game manager activates the one it plays. The door tile sits at the level's origin, where the
/// shared bus set parks its bus.
/// </summary>
public sealed class LevelObjectBuilder
{
    public const float TilePitch = 2f;

    private readonly World world;
    private readonly LevelData data;
    private readonly Dictionary<GridPoint, tile> tiles = new();
    private readonly HashSet<GridPoint> occupied = new();

    private LevelObjectBuilder(World world, LevelData data)
    {
        this.world = world;
        this.data = data;
    }

    public static LevelThings Build(World world, LevelData data, Transform parent, int index) =>
        new LevelObjectBuilder(world, data).Build(parent, index);

    /// <summary>Local position of a grid point in its level, relative to the door tile.</summary>
    public static Vector3 LocalPosition(LevelData data, GridPoint p) =>
        new((p.X - data.DoorTile.X) * TilePitch, 0, -(p.Y - data.DoorTile.Y) * TilePitch);

    private LevelThings Build(Transform parent, int index)
    {
        var root = world.CreateObject($"Level{index + 1:00} {data.Name}", parent);
        root.SetActive(false);
        var level = root.AddComponent<LevelThings>();
        var grid = BuildGrid(root.transform);
        MarkOccupied();
        var stopRow = data.Tiles.Where(t => t.Kind == TileKind.Queue).Select(t => t.Y).DefaultIfEmpty(int.MaxValue).Max();
        foreach (var t in data.Tiles) tiles[t.At] = TileLooks.Build(grid, t, LocalPosition(data, t.At), onRoad: t.Kind == TileKind.Walkway && t.Y > stopRow);
        LinkTiles();
        grid.db_tiles = data.Tiles.Select(t => tiles[t.At]).ToList();
        var passengers = data.Passengers.Select((p, i) => PassengerBuilder.Build(grid.transform, p, tiles[p.At], i)).ToList();
        foreach (var tunnel in data.Tunnels) passengers.AddRange(BuildTunnel(grid, tunnel, passengers.Count));
        grid.characters = passengers.ToArray();
        FillLevel(level, grid, root.transform);
        Decorate(root.transform);
        return level;
    }

    private void Decorate(Transform root)
    {
        var points = data.Tiles.Select(t => LocalPosition(data, t.At)).ToArray();
        var min = points.Aggregate(Vector3.Min);
        var max = points.Aggregate(Vector3.Max);
        LevelDecor.Build(root, min, max, data.Name);
    }

    private grid_manager BuildGrid(Transform root)
    {
        var go = world.CreateObject("Grid", root);
        var grid = go.AddComponent<grid_manager>();
        grid.find_path = data.Mode;
        grid.v2_grid = new Vector2(data.Width, data.Height);
        var layout = go.AddComponent<TileLayout>();
        layout.cellSize = new Vector2(TilePitch);
        layout.enabled = false; // tiles already stand where the level file puts them
        grid.glg = layout;
        return grid;
    }

    /// <summary>
    /// A tunnel with its passengers, all registered on the spawn tile; the tunnel shows them one
    /// by one, the first listed first, so they go into its stack last entry first.
    /// </summary>
    private IEnumerable<character> BuildTunnel(grid_manager grid, LevelTunnel data, int firstIndex)
    {
        var at = tiles[data.At];
        var spawn = tiles[data.SpawnTile];
        var inside = data.Colors
            .Select((colour, place) => PassengerBuilder.BuildInTunnel(grid.transform, colour, spawn, at, place, firstIndex + place))
            .ToArray();
        TunnelLooks.Build(at, spawn, Enumerable.Reverse(inside).ToArray());
        return inside;
    }

    /// <summary>Tiles under passengers, tunnels and blocks, the spawn tiles and the unused spare pad start occupied.</summary>
    private void MarkOccupied()
    {
        foreach (var p in data.Passengers)
            foreach (var c in p.Covers()) occupied.Add(c);
        foreach (var t in data.Tunnels)
        {
            occupied.Add(t.At);
            occupied.Add(t.SpawnTile);
        }
        foreach (var b in data.Blocks) occupied.Add(b.At);
        if (data.ExtraTile is { } extra) occupied.Add(extra);
    }

    /// <summary>Links every tile to its neighbours; a link is blocked across a wall or into an occupied tile.</summary>
    private void LinkTiles()
    {
        foreach (var t in data.Tiles)
        {
            var here = tiles[t.At];
            here.charHere = occupied.Contains(t.At);
            for (var d = 0; d < 4; d++)
            {
                var n = t.At.Neighbour(d);
                var link = here.db_neighbors[d];
                link.tile_s = tiles.GetValueOrDefault(n);
                link.num = d;
                link.blocked = t.HasWall(d) || (link.tile_s != null && occupied.Contains(n));
                if (t.HasWall(d)) here.walls_s?.Show(d, true);
            }
        }
    }

    private void FillLevel(LevelThings level, grid_manager grid, Transform root)
    {
        level.levelName = data.Name;
        level.Layout = data;
        level.Grid = grid;
        level.BusIds = data.BusIds.ToArray();
        level.BusDoorTile = tiles[data.DoorTile];
        level.QueueTiles = data.QueueTiles.Select(p => tiles[p]).ToList();
        level.TilesBackup = data.BackupQueue.Select(p => tiles[p]).ToList();
        TileLooks.NumberPads(level.TilesBackup);
        level.ExtraTile = data.ExtraTile is { } x ? tiles[x] : null;
        level.ExtraTile?.gameObject.SetActive(false);
        level.challengeLevel = data.Challenge;
        level.camsize = data.Camera.Size;
        level.ChangeCameraSetting = data.Camera.Change;
        level.projectionSize = data.Camera.ProjectionSize;
        var reference = world.CreateObject("CameraReference", root);
        reference.transform.localPosition = data.Camera.ReferencePosition;
        level.referencePosition = reference.transform;
        level.tileBlocks = data.Blocks.Select(b => TileLooks.Block(tiles[b.At], b.OnQueue)).ToList();
    }
}
