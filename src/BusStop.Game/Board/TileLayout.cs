using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Board;

/// <summary>
/// The grid arranger of the board: while enabled it places every tile by its grid coordinates,
/// one cell plus spacing apart, x to the right and y away from the camera (-Z).
/// </summary>
public sealed class TileLayout : Component
{
    /// <summary>Cell width and height in world units.</summary>
    public Vector2 cellSize = new(2f, 2f);
    public Vector2 spacing = Vector2.Zero;

    public Vector3 PositionOf(Vector2 gridXY) =>
        new(gridXY.X * (cellSize.X + spacing.X), 0f, -gridXY.Y * (cellSize.Y + spacing.Y));

    /// <summary>Moves the tiles to their cells (local to their parent).</summary>
    public void Arrange(IEnumerable<tile> tiles)
    {
        if (!enabled) return;
        foreach (var t in tiles) t.transform.localPosition = PositionOf(t.v2xy);
    }
}
