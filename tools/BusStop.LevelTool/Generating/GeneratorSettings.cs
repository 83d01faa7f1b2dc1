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

    public int StopRows => Big ? 3 : 2;

    public int BoardTiles => Width * Height - Holes;

    /// <summary>Tiles the passengers stand on: three per bus, and three more when one of them is big.</summary>
    public int PassengerTiles => 3 * Buses + (Big ? 3 : 0);

    /// <summary>What makes these settings impossible, or null when a level can be built from them.</summary>
    public string? Problem() =>
        Width < (Big ? 10 : 9) || Width > 16 ? $"--width must be {(Big ? 10 : 9)}..16 for the bus stop to fit"
        : Height < (Big ? 2 : 1) || Height > MaxMapHeight - StopRows ? $"--height must be {(Big ? 2 : 1)}..{MaxMapHeight - StopRows}"
        : Colors < 1 || Colors > 6 ? "--colors must be 1..6"
        : Buses < 2 ? "--buses must be at least 2"
        : Colors > Buses ? "--colors cannot exceed --buses: every colour needs a bus"
        : Walls < 0 || Holes < 0 ? "--walls and --holes cannot be negative"
        : Holes > Width * (Height - 1) ? "--holes: too many for the board (the top row keeps every tile)"
        : PassengerTiles > BoardTiles ? $"the board has {BoardTiles} tiles for {PassengerTiles} passenger tiles"
        : null;
}
