using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Services;

namespace BusStop.Tests.Levels;

/// <summary>Plays a solver's taps in the headless game, one tap at a time once the board has settled, and checks the level is won.</summary>
internal static class SolverReplay
{
    /// <param name="beforeTaps">Runs once the board has settled, before the first tap (a hammer strike, say).</param>
    public static void AssertWins(HeadlessHost host, string scene, int index, LevelData level, IReadOnlyList<GridPoint> taps, Action<HeadlessHost>? beforeTaps = null)
    {
        // A player who has answered the rating prompt: it would hold the board's taps on its level.
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        if (scene == "GameplayChallenge") PlayAsChallenge(host, index);
        host.LoadScene(scene, index);
        host.Step(0.5f);
        // The player reads what the challenge pays and presses its PLAY before the board takes taps.
        ObjectivePanel.instance?.DisablePanel();
        beforeTaps?.Invoke(host);
        foreach (var at in taps)
        {
            TapAndSettle(host, level.Name, at);
        }

        Assert.True(host.RunUntil(() => GameManager.instance!.levelWon, 10f), $"{level.Name}: not won after the solver's {taps.Count} taps");
    }

    // The challenge scene plays the stored challenge level, as after the menu started it.
    private static void PlayAsChallenge(HeadlessHost host, int index)
    {
        host.Prefs.SetInt(PrefKeys.UnlockCLevel, index + 1);
        host.Prefs.SetInt(PrefKeys.ChallengeLevel, index);
        host.Prefs.SetInt(PrefKeys.isChallengeMode, 1);
    }

    /// <summary>Taps the passenger standing on a tile and runs until the board has settled.</summary>
    public static void TapAndSettle(HeadlessHost host, string levelName, GridPoint at)
    {
        var board = new Board(host);
        var passenger = board.TappableAt(at);
        Assert.True(passenger != null, $"{levelName}: no tappable passenger at {at}");
        host.Tap(passenger!.gameObject);
        Assert.True(host.RunUntil(board.Settled, 20f), $"{levelName}: the board did not settle after the tap at {at}");
    }

    /// <summary>
    /// The level's passengers and tunnels, found once per tap: searching the world for them every
    /// frame would cost ten times the frame itself.
    /// </summary>
    private sealed class Board(HeadlessHost host)
    {
        private readonly character[] passengers = host.FindAll<character>(includeInactive: true).ToArray();
        private readonly Tunnel[] tunnels = host.FindAll<Tunnel>(includeInactive: true).ToArray();

        public character? TappableAt(GridPoint at) =>
            passengers.FirstOrDefault(c => c.gameObject.activeInHierarchy
                && c.gameObject.layer == Layers.Character && c.tileStarting_s is { } t && (int)t.v2xy.X == at.X && (int)t.v2xy.Y == at.Y);

        // Nobody walks, no bus is changing, no queue call is running and no tunnel is about to show
        // its next passenger (the solver has it on the spawn tile the moment the one before leaves).
        public bool Settled() =>
            !passengers.Any(c => c.moving && c.gameObject.activeInHierarchy)
            && !host.World.Coroutines.RunningNames.Any(n => n is "changeBus" or "CheckInQueue")
            && !tunnels.Any(t => t.IsInvoking(nameof(Tunnel.ShowCharacterWithDelay)));
    }
}
