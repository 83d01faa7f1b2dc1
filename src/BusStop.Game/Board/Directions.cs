namespace BusStop.Game.Board;

/// <summary>Direction numbers of the board: 0 = (x-1, y), 1 = (x, y+1), 2 = (x+1, y), 3 = (x, y-1).</summary>
public static class Directions
{
    public const int Left = 0;
    public const int Up = 1;
    public const int Right = 2;
    public const int Down = 3;

    private static readonly int[] Opposites = { 2, 3, 0, 1 };

    /// <summary>The opposite direction; any index outside 0..3 maps to 0.</summary>
    public static int Opposite(int d) => d >= 0 && d < 4 ? Opposites[d] : 0;

    public static (int dx, int dy) Step(int d) => d switch
    {
        0 => (-1, 0),
        1 => (0, 1),
        2 => (1, 0),
        _ => (0, -1),
    };
}
