/*
 * Brings shipped levels to a position part way through and compares the game's hint with
 * LevelSolver. Start sets the preferences and loads the scene, SolverReplay plays the opening taps
 * and lets each settle, and HintPlay then asks for the hint or follows it to the win. One test
 * solves the level from its catalogue data before the game starts; the other reads the live board
 * back through BoardSnapshot and solves that.
 */
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Solving;
using BusStop.Tests.Levels;

namespace BusStop.Tests.Hints;

/// <summary>
/// The hint from boards in the middle of shipped levels, reached by part of the solver's own
/// line or by random taps: following it wins the level in the game, and it says that no line
/// wins exactly when the search from the live board finds none.
/// </summary>
public sealed class HintWinningLineTests
{
    public static TheoryData<string, int, int> SolverLineStates() => new()
    {
        // scene, level, taps of the solver's line played first
        { "Gameplay0", 3, 0 },
        { "Gameplay0", 8, 5 },
        { "Gameplay1", 5, 7 },
        { "Gameplay2", 4, 10 },
        { "Gameplay4", 7, 12 },
        { "GameplayChallenge", 2, 6 },
    };

    [Theory]
    [MemberData(nameof(SolverLineStates))]
    public void Following_the_hint_from_part_way_along_the_solvers_line_wins(string scene, int index, int played)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        var taps = new LevelSolver(level).Solve()!;
        using var host = new HeadlessHost();
        Start(host, scene, index);
        foreach (var at in taps.Take(played)) SolverReplay.TapAndSettle(host, level.Name, at);

        var hinted = HintPlay.FollowToTheWin(host, $"{scene} level {index} after {played} of the solver's taps");

        // The hint must win in exactly the taps that were left, not merely win: a solver's line of
        // 20 taps with 5 of them played leaves 15.
        Assert.Equal(taps.Count - played, hinted);
    }

    public static TheoryData<string, int, int> RandomStates() => new()
    {
        // scene, level, seed of the random taps
        { "Gameplay0", 6, 1 },
        { "Gameplay1", 2, 2 },
        { "Gameplay3", 9, 3 },
        { "Gameplay5", 4, 4 },
        { "Gameplay7", 1, 5 },
        { "Gameplay8", 8, 6 },
    };

    [Theory]
    [MemberData(nameof(RandomStates))]
    public void From_random_taps_the_hint_wins_or_says_no_line_wins_exactly_when_the_search_finds_none(string scene, int index, int seed)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        using var host = new HeadlessHost();
        Start(host, scene, index);
        // A fixed seed gives the same picks for the same choice of passengers, so a failing row
        // can be run again.
        var random = new Random(seed);
        for (var i = 0; i < 8 && !GameManager.instance!.levelLost && !GameManager.instance.levelWon; i++) TapAnyone(host, level, random);
        // A level already won or lost has no position left to ask about, so such a seed is refused
        // instead of passing unnoticed.
        Assert.False(GameManager.instance!.levelLost || GameManager.instance.levelWon, "the random taps ended the level: pick another seed");

        // Read before the hint is asked for and with no tap in between, so both searches start
        // from the same position.
        var live = BoardSnapshot.Read(GameManager.instance, LevelThings.Instance!)!;
        var exhaustive = new LevelSolver(live).Solve();
        var hinted = HintPlay.Ask(host, $"{scene} level {index} after random taps (seed {seed})");

        // Compares both ways: a hint where no line exists fails, and so does a "no win" where one
        // does.
        Assert.Equal(exhaustive is null, hinted is null);
        if (hinted != null) HintPlay.FollowToTheWin(host, $"{scene} level {index} after random taps (seed {seed})");
    }

    private static void Start(HeadlessHost host, string scene, int index)
    {
        host.Prefs.SetInt(Game.Services.PrefKeys.Show_Rateus, 1);
        if (scene == "GameplayChallenge")
        {
            // The index counts from 0 and the unlocked number is one more: index 2 is stored as
            // ChallengeLevel 2 with UnlockCLevel 3.
            host.Prefs.SetInt(Game.Services.PrefKeys.UnlockCLevel, index + 1);
            host.Prefs.SetInt(Game.Services.PrefKeys.ChallengeLevel, index);
            host.Prefs.SetInt(Game.Services.PrefKeys.isChallengeMode, 1);
        }

        // Follows the challenge settings because it reads the level being played from the
        // preferences, and has to name the level that is about to load.
        HintPlay.MakeFree(host);

        host.LoadScene(scene, index);
        host.Step(0.5f);
        ObjectivePanel.instance?.DisablePanel();
    }

    private static void TapAnyone(HeadlessHost host, LevelData level, Random random)
    {
        // Only passengers standing still on the Character layer are picked from.
        var tappable = host.FindAll<character>().Where(c => c.gameObject.layer == BusStop.Engine.Objects.Layers.Character && !c.moving).ToArray();
        // With nobody to tap the turn is still used up, so the caller's eight turns may make fewer
        // than eight taps.
        if (tappable.Length == 0) return;
        var pick = tappable[random.Next(tappable.Length)];
        SolverReplay.TapAndSettle(host, level.Name, BoardSnapshot.Point(pick.tileStarting_s!));
    }
}
