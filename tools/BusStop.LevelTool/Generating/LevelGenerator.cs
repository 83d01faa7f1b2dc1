using System.Text;
using System.Text.Json;
using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;

namespace BusStop.LevelTool.Generating;

/// <summary>
/// Makes levels in the shipped layout: the bus stop across the top (five queue pads, the spare
/// pad, two or three empty columns and the door at the walkway's right end), the walkway below it
/// and the board below that, with passengers, holes and walls placed at random from a seed. A level
/// is kept only when the game's loader accepts it and the solver wins it; otherwise the next seed
/// is tried.
/// </summary>
public static class LevelGenerator
{
    public const int DefaultAttempts = 100;

    // Generated boards are small; a search this long means the seed is a poor one, not that the level needs it.
    private const int StateLimit = 200_000;

    /// <summary>The first winnable level from the settings' seed onwards, or null when none of the attempts gives one.</summary>
    public static GeneratedLevel? Generate(GeneratorSettings settings, int attempts = DefaultAttempts)
    {
        if (settings.Problem() is { } problem)
        {
            throw new ArgumentException(problem, nameof(settings));
        }

        for (var seed = settings.Seed; seed < settings.Seed + attempts; seed++)
        {
            var json = Build(settings, seed);
            if (Winnable(json, seed) is { } won)
            {
                return won;
            }
        }

        return null;
    }

    /// <summary>The level file one seed makes, winnable or not.</summary>
    public static string Build(GeneratorSettings settings, int seed)
    {
        var random = new Random(seed);
        var buses = BusOrder(settings, random);
        var board = new Board(settings.Width, settings.Height);
        board.DigHoles(settings.Holes, random);
        var colours = buses.SelectMany(c => Enumerable.Repeat(c, 3)).ToList();
        var big = settings.Big ? board.PlaceBig(colours, random) : null;
        board.PlacePassengers(colours, random);
        var walls = board.Walls(settings.Walls, random);
        return Write(settings, seed, buses, board, big, walls);
    }

    private static GeneratedLevel? Winnable(string json, int seed)
    {
        LevelData level;
        try
        {
            level = LevelLoader.Parse(json, $"generated level (seed {seed})");
        }
        catch (LevelFileException)
        {
            return null;
        }

        try
        {
            var taps = new LevelSolver(level, StateLimit).Solve();
            return taps is null ? null : new GeneratedLevel(json, level, seed, taps);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // Every colour gets a bus; the rest are drawn from the same colours; then the order is shuffled.
    private static List<int> BusOrder(GeneratorSettings settings, Random random)
    {
        var palette = Enumerable.Range(0, 6).ToArray();
        random.Shuffle(palette);
        var used = palette[..settings.Colors];
        var buses = used.Concat(Enumerable.Range(0, settings.Buses - settings.Colors).Select(_ => used[random.Next(used.Length)])).ToArray();
        random.Shuffle(buses);
        return [.. buses];
    }

    private static string Write(GeneratorSettings s, int seed, List<int> buses, Board board, GridPoint? big, List<(GridPoint At, string Side)> walls)
    {
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append($"  \"name\": {Quote($"Generated {s.Width}x{s.Height}, seed {seed}")},\n");
        var options = $"--width {s.Width} --height {s.Height} --colors {s.Colors} --buses {s.Buses} --seed {seed} --walls {s.Walls} --holes {s.Holes}{(s.Big ? " --big" : "")}";
        text.Append($"  \"note\": {Quote("Made by the level tool: generate " + options)},\n");
        text.Append($"  \"buses\": [{string.Join(", ", buses)}],\n");
        text.Append("  \"map\": [\n");
        var lines = StopLines(s).Concat(board.Lines()).Select(l => "    " + Quote(l));
        text.Append(string.Join(",\n", lines)).Append("\n  ]");
        if (big is { } at)
        {
            text.Append($",\n  \"passengers\": [\n    {{ \"at\": [{at.X}, {at.Y}], \"big\": true }}\n  ]");
        }

        if (walls.Count > 0)
        {
            var entries = walls.Select(w => $"    {{ \"at\": [{w.At.X}, {w.At.Y}], \"side\": \"{w.Side}\" }}");
            text.Append(",\n  \"walls\": [\n").Append(string.Join(",\n", entries)).Append("\n  ]");
        }

        return text.Append("\n}\n").ToString();
    }

    // With a big passenger the door keeps a 2×2 bay: a walkway tile to its right and two above.
    private static IEnumerable<string> StopLines(GeneratorSettings s)
    {
        var door = s.Big ? s.Width - 2 : s.Width - 1;
        var gap = Math.Min(3, door - 6);
        var first = door - gap - 6;
        var stop = new string('~', first) + "QQQQQX" + new string('~', gap) + "D" + (s.Big ? "=" : "");
        if (s.Big)
        {
            yield return new string('~', door) + "==";
        }

        yield return stop;
        yield return new string('=', s.Width);
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text);

    /// <summary>The board rows as map characters, top row first; y counts up from the bottom row.</summary>
    private sealed class Board(int width, int height)
    {
        private readonly char[,] cells = Fill(width, height);
        private (int Row, int Column)[] bigBlock = [];

        public void DigHoles(int count, Random random)
        {
            var below = Cells().Where(c => c.Row > 0).ToList();
            foreach (var (row, column) in Pick(below, count, random))
            {
                cells[row, column] = '~';
            }
        }

        /// <summary>Places one passenger as a big one on a free 2×2 block and takes its colour off the list; its lower-left tile, or null when no block is free.</summary>
        public GridPoint? PlaceBig(List<int> colours, Random random)
        {
            var anchors = Cells().Where(c => c.Row + 1 < height && c.Column + 1 < width && Block(c.Row, c.Column).All(Free)).ToList();
            if (anchors.Count == 0)
            {
                return null;
            }

            var (row, column) = anchors[random.Next(anchors.Count)];
            var colour = colours[random.Next(colours.Count)];
            colours.Remove(colour);
            bigBlock = Block(row, column);
            foreach (var (r, c) in bigBlock)
            {
                cells[r, c] = Digit(colour);
            }

            return At(row + 1, column);
        }

        public void PlacePassengers(List<int> colours, Random random)
        {
            var free = Cells().Where(Free).ToList();
            var chosen = Pick(free, colours.Count, random);
            for (var i = 0; i < chosen.Count; i++)
            {
                cells[chosen[i].Row, chosen[i].Column] = Digit(colours[i]);
            }
        }

        /// <summary>Walls between board tiles that both exist, each on the right or lower side of its tile; never inside the big passenger's block.</summary>
        public List<(GridPoint At, string Side)> Walls(int count, Random random)
        {
            var sides = Cells().Where(Tile)
                .SelectMany(c => new[] { (c, Row: c.Row, Column: c.Column + 1, Side: "right"), (c, Row: c.Row + 1, Column: c.Column, Side: "down") })
                .Where(w => w.Row < height && w.Column < width && Tile((w.Row, w.Column)))
                .Where(w => !(bigBlock.Contains(w.c) && bigBlock.Contains((w.Row, w.Column))))
                .ToList();
            return Pick(sides, count, random).Select(w => (At(w.c.Row, w.c.Column), w.Side)).ToList();
        }

        public IEnumerable<string> Lines() =>
            Enumerable.Range(0, height).Select(r => new string(Enumerable.Range(0, width).Select(c => cells[r, c]).ToArray()));

        private GridPoint At(int row, int column) => new(column, height - 1 - row);

        private bool Free((int Row, int Column) c) => cells[c.Row, c.Column] == '.';

        private bool Tile((int Row, int Column) c) => cells[c.Row, c.Column] != '~';

        private IEnumerable<(int Row, int Column)> Cells() =>
            Enumerable.Range(0, height).SelectMany(r => Enumerable.Range(0, width).Select(c => (r, c)));

        private static (int Row, int Column)[] Block(int row, int column) =>
            [(row, column), (row, column + 1), (row + 1, column), (row + 1, column + 1)];

        private static char Digit(int colour) => (char)('0' + colour);

        private static List<T> Pick<T>(List<T> items, int count, Random random)
        {
            var shuffled = items.ToArray();
            random.Shuffle(shuffled);
            return shuffled.Take(count).ToList();
        }

        private static char[,] Fill(int width, int height)
        {
            var cells = new char[height, width];
            for (var r = 0; r < height; r++)
            {
                for (var c = 0; c < width; c++)
                {
                    cells[r, c] = '.';
                }
            }

            return cells;
        }
    }
}
