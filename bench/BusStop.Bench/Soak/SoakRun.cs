/*
 * Plays the game without a window for a set amount of simulated time and prints how managed memory
 * develops. The run loop repeats one round at a time in a single host, and each round must start
 * in the menu and end there, since the next one begins by pressing PLAY. A round either replays
 * the solver's tap order or taps passengers at random, and time passes only when the host is
 * stepped. A level that fails to start or to return to the menu ends the run with an exception.
 */
using System.Diagnostics;
using System.Globalization;
using BusStop.Game.Solving;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Game.FrontEnd;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Services;

namespace BusStop.Bench.Soak;

/// <summary>
/// Simulated play for a long stretch of game time in one headless game: from the menu, PLAY, a
/// level won with the solver's taps (every fourth lost by taps at random, then given up), back to
/// the menu, again and again. Managed memory is measured after a full collection at the start and
/// every ten simulated minutes, so a leak across levels shows as a rising line.
/// </summary>
public static class SoakRun
{
    private const float Frame = HeadlessHost.FrameSeconds;

    public static int Run(string[] args)
    {
        // The first argument is the switch word itself, so the minutes come second. The invariant
        // culture reads "0.5" as half a minute whatever the machine's locale.
        var minutes = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 60;
        using var host = new HeadlessHost();
        // Marks the rating prompt as already answered; it would cover the level.
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        host.LoadScene("MainMenu");
        host.Step(1f);
        var clock = Stopwatch.StartNew();
        var start = Measure(host, "start");
        var levels = 0;
        var lost = 0;
        var rounds = 0;
        // In simulated seconds. The clock is checked only between rounds, so a report comes at the
        // end of the round that passes the mark: a round ending at 640 s reports then, and the
        // next is still due at 1200 s.
        var nextReport = 600.0;
        while (host.World.Time.unscaledTime < minutes * 60)
        {
            // Rounds count from 0, so rounds 3, 7, 11 and so on are the ones to lose.
            if (PlayOneLevel(host, lose: rounds++ % 4 == 3)) levels++;
            else lost++;
            if (host.World.Time.unscaledTime >= nextReport)
            {
                Measure(host, $"{host.World.Time.unscaledTime / 60:0} min");
                nextReport += 600;
            }
        }
        var end = Measure(host, "end");
        // The last figure carries its sign: 2048 bytes more at the end prints as +2 KiB.
        Console.WriteLine($"{minutes:0} simulated minutes in {clock.Elapsed.TotalSeconds:0} s: {levels} levels won, {lost} given up; "
            + $"managed memory {start / 1024} KiB at the start, {end / 1024} KiB at the end ({(end - start) / 1024:+0;-0} KiB)");
        return 0;
    }

    /// <summary>One round from the menu: true when the level was won.</summary>
    private static bool PlayOneLevel(HeadlessHost host, bool lose)
    {
        WaitForLives(host);
        // The guide's dialogue (from level 5) and the daily spinner (from level 11) cover the menu
        // until they are tapped through or closed.
        for (var i = 0; i < 10 && (Visible(host, "DialogueBox") || Visible(host, "Close")); i++)
        {
            Click(host, Visible(host, "DialogueBox") ? "DialogueBox" : "Close");
            host.Step(0.5f);
        }
        Click(host, "PlayButton");
        // Waits for both the chosen level and its scene. On a timeout the message lists the
        // buttons that can be pressed, which shows what the menu was offering instead.
        if (!host.RunUntil(() => GameManager.instance?.LevelToLoad is not null && host.World.Scenes.activeScene.name.StartsWith("Gameplay", StringComparison.Ordinal), 10f))
            throw new InvalidOperationException("PLAY did not start a level; the scene is " + host.World.Scenes.activeScene.name + "; buttons: " + string.Join(", ", host.World.FindObjectsOfType<Button>().Where(b => b.IsInteractable()).Select(b => b.gameObject.name)));
        host.Step(0.5f);
        ObjectivePanel.instance?.DisablePanel();
        var game = GameManager.instance!;
        // A solver round that does not reach the win within its time also takes the losing branch
        // below and counts as given up.
        var won = !lose && Win(host, game);
        if (won)
        {
            host.RunUntil(() => game.GameComplete?.activeInHierarchy == true, 10f);
            host.Step(1f);
            game.NextLevel();
        }
        else
        {
            // At most 60 taps, half a simulated second apart, so about 30 seconds before giving
            // up.
            for (var taps = 0; taps < 60 && !game.levelLost && !game.levelWon; taps++) TapAnyone(host);
            game.GiveUp();
        }
        if (!host.RunUntil(() => host.World.Scenes.activeScene.name == "MainMenu" && MainMenuManager.instance is not null, 10f))
            throw new InvalidOperationException("the level did not lead back to the menu");
        host.Step(1.5f);
        return won;
    }

    private static bool Win(HeadlessHost host, GameManager game)
    {
        var scene = host.World.Scenes.activeScene.name;
        // Finds the position of the running level, because the solver needs the catalog's data for
        // the same index. IsBuilt is asked first, so the indexer is not used on levels not yet
        // built.
        var index = Enumerable.Range(0, game.Levels.Count).First(i => game.Levels.IsBuilt(i) && game.Levels[i] == game.LevelToLoad);
        var taps = new LevelSolver(LevelCatalog.Shared.LoadScene(scene)[index]).Solve() ?? throw new InvalidOperationException($"{scene} level {index} cannot be won");
        // Collected once with the inactive ones, so a passenger who only appears later in the
        // level can still be matched.
        var passengers = host.FindAll<character>(includeInactive: true).ToArray();
        var tunnels = host.FindAll<Tunnel>(includeInactive: true).ToArray();
        foreach (var at in taps)
        {
            // The solver names a tap by cell, so the passenger is matched by the tile it started
            // on. Inactive passengers and those on another layer are passed over; no match throws.
            var passenger = passengers.First(c => c.gameObject.activeInHierarchy && c.gameObject.layer == Layers.Character
                && c.tileStarting_s is { } t && (int)t.v2xy.X == at.X && (int)t.v2xy.Y == at.Y);
            host.Tap(passenger.gameObject);
            // The next tap waits until nobody walks, no bus change or queue check runs and no
            // tunnel has a passenger pending. After 20 seconds it goes on regardless.
            host.RunUntil(() => !passengers.Any(c => c.moving && c.gameObject.activeInHierarchy)
                && !host.World.Coroutines.RunningNames.Any(n => n is "changeBus" or "CheckInQueue")
                && !tunnels.Any(t => t.IsInvoking(nameof(Tunnel.ShowCharacterWithDelay))), 20f);
        }
        return host.RunUntil(() => game.levelWon, 10f);
    }

    private static void TapAnyone(HeadlessHost host)
    {
        var anyone = host.FindAll<character>().Where(c => c.gameObject.layer == Layers.Character).ToList();
        if (anyone.Count > 0) host.Tap(anyone[host.World.Random.Range(0, anyone.Count)].gameObject);
        host.Step(0.5f);
    }

    // A life comes back every five minutes; a player out of lives waits in the menu.
    private static void WaitForLives(HeadlessHost host)
    {
        while (host.Prefs.GetInt(PrefKeys.Lives.Name, PrefKeys.DefaultLives) <= 0) host.Step(30f, 0.25f);
        if (LivesManager.instance?.AdPanel is { activeSelf: true } panel) panel.SetActive(false);
    }

    private static bool Visible(HeadlessHost host, string name) =>
        host.World.FindObjectsOfType<Button>().Any(b => b.gameObject.name == name && b.IsInteractable());

    /// <summary>
    /// Taps the centre of the first active element of that name, and throws when there is none.
    /// </summary>
    private static void Click(HeadlessHost host, string name)
    {
        var button = host.World.FindObjectsOfType<UiRect>().First(r => r.gameObject.name == name && r.gameObject.activeInHierarchy);
        host.Tap(button.ScreenRect(host.World.ScreenSize).center);
    }

    private static long Measure(HeadlessHost host, string when)
    {
        // Collecting first leaves out garbage, so the figures compare what is still held.
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"{when}: managed memory {bytes / 1024} KiB, {host.World.AllObjects().Count} objects, scene {host.World.Scenes.activeScene.name}");
        return bytes;
    }
}
