using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Solving;
using BusStop.Game.Services;

namespace BusStop.Bench.Support;

/// <summary>
/// Several headless games, each at the same shipped level, settled and ready for the first tap of
/// the solver's winning order: an iteration uses each of them once, so it is long enough to time
/// steadily while every measured frame still meets the level as a player does.
/// </summary>
public sealed class LevelHosts : IDisposable
{
    private readonly List<HeadlessHost> hosts = new();

    public LevelHosts(ShippedLevel level, int count)
    {
        var first = FirstTap(level.Data);
        for (var i = 0; i < count; i++)
        {
            var host = new HeadlessHost();
            // A player who has answered the rating prompt: it would hold the board's taps.
            host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
            host.LoadScene(level.Scene, level.Index);
            host.Step(0.5f);
            hosts.Add(host);
            TapPoints.Add(host.ScreenPointOf(PassengerAt(host, first).gameObject));
        }
    }

    public IReadOnlyList<HeadlessHost> Hosts => hosts;

    /// <summary>Where the first tap of the winning order lands on each host's screen.</summary>
    public List<Vector2> TapPoints { get; } = new();

    public void Dispose()
    {
        foreach (var host in hosts) host.Dispose();
        hosts.Clear();
    }

    private static GridPoint FirstTap(LevelData level) =>
        new LevelSolver(level).Solve()?[0] ?? throw new InvalidOperationException($"{level.SourcePath} cannot be won");

    private static character PassengerAt(HeadlessHost host, GridPoint at) =>
        host.FindAll<character>().First(c => c.gameObject.layer == Layers.Character
            && c.tileStarting_s is { } t && (int)t.v2xy.X == at.X && (int)t.v2xy.Y == at.Y);
}
