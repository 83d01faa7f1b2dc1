namespace BusStop.Bench.Support;

/// <summary>
/// Brings a measured path to the code the game runs after a few seconds of play. The runtime
/// first compiles a method quickly and recompiles it optimised after some thirty calls, in the
/// background; a benchmark whose iterations start fresh hosts would otherwise time the quick code.
/// </summary>
public static class Warm
{
    public const int Rounds = 40;

    /// <summary>Runs <paramref name="path"/> <see cref="Rounds"/> times, then gives the background compiler time to finish.</summary>
    public static void Up(Action path)
    {
        for (var i = 0; i < Rounds; i++) path();
        Thread.Sleep(TimeSpan.FromMilliseconds(600));
        path();
    }
}
