using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells.Looks;

namespace BusStop.Game.Hints;

/// <summary>
/// The hint's mark on the board: a pulsing ring round the passenger to tap and the guides'
/// pointing hand above it, following the passenger while it shows.
/// </summary>
public sealed class HintMarker : Component
{
    public PassengerRing? Ring;
    public GameObject? Hand;

    /// <summary>The passenger marked, or null when nothing is.</summary>
    public character? Target => Ring?.Target;

    public void Show(character? passenger)
    {
        Ring?.Show(passenger);
        Hand?.SetActive(passenger != null);
    }
}
