namespace BusStop.LevelTool.Generating;

/// <summary>What a generated level is made of.</summary>
/// <param name="Width">Map columns, the walkway's full width: 9..16 (10..16 with a big passenger, whose door needs a bay).</param>
/// <param name="Height">Board rows below the walkway.</param>
/// <param name="Colors">How many different colours the buses have, 1..6; never more than the buses.</param>
/// <param name="Buses">How many buses, at least two; each takes three passengers.</param>
/// <param name="Walls">Walls between neighbouring board tiles.</param>
/// <param name="Holes">Board tiles left out (never in the board's top row).</param>
/// <param name="Big">One passenger is a big 2×2 one.</param>
public sealed record GeneratorSettings(int Width, int Height, int Colors, int Buses, int Seed = 1, int Walls = 0, int Holes = 0, bool Big = false)
{
    private const int MaxMapHeight = 20;

    /// <summary>The outline of the board below the walkway.</summary>
    public BoardShape Shape { get; init; } = BoardShape.Rectangle;

    /// <summary>Queue pads: 5 in a normal level, 4 in a challenge level.</summary>
    public int Pads { get; init; } = 5;

    /// <summary>A challenge level: the flag is written and the queue has 4 pads unless told otherwise.</summary>
    public bool Challenge { get; init; }

    /// <summary>Tunnels, each sending <see cref="TunnelSize"/> passengers out one by one.</summary>
    public int Tunnels { get; init; }

    public int TunnelSize { get; init; } = 3;

    /// <summary>Passengers walled in at the start that are drawn frozen (as many as are walled in, at most this).</summary>
    public int Hidden { get; init; }

    /// <summary>Rocks on board tiles; they stand all level long unless the hammer breaks them.</summary>
    public int Rocks { get; init; }

    /// <summary>Crates on queue pads (never the first pad), so fewer pads take waiting passengers.</summary>
    public int Crates { get; init; }

    /// <summary>The board's route-search mode as the file names it; null leaves the default.</summary>
    public string? Mode { get; init; }

    /// <summary>The least and greatest difficulty figure (0..100, the share of sensible players who lose) a kept level may have; a seed outside it is passed over.</summary>
    public int MinDifficulty { get; init; }

    public int MaxDifficulty { get; init; } = 100;

    /// <summary>The colour numbers the buses are drawn from, for levels before a colour is introduced; null for all six.</summary>
    public IReadOnlyList<int>? Palette { get; init; }

    /// <summary>The level's name; by default one made of its size and seed.</summary>
    public string? Name { get; init; }

    /// <summary>A designer's note put before the tool's own note of how the level was made.</summary>
    public string? Note { get; init; }

    public int StopRows => Big ? 3 : 2;

    public int BoardTiles => Width * Height - Holes;

    /// <summary>Tiles taken from the start: three per bus less those in tunnels, three more for a big passenger, two per tunnel, one per rock.</summary>
    public int PassengerTiles => 3 * Buses + (Big ? 3 : 0) - Tunnels * TunnelSize + 2 * Tunnels + Rocks;

    /// <summary>What makes these settings impossible, or null when a level can be built from them.</summary>
    public string? Problem() =>
        Width < MinWidth || Width > 16 ? $"--width must be {MinWidth}..16 for the bus stop to fit"
        : Height < (Big ? 2 : 1) || Height > MaxMapHeight - StopRows ? $"--height must be {(Big ? 2 : 1)}..{MaxMapHeight - StopRows}"
        : Colors < 1 || Colors > 6 ? "--colors must be 1..6"
        : Palette is { } palette && (palette.Distinct().Count() < Colors || palette.Any(c => c is < 0 or > 5)) ? "--palette needs at least --colors different colour numbers 0..5"
        : Buses < 2 ? "--buses must be at least 2"
        : Colors > Buses ? "--colors cannot exceed --buses: every colour needs a bus"
        : Walls < 0 || Holes < 0 || Tunnels < 0 || Hidden < 0 || Rocks < 0 || Crates < 0 ? "counts cannot be negative"
        : Pads < 1 || Pads > 6 ? "--pads must be 1..6"
        : Crates >= Pads ? "--crates must leave at least one pad free"
        : TunnelSize < 1 ? "--tunnel-size must be at least 1"
        : Tunnels * TunnelSize > 3 * Buses - (Big ? 1 : 0) ? "--tunnels: more tunnel passengers than the buses take"
        : MinDifficulty < 0 || MaxDifficulty > 100 || MinDifficulty > MaxDifficulty ? "--difficulty must be MIN..MAX within 0..100"
        : Holes > Width * (Height - 1) ? "--holes: too many for the board (the top row keeps every tile)"
        : PassengerTiles > BoardTiles ? $"the board has {BoardTiles} tiles for {PassengerTiles} passenger tiles"
        : null;

    // The pads, the spare pad, at least two empty columns and the door (and with a big passenger the bay beside it).
    private int MinWidth => Pads + 4 + (Big ? 1 : 0);
}
