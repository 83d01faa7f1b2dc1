using BusStop.Engine.Objects;

namespace BusStop.Game.Board;

/// <summary>
/// The four wall pieces around a tile; index = direction number. A piece is shown while a wall
/// stands on that side. It is built the first time a wall is put there: most sides of a board
/// never have one, and a busy board has hundreds of sides.
/// </summary>
public sealed class walls : Component
{
    private readonly GameObject?[] pieces = new GameObject?[4];

    /// <summary>Builds the hidden piece of a side (a direction number), set by the tile's builder.</summary>
    public Func<int, GameObject>? BuildPiece;

    public void Show(int direction, bool visible)
    {
        if (direction < 0 || direction >= pieces.Length) return;
        if (pieces[direction] is null)
        {
            if (!visible || BuildPiece is null) return;
            pieces[direction] = BuildPiece(direction);
        }
        pieces[direction]!.SetActive(visible);
    }

    public bool IsShown(int direction) =>
        direction >= 0 && direction < pieces.Length && pieces[direction] is { activeSelf: true };
}
