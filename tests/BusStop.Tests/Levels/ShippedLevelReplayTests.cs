using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Board.Special;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Levels.Solving;
using BusStop.Game.Services;

namespace BusStop.Tests.Levels;

/// <summary>
/// Plays every shipped level in the headless game with the taps the solver found, so the
/// solver's rules and the game's cannot drift apart: the level must be won.
/// </summary>
[Collection(BusStop.Tests.Board.LevelScenes.Name)]
public sealed class ShippedLevelReplayTests
{
    public static TheoryData<string, int> Levels()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in LevelCatalog.Shared.SceneNames())
            for (var i = 0; i < LevelCatalog.Shared.LoadScene(scene).Count; i++) data.Add(scene, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solvers_taps_win_the_level_in_the_game(string scene, int index)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        var taps = new LevelSolver(level).Solve();
        Assert.NotNull(taps);
        using var host = new HeadlessHost();
        // A player who has answered the rating prompt: it would hold the board's taps on its level.
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        host.LoadScene(scene, index);
        host.Step(0.5f);
        foreach (var at in taps!)
        {
            var passenger = TappablePassengerAt(host, at);
            Assert.True(passenger != null, $"{level.Name}: no tappable passenger at {at}");
            host.Tap(passenger!.gameObject);
            Assert.True(host.RunUntil(() => Settled(host), 20f), $"{level.Name}: the board did not settle after the tap at {at}");
        }
        Assert.True(host.RunUntil(() => GameManager.instance!.levelWon, 10f), $"{level.Name}: not won after the solver's {taps.Count} taps");
    }

    private static character? TappablePassengerAt(HeadlessHost host, GridPoint at) =>
        host.FindAll<character>().FirstOrDefault(c =>
            c.gameObject.layer == Layers.Character && c.tileStarting_s is { } t && (int)t.v2xy.X == at.X && (int)t.v2xy.Y == at.Y);

    // Nobody walks, no bus is changing, no queue call is running and no tunnel is about to show
    // its next passenger (the solver has it on the spawn tile the moment the one before leaves).
    private static bool Settled(HeadlessHost host) =>
        !host.FindAll<character>().Any(c => c.moving)
        && !host.World.Coroutines.RunningNames.Any(n => n is "changeBus" or "CheckInQueue")
        && !host.FindAll<Tunnel>().Any(t => t.IsInvoking(nameof(Tunnel.ShowCharacterWithDelay)));
}
