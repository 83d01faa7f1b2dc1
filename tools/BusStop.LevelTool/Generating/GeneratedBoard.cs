using BusStop.Game.Levels;

namespace BusStop.LevelTool.Generating;

/// <summary>
/// The board rows of a level being generated, top row first, and what stands on them: passengers
/// as colour digits, and the tiles taken by tunnels, their spawn tiles and rocks. Everything is
/// placed at random from the generator's seeded random source.
/// </summary>
public sealed class GeneratedBoard
{
    private const char Free = '.';
    private const char NoTile = '~';
    private const char TunnelHouse = 'T';
    private const char Spawn = 'S';
    private const char Rock = 'R';

    private readonly Random random;
    private char[,] cells;
    private (int Row, int Column)[] bigBlock = [];

    public GeneratedBoard(int width, int height, BoardShape shape, Random random)
    {
        this.random = random;
        Width = width;
        cells = new char[height, width];
        for (var r = 0; r < height; r++)
            for (var c = 0; c < width; c++)
                cells[r, c] = BoardShapes.Keeps(shape, width, height, c, height - 1 - r) ? Free : NoTile;
        TrimEmptyRows();
    }

    public int Width { get; }

    public int Height => cells.GetLength(0);

    /// <summary>The big passenger's lower-left tile, once placed.</summary>
    public GridPoint? Big { get; private set; }

    public List<LevelTunnel> Tunnels { get; } = [];

    public List<GridPoint> Rocks { get; } = [];

    public List<GridPoint> Hidden { get; } = [];

    public int Tiles => Cells().Count(IsTile);

    public void DigHoles(int count)
    {
        var below = Cells().Where(c => c.Row > 0 && IsTile(c)).ToList();
        foreach (var (row, column) in Pick(below, count))
        {
            cells[row, column] = NoTile;
        }
    }

    /// <summary>Places one passenger as a big one on a free 2×2 block and takes its colour off the list; false when no block is free.</summary>
    public bool PlaceBig(List<int> colours)
    {
        var anchors = Cells().Where(c => c.Row + 1 < Height && c.Column + 1 < Width && Block(c.Row, c.Column).All(IsFree)).ToList();
        if (anchors.Count == 0)
        {
            return false;
        }

        var (row, column) = anchors[random.Next(anchors.Count)];
        var colour = colours[random.Next(colours.Count)];
        colours.Remove(colour);
        bigBlock = Block(row, column);
        foreach (var (r, c) in bigBlock)
        {
            cells[r, c] = Digit(colour);
        }

        Big = At(row + 1, column);
        return true;
    }

    /// <summary>Tunnels on free tiles with a free spawn tile beside them, each filled from the colour list; false when one does not fit.</summary>
    public bool PlaceTunnels(int count, int size, List<int> colours)
    {
        for (var i = 0; i < count; i++)
        {
            var spots = Cells().Where(IsFree)
                .SelectMany(c => Enumerable.Range(0, 4).Select(side => (House: c, Side: side, Spawn: Step(c, side))))
                .Where(s => s.Spawn is { } spawn && IsFree(spawn))
                .ToList();
            if (spots.Count == 0 || colours.Count < size)
            {
                return false;
            }

            var (house, side, spawnCell) = spots[random.Next(spots.Count)];
            cells[house.Row, house.Column] = TunnelHouse;
            cells[spawnCell!.Value.Row, spawnCell.Value.Column] = Spawn;
            var inside = colours.Take(size).ToList();
            colours.RemoveRange(0, size);
            Tunnels.Add(new LevelTunnel(At(house.Row, house.Column), side, inside));
        }

        return true;
    }

    public void PlaceRocks(int count)
    {
        foreach (var (row, column) in Pick(Cells().Where(IsFree).ToList(), count))
        {
            cells[row, column] = Rock;
            Rocks.Add(At(row, column));
        }
    }

    /// <summary>One passenger per colour of the list on free tiles; false when the tiles run out.</summary>
    public bool PlacePassengers(List<int> colours)
    {
        var chosen = Pick(Cells().Where(IsFree).ToList(), colours.Count);
        for (var i = 0; i < chosen.Count; i++)
        {
            cells[chosen[i].Row, chosen[i].Column] = Digit(colours[i]);
        }

        return chosen.Count == colours.Count;
    }

    /// <summary>
    /// Places up to <paramref name="count"/> frozen passengers, each with passengers on all its free
    /// sides so that it starts walled in, taking their colours off the list.
    /// </summary>
    public void PlaceFrozen(int count, List<int> colours)
    {
        for (var i = 0; i < count; i++)
        {
            var spots = Cells().Where(c => c.Row > 0 && IsFree(c))
                .Select(c => (Cell: c, Around: Enumerable.Range(0, 4).Select(side => Step(c, side)).OfType<(int Row, int Column)>().ToList()))
                .Where(s => s.Around.Count > 0 && s.Around.All(IsFree) && s.Around.Count + 1 <= colours.Count)
                .ToList();
            if (spots.Count == 0)
            {
                return;
            }

            var (cell, around) = spots[random.Next(spots.Count)];
            foreach (var (row, column) in around.Prepend(cell))
            {
                cells[row, column] = Digit(colours[^1]);
                colours.RemoveAt(colours.Count - 1);
            }

            Hidden.Add(At(cell.Row, cell.Column));
        }
    }

    /// <summary>Marks up to <paramref name="count"/> passengers hidden, among those taken in on all four sides.</summary>
    public void HidePassengers(int count)
    {
        // The front row has the walkway above it: never walled in.
        var walledIn = Cells().Where(c => c.Row > 0 && char.IsAsciiDigit(cells[c.Row, c.Column]) && !bigBlock.Contains(c))
            .Where(c => !Hidden.Contains(At(c.Row, c.Column)))
            .Where(c => Enumerable.Range(0, 4).All(side => Step(c, side) is not { } n || IsTaken(n)))
            .ToList();
        Hidden.AddRange(Pick(walledIn, count).Select(c => At(c.Row, c.Column)));
    }

    /// <summary>Random walls between board tiles that both exist, never inside the big passenger's block.</summary>
    public List<(GridPoint At, string Side)> RandomWalls(int count)
    {
        var sides = Cells().Where(IsTile)
            .SelectMany(c => new[] { (c, Row: c.Row, Column: c.Column + 1, Side: "right"), (c, Row: c.Row + 1, Column: c.Column, Side: "down") })
            .Where(w => w.Row < Height && w.Column < Width && IsTile((w.Row, w.Column)))
            .Where(w => !(bigBlock.Contains(w.c) && bigBlock.Contains((w.Row, w.Column))))
            .ToList();
        return Pick(sides, count).Select(w => (At(w.c.Row, w.c.Column), w.Side)).ToList();
    }

    /// <summary>Hedges on the right of every second column below the front row: two-wide lanes.</summary>
    public List<(GridPoint At, string Side)> LaneWalls()
    {
        var walls = new List<(GridPoint, string)>();
        for (var row = 1; row < Height; row++)
            for (var column = 1; column + 1 < Width; column += 2)
                if (IsTile((row, column)) && IsTile((row, column + 1)) && !(bigBlock.Contains((row, column)) && bigBlock.Contains((row, column + 1))))
                    walls.Add((At(row, column), "right"));
        return walls;
    }

    /// <summary>The map lines of the board, top row first; tunnels, spawn tiles and rocks show as empty tiles.</summary>
    public IEnumerable<string> Lines() =>
        Enumerable.Range(0, Height).Select(r => new string(Enumerable.Range(0, Width).Select(c => Shown(cells[r, c])).ToArray()));

    private static char Shown(char c) => c is TunnelHouse or Spawn or Rock ? Free : c;

    // A disc or diamond may leave the top rows empty; the board must meet the walkway.
    private void TrimEmptyRows()
    {
        var rows = Enumerable.Range(0, cells.GetLength(0)).Where(r => Enumerable.Range(0, Width).Any(c => cells[r, c] != NoTile)).ToList();
        var trimmed = new char[rows.Count, Width];
        for (var r = 0; r < rows.Count; r++)
            for (var c = 0; c < Width; c++)
                trimmed[r, c] = cells[rows[r], c];
        cells = trimmed;
    }

    private GridPoint At(int row, int column) => new(column, Height - 1 - row);

    private (int Row, int Column)? Step((int Row, int Column) c, int side)
    {
        var n = side switch
        {
            0 => (c.Row, c.Column - 1),
            1 => (c.Row - 1, c.Column),
            2 => (c.Row, c.Column + 1),
            _ => (c.Row + 1, c.Column),
        };
        return n.Item1 >= 0 && n.Item1 < Height && n.Item2 >= 0 && n.Item2 < Width && IsTile(n) ? n : null;
    }

    private bool IsFree((int Row, int Column) c) => cells[c.Row, c.Column] == Free;

    private bool IsTile((int Row, int Column) c) => cells[c.Row, c.Column] != NoTile;

    private bool IsTaken((int Row, int Column) c) => cells[c.Row, c.Column] != Free;

    private IEnumerable<(int Row, int Column)> Cells() =>
        Enumerable.Range(0, Height).SelectMany(r => Enumerable.Range(0, Width).Select(c => (r, c)));

    private static (int Row, int Column)[] Block(int row, int column) =>
        [(row, column), (row, column + 1), (row + 1, column), (row + 1, column + 1)];

    private static char Digit(int colour) => (char)('0' + colour);

    private List<T> Pick<T>(List<T> items, int count)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return shuffled.Take(count).ToList();
    }
}
