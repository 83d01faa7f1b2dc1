namespace BusStop.Game.Levels;

/// <summary>A passenger as the level places it.</summary>
/// <param name="X">Column of its tile; for a big passenger the lower-left tile of its 2×2 block.</param>
/// <param name="Y">Row of its tile, as <paramref name="X"/>.</param>
/// <param name="Color">Colour number of the bus it boards: 0 Tiger, 1 Elephant, 2 Panda, 3 Cow, 4 Rabbit, 5 Rat.</param>
/// <param name="Skin">Index of the figure's alternative look.</param>
/// <param name="Big">Stands on a 2×2 block: its tile, the one above, the one to the right and the one above that.</param>
/// <param name="Hidden">Shown under ice with a question mark while it is walled in at the start.</param>
public sealed record LevelPassenger(int X, int Y, int Color, int Skin, bool Big, bool Hidden)
{
    public GridPoint At => new(X, Y);

    /// <summary>Every tile the passenger stands on: one, or four for a big passenger.</summary>
    public IReadOnlyList<GridPoint> Covers() => Big
        ? [At, At.Neighbour(1), At.Neighbour(2), At.Neighbour(1).Neighbour(2)]
        : [At];
}
