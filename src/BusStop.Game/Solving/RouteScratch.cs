namespace BusStop.Game.Solving;

/// <summary>
/// The buffers of the solver's route search: the frontier, and per tile the number of the last
/// search that reached it, so that starting a search clears nothing. The same holds for the two
/// sets of tiles from which the door and the first free pad are reached, worked out per state.
/// </summary>
internal sealed class RouteScratch(int tiles)
{
    private int stamp;

    public int[] Seen { get; } = new int[tiles];

    public int[] Frontier { get; } = new int[tiles];

    /// <summary>Tiles reaching the door: those holding the stamp of the last such search.</summary>
    public int[] ReachDoor { get; } = new int[tiles];

    /// <summary>Tiles reaching the first free pad, likewise.</summary>
    public int[] ReachPad { get; } = new int[tiles];

    /// <summary>The state whose reach the two sets hold.</summary>
    public SolverState? MovesOf { get; set; }

    public int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(Seen);
            Array.Clear(ReachDoor);
            Array.Clear(ReachPad);
            stamp = 1;
        }

        return stamp;
    }
}
