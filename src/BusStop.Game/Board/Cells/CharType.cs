namespace BusStop.Game.Board.Cells;

/// <summary>The kind of a hidden passenger; only <see cref="banana"/> is revealed when it is not walled in.</summary>
public enum CharType
{
    bird = 0,
    banana = 1,
    champ = 2,
    fish = 3,
}
