namespace BusStop.Authoring.Solving;

/// <summary>
/// The buffers of the solver's route search: the frontier, and per tile the number of the last
/// search that reached it, so that starting a search clears nothing.
/// </summary>
internal sealed class RouteScratch(int tiles)
{
    private int stamp;

    public int[] Seen { get; } = new int[tiles];

    public int[] Frontier { get; } = new int[tiles];

    public int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(Seen);
            stamp = 1;
        }

        return stamp;
    }
}
