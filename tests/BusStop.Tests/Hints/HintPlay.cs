using BusStop.Game.Board;
using BusStop.Game.Hints;
using BusStop.Game.Hosting;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Tests.Levels;

namespace BusStop.Tests.Hints;

/// <summary>Asks a level's hint in the headless game, as a player who has lost the level twice in a row (so it is free).</summary>
internal static class HintPlay
{
    public static void MakeFree(HeadlessHost host)
    {
        host.Prefs.SetInt(PrefKeys.HintLostLevel, HintPrice.LevelBeingPlayed(host.Prefs, host.World.Log));
        host.Prefs.SetInt(PrefKeys.HintLossesInARow, PrefKeys.HintFreeAfterLosses);
    }

    /// <summary>Asks for a hint and runs until it answers: the passenger it marks, or null when it says no line wins.</summary>
    public static character? Ask(HeadlessHost host, string what)
    {
        LevelHint.instance!.Ask();
        return WaitForAnswer(host, what);
    }

    /// <summary>Runs until the hint asked for answers.</summary>
    public static character? WaitForAnswer(HeadlessHost host, string what)
    {
        var hint = LevelHint.instance!;
        // The search runs on a worker thread, in real time, while the frames run on a manual clock.
        Assert.True(host.RunUntil(() => hint.WaitForSearch(TimeSpan.FromSeconds(10)) && hint.Phase is HintPhase.Pointing or HintPhase.NoWin, 20f),
            $"{what}: the hint gave no answer (it stands at {hint.Phase})");
        return hint.Pointed;
    }

    /// <summary>Follows the hint tap after tap until the level is won.</summary>
    public static int FollowToTheWin(HeadlessHost host, string what)
    {
        var taps = 0;
        while (!GameManager.instance!.levelWon)
        {
            var next = Ask(host, what + $" after {taps} hinted taps");
            Assert.True(next != null, $"{what}: after {taps} hinted taps the hint says no line wins: {LevelHint.instance!.Answer}");
            SolverReplay.TapAndSettle(host, what, BoardSnapshot.Point(next!.tileStarting_s!));
            taps++;
            if (GameManager.instance.levelLost) Assert.Fail($"{what}: lost after {taps} hinted taps");
            host.RunUntil(() => GameManager.instance.levelWon, 0.1f);
        }

        return taps;
    }
}
