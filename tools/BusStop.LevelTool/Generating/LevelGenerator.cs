using BusStop.Game.Levels;
using BusStop.Game.Solving;

namespace BusStop.LevelTool.Generating;

/// <summary>
/// Makes levels in the shipped layout: the bus stop across the top (the queue pads, the spare
/// pad, two or three empty columns and the door at the walkway's right end), the walkway below it
/// and the board below that, shaped and filled at random from a seed: passengers, a big one,
/// tunnels, rocks, crates, holes, walls and frozen passengers. A level is kept only when the game's
/// loader accepts it, the solver wins it without power-ups, and its difficulty figure lies in the
/// asked range; otherwise the next seed is tried.
/// </summary>
public static class LevelGenerator
{
    public const int DefaultAttempts = 100;

    /// <summary>Sensible players that measure a candidate's difficulty.</summary>
    public const int RandomPlayers = 200;

    // Generated boards are small; a search this long means the seed is a poor one, not that the level needs it.
    private const int StateLimit = 200_000;

    /// <summary>The first fitting level from the settings' seed onwards, or null when none of the attempts gives one.</summary>
    public static GeneratedLevel? Generate(GeneratorSettings settings, int attempts = DefaultAttempts)
    {
        if (settings.Problem() is { } problem)
        {
            throw new ArgumentException(problem, nameof(settings));
        }

        for (var seed = settings.Seed; seed < settings.Seed + attempts; seed++)
        {
            if (Build(settings, seed) is { } json && Winnable(json, seed) is { } won && Measured(won, settings) is { } kept)
            {
                return kept;
            }
        }

        return null;
    }

    /// <summary>The level file one seed makes, winnable or not; null when its content does not fit the board.</summary>
    public static string? Build(GeneratorSettings settings, int seed)
    {
        var random = new Random(seed);
        var buses = BusOrder(settings, random);
        var board = new GeneratedBoard(settings.Width, settings.Height, settings.Shape, random);
        board.DigHoles(settings.Holes);
        var colours = buses.SelectMany(c => Enumerable.Repeat(c, 3)).ToList();
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colours));
        if (settings.Big && !board.PlaceBig(colours)
            || !board.PlaceTunnels(settings.Tunnels, settings.TunnelSize, colours))
        {
            return null;
        }

        board.PlaceRocks(settings.Rocks);
        board.PlaceFrozen(settings.Hidden, colours);
        if (!board.PlacePassengers(colours))
        {
            return null;
        }

        board.HidePassengers(settings.Hidden - board.Hidden.Count);
        var walls = settings.Shape == BoardShape.Lanes ? board.LaneWalls() : [];
        walls.AddRange(board.RandomWalls(settings.Walls).Where(w => !walls.Contains(w)));
        var crates = Crates(settings, random);
        return GeneratedLevelText.Write(settings, seed, buses, board, walls, crates);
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

    // The level with its difficulty when a range was asked for and it lies inside; null outside it.
    private static GeneratedLevel? Measured(GeneratedLevel level, GeneratorSettings settings)
    {
        if (settings.MinDifficulty <= 0 && settings.MaxDifficulty >= 100)
        {
            return level;
        }

        var difficulty = RandomTaps.Difficulty(level.Level, RandomPlayers);
        return difficulty >= settings.MinDifficulty && difficulty <= settings.MaxDifficulty ? level with { Difficulty = difficulty } : null;
    }

    // Every colour gets a bus; the rest are drawn from the same colours; then the order is shuffled.
    private static List<int> BusOrder(GeneratorSettings settings, Random random)
    {
        var palette = (settings.Palette ?? Enumerable.Range(0, 6).ToArray()).Distinct().ToArray();
        random.Shuffle(palette);
        var used = palette[..settings.Colors];
        var buses = used.Concat(Enumerable.Range(0, settings.Buses - settings.Colors).Select(_ => used[random.Next(used.Length)])).ToArray();
        random.Shuffle(buses);
        return [.. buses];
    }

    // Crates stand on pads after the first, which always takes a waiting passenger.
    private static List<int> Crates(GeneratorSettings settings, Random random)
    {
        var pads = Enumerable.Range(1, settings.Pads - 1).ToArray();
        random.Shuffle(pads);
        return pads.Take(settings.Crates).Order().ToList();
    }
}
