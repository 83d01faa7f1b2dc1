namespace BusStop.LevelTool.Generating;

/// <summary>Outlines a generated board can take below the walkway.</summary>
public enum BoardShape
{
    /// <summary>Every tile of the width and height.</summary>
    Rectangle,

    /// <summary>The grid cut down to a disc as the board's circle cutting does it: centre between the first and the last tile, radius 0.68 of the way to the first.</summary>
    Disc,

    /// <summary>A diamond standing on its point, widest at the middle row, its top cut flat where it meets the walkway.</summary>
    Diamond,

    /// <summary>A rectangle with a pond in the middle that nobody crosses.</summary>
    Pond,

    /// <summary>Two-wide lanes split by hedges below an open front row.</summary>
    Lanes,
}

/// <summary>Which tiles of the width × height grid each shape keeps.</summary>
public static class BoardShapes
{
    public static BoardShape Parse(string text) => text.ToLowerInvariant() switch
    {
        "rect" or "rectangle" => BoardShape.Rectangle,
        "disc" or "circle" => BoardShape.Disc,
        "diamond" => BoardShape.Diamond,
        "pond" => BoardShape.Pond,
        "lanes" => BoardShape.Lanes,
        _ => throw new ArgumentException($"--shape must be rect, disc, diamond, pond or lanes, not '{text}'"),
    };

    /// <summary>Whether the tile at column <paramref name="x"/>, row <paramref name="y"/> (0 = bottom row) is kept.</summary>
    public static bool Keeps(BoardShape shape, int width, int height, int x, int y) => shape switch
    {
        BoardShape.Disc => InDisc(width, height, x, y),
        BoardShape.Diamond => InDiamond(width, height, x, y),
        BoardShape.Pond => !InPond(width, height, x, y),
        _ => true,
    };

    // The circle cut: the distance from the centre to the first tile (0, 0), times 0.68; a tile exactly on it stays.
    private static bool InDisc(int width, int height, int x, int y)
    {
        var cx = (width - 1) / 2.0;
        var cy = (height - 1) / 2.0;
        var radius = 0.68 * Math.Sqrt(cx * cx + cy * cy);
        return Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) <= radius + 1e-9;
    }

    private static bool InDiamond(int width, int height, int x, int y)
    {
        var cx = (width - 1) / 2.0;
        var cy = (height - 1) / 2.0;
        // A little taller than the board, so that its top row is three tiles or so wide, not one.
        return Math.Abs(x - cx) / (cx + 0.5) + Math.Abs(y - cy) / (cy + 1.5) <= 1.0 + 1e-9;
    }

    // A pond a third of the width and height across, kept off the front row and the edges.
    private static bool InPond(int width, int height, int x, int y)
    {
        var w = Math.Max(1, width / 3);
        var h = Math.Max(1, height / 3);
        var left = (width - w) / 2;
        var bottom = Math.Max(1, (height - h) / 2 - 1);
        return height >= 4 && width >= 5 && x >= left && x < left + w && y >= bottom && y < bottom + h;
    }
}
