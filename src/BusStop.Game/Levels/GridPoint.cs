namespace BusStop.Game.Levels;

/// <summary>Whole-number grid coordinates of a tile; y grows towards the bus stop.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    /// <summary>The neighbouring point in a board direction: 0 = x − 1, 1 = y + 1, 2 = x + 1, 3 = y − 1.</summary>
    public GridPoint Neighbour(int direction) => direction switch
    {
        0 => new GridPoint(X - 1, Y),
        1 => new GridPoint(X, Y + 1),
        2 => new GridPoint(X + 1, Y),
        3 => new GridPoint(X, Y - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "a direction is 0..3"),
    };

    /// <summary>The direction that leads back: 2, 3, 0, 1 for 0, 1, 2, 3.</summary>
    public static int Opposite(int direction) => (direction + 2) % 4;

    public override string ToString() => $"({X}, {Y})";
}
