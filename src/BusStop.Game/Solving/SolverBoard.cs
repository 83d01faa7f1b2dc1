using BusStop.Game.Levels;

namespace BusStop.Game.Solving;

/// <summary>
/// The fixed part of a level for the solver: tiles as numbers with their open links, the door,
/// the queue in use, and every passenger, those still inside tunnels included. The spare pad
/// counts as taken: the game keeps it so until the extra-tile power-up adds it to the queue.
/// </summary>
public sealed class SolverBoard
{
    /// <param name="pads">Play with only the first this many pads of the queue in use (all of them when null).</param>
    public SolverBoard(LevelData level, int? pads = null)
    {
        Level = level;
        Tiles = level.Tiles.Select(t => t.At).ToArray();
        var index = Tiles.Select((p, i) => (p, i)).ToDictionary(e => e.p, e => e.i);
        Neighbours = level.Tiles.SelectMany(t => Enumerable.Range(0, 4).Select(d => OpenLink(t, d, index))).ToArray();
        Door = index[level.DoorTile];
        Queue = level.QueueTiles.Take(pads ?? level.QueueTiles.Count).Select(p => index[p]).ToArray();
        PadWalkers = Queue.Select(tile => new SolverPassenger(-1, -1, false, [tile], -1)).ToArray();
        Obstacles = level.Blocks.Select(b => index[b.At])
            .Concat(level.Tunnels.Select(t => index[t.At]))
            .Concat(level.ExtraTile is { } spare ? [index[spare]] : Array.Empty<int>())
            .ToArray();
        Passengers = level.Passengers
            .Select((p, id) => new SolverPassenger(id, p.Color, p.Big, p.Covers().Select(c => index[c]).ToArray(), -1))
            .ToList();
        Tunnels = level.Tunnels.Select((t, i) => AddTunnel(t, i, index[t.SpawnTile])).ToArray();
        Colours = Passengers.Select(p => p.Colour).ToArray();
        Scratch = new RouteScratch(Tiles.Length);
        blocks = Enumerable.Range(0, Tiles.Length).Select(BlockAt).ToArray();
    }

    private readonly int[]?[] blocks;

    public LevelData Level { get; }

    /// <summary>The route search's buffers, kept with the board so that a search allocates nothing; one search at a time.</summary>
    internal RouteScratch Scratch { get; }

    public GridPoint[] Tiles { get; }

    /// <summary>
    /// Per tile and direction the neighbour's number, or −1 at the edge or across a wall: tile t's
    /// four neighbours stand at 4t..4t+3, in one array, since the route searches read little else.
    /// </summary>
    public int[] Neighbours { get; }

    public int Door { get; }

    public int[] Queue { get; }

    /// <summary>
    /// Per pad of <see cref="Queue"/> a one-tile passenger standing on it, for the walk from the pad
    /// to the door when its bus comes (a walk asks only where the walker stands and its size), made
    /// once since the search asks at every bus.
    /// </summary>
    public SolverPassenger[] PadWalkers { get; }

    public int[] Obstacles { get; }

    public List<SolverPassenger> Passengers { get; }

    /// <summary>Per tunnel its passengers' ids in the order they come out.</summary>
    public int[][] Tunnels { get; }

    /// <summary>Per passenger id its colour, for the loops that pick passengers by colour.</summary>
    public int[] Colours { get; }

    /// <summary>The tile a passenger's anchor would reach by one step, or −1.</summary>
    public int Step(int tile, int direction) => Neighbours[tile * 4 + direction];

    /// <summary>The four tiles of a 2×2 block anchored at a tile, or null where the block does not fit the board.</summary>
    public int[]? Block(int anchor) => blocks[anchor];

    private int[]? BlockAt(int anchor)
    {
        var up = Step(anchor, 1);
        var right = Step(anchor, 2);
        if (up < 0 || right < 0)
        {
            return null;
        }

        var upRight = Step(up, 2);
        return upRight >= 0 && Step(right, 1) == upRight ? [anchor, up, right, upRight] : null;
    }

    private int[] AddTunnel(LevelTunnel tunnel, int number, int spawn)
    {
        var ids = new List<int>();
        foreach (var colour in tunnel.Colors)
        {
            ids.Add(Passengers.Count);
            Passengers.Add(new SolverPassenger(Passengers.Count, colour, false, [spawn], number));
        }

        return ids.ToArray();
    }

    private static int OpenLink(LevelTile tile, int direction, Dictionary<GridPoint, int> index) =>
        !tile.HasWall(direction) && index.TryGetValue(tile.At.Neighbour(direction), out var next) ? next : -1;
}
