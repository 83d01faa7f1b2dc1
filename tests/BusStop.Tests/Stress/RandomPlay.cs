using System.Numerics;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.PowerUps;
using BusStop.Game.Services;

namespace BusStop.Tests.Stress;

/// <summary>
/// Plays one level headless with a list of actions, checking the board's rules after every frame.
/// A panel button that leaves the level (the menu, the next level) is followed by a fresh start
/// of the same level, so every action lands on the board under test.
/// </summary>
public static class RandomPlay
{
    private const int FramesAfterAction = 20;

    public static void Run(string scene, int index, IReadOnlyList<PlayAction> actions, int seed = 1)
    {
        var level = $"{scene} level {index}";
        using var host = new HeadlessHost(seed: seed);
        // Enough of everything that every button has something to do.
        host.Prefs.SetInt(PrefKeys.Cash, 5000);
        foreach (var key in new[] { PrefKeys.ReversePowerUp, PrefKeys.FlyPowerUp, PrefKeys.ExtraTilePowerUp, PrefKeys.HammerPower.Name })
            host.Prefs.SetInt(key, 3);
        var watch = Start(host, scene, index, level);
        for (var step = 0; step < actions.Count; step++)
        {
            var done = step + 1;
            string When() => $"{done} actions: {string.Join(", ", actions.Take(done))}";
            Apply(host, watch, actions[step]);
            for (var frame = 0; frame < FramesAfterAction + (actions[step].Kind == PlayKind.Wait ? actions[step].A % 120 : 0); frame++)
            {
                if (!InLevel(host, watch)) break;
                host.Step(HeadlessHost.FrameSeconds);
                if (InLevel(host, watch)) watch.Check(When);
            }
            if (!InLevel(host, watch))
            {
                watch = Start(host, scene, index, level);
                continue;
            }
            if (host.RunUntil(() => watch.Settled, 3f)) watch.CheckWayOn(When);
        }
    }

    private static BoardWatch Start(HeadlessHost host, string scene, int index, string level)
    {
        if (scene == "GameplayChallenge")
        {
            host.Prefs.SetInt(PrefKeys.UnlockCLevel, index + 1);
            host.Prefs.SetInt(PrefKeys.ChallengeLevel, index);
            host.Prefs.SetInt(PrefKeys.isChallengeMode, 1);
        }
        host.Prefs.SetInt(PrefKeys.Lives.Name, 3);
        host.LoadScene(scene, index);
        host.Step(0.5f);
        return new BoardWatch(host, level);
    }

    // Leaving (a restart, the menu) destroys the level's objects at once, a frame before the next scene comes.
    private static bool InLevel(HeadlessHost host, BoardWatch watch) =>
        GameManager.instance == watch.Game && watch.Game.LevelToLoad is { gameObject.destroyed: false }
        && host.World.Scenes.activeScene.name.StartsWith("Gameplay", StringComparison.Ordinal);

    private static void Apply(HeadlessHost host, BoardWatch watch, PlayAction action)
    {
        switch (action.Kind)
        {
            case PlayKind.TapPassenger:
                if (Pick(watch.Tappable.ToList(), action.A) is { } passenger) host.Tap(passenger.gameObject);
                break;
            case PlayKind.TapPoint:
                host.Tap(new Vector2(action.A % (int)host.World.ScreenSize.X, action.B % (int)host.World.ScreenSize.Y));
                break;
            case PlayKind.PressButton:
                var buttons = host.World.FindObjectsOfType<Button>().Where(b => b.IsInteractable() && b.GetComponent<UiRect>() is not null).ToList();
                if (Pick(buttons, action.A) is { } button) host.Tap(button.GetComponent<UiRect>()!.ScreenRect(host.World.ScreenSize).center);
                break;
            case PlayKind.Hammer:
                if (Pick(watch.Blocks.ToList(), action.A) is not { } block || HammerMechanics.instance is not { } hammer) break;
                hammer.UseHammer();
                host.Tap(block.gameObject);
                break;
            case PlayKind.Restart:
                watch.Game.Restart();
                break;
        }
    }

    private static T? Pick<T>(IReadOnlyList<T> items, int at) where T : class => items.Count == 0 ? null : items[at % items.Count];
}
