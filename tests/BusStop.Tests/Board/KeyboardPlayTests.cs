using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Game.Board;
using BusStop.Game.Hints;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Services;
using BusStop.Game.Solving;
using BusStop.Tests.FrontEnd;
using BusStop.Tests.Hints;
using BusStop.Tests.Progression;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>
/// A level played without the mouse: the focus ring steps between the passengers in the board's
/// geometry, the confirm taps the one ringed through the board's tap gate, the number keys and
/// the pad's shoulders press the power-ups, H or the pad's Y asks for the hint.
/// </summary>
public sealed class KeyboardPlayTests
{
    /// <summary>The ways of stepping and pressing: the keyboard, the pad's D-pad, the pad's stick.</summary>
    public enum Device { Keyboard, DPad, Stick }

    [Theory]
    [InlineData("Gameplay0", 2, Device.Keyboard)]
    [InlineData("Gameplay1", 5, Device.DPad)]
    [InlineData("Gameplay3", 7, Device.Stick)]
    public void A_shipped_level_is_won_with_the_focus_steps_and_the_confirm_alone(string scene, int index, Device device)
    {
        var level = LevelCatalog.Shared.LoadScene(scene)[index];
        var taps = new LevelSolver(level).Solve()!;
        using var host = Start(scene, index);

        foreach (var at in taps) FocusAndTap(host, device, at, level.Name);

        Assert.True(host.RunUntil(() => GameManager.instance!.levelWon, 10f), $"{level.Name}: not won by the keys");
    }

    [Fact]
    public void Left_goes_to_the_nearest_passenger_on_the_left_and_the_mouse_hides_the_ring()
    {
        using var played = SecondLevel(FixtureLevels.Level(["QQQQQX~~D", "=========", "0.1.2....", "....0.1.2", "2.1.0...."], [0, 1, 2]));
        var host = played.Host;
        var focus = host.FindAll<BoardFocus>().Single();

        // (row 2) 0 . 1 . 2 . . . .
        // (row 1) . . . . 0 . 1 . 2
        // (row 0) 2 . 1 . 0 . . . .
        host.PressKey(Key.Down);
        Assert.Equal(new GridPoint(0, 2), At(focus.Current!)); // the first step lands on the top row's first passenger
        host.PressKey(Key.Right);
        Assert.Equal(new GridPoint(2, 2), At(focus.Current!));
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);
        Assert.Equal(new GridPoint(4, 1), At(focus.Current!)); // straight below
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal(new GridPoint(8, 1), At(focus.Current!)); // nobody further right: the ring stays
        host.PressKey(Key.Left);
        host.PressKey(Key.Down);
        Assert.Equal(new GridPoint(4, 0), At(focus.Current!)); // the nearest below, two off the line

        host.Tap(new Vector2(5, host.World.ScreenSize.Y / 2)); // a click beside the board
        Assert.Null(focus.Current);
    }

    [Fact]
    public void A_first_confirm_with_no_ring_rings_the_first_passenger_and_the_next_taps_it()
    {
        using var played = SecondLevel(FixtureLevels.Level(["QQQQQX~~D", "=========", "000111..."], [0, 1]));
        var host = played.Host;
        var focus = host.FindAll<BoardFocus>().Single();

        host.PressKey(Key.Enter);
        var ringed = focus.Current;
        Assert.NotNull(ringed);
        Assert.False(ringed.moving);
        Assert.False(host.World.Ui.Focus.Shown); // the board keeps the keys: the pause button is not ringed

        host.PressKey(Key.Enter);
        Assert.True(ringed.moving);
    }

    [Theory]
    [InlineData(true, "Collect")]   // not the advert that doubles the reward, above it
    [InlineData(false, "Restart")]  // try again, not the advert's skip or the life's give-up
    public void On_the_outcome_panel_the_keys_land_on_the_free_choice(bool won, string first)
    {
        using var level = won ? LevelScreen.Load(prepare: EnableDoubleReward) : LevelScreen.LoadAndLose(EnableDoubleReward);
        if (won) LevelScreen.Win(level);
        level.Host.Step(1f);

        level.Host.PressKey(Key.Enter);

        Assert.Equal(first, level.Host.World.Ui.Focus.Current?.name);
    }

    private static void EnableDoubleReward(HeadlessHost host) => EventLogs.lvlComp2xBtn = true;

    [Fact]
    public void The_confirm_does_not_tap_through_a_panel_and_the_interface_focus_takes_the_steps()
    {
        using var played = SecondLevel(FixtureLevels.Level(["QQQQQX~~D", "=========", "000111..."], [0, 1]));
        var host = played.Host;
        var focus = host.FindAll<BoardFocus>().Single();
        host.PressKey(Key.Right);
        var ringed = focus.Current!;

        host.PressKey(Key.Escape); // the pause panel
        host.Step(0.5f);
        host.PressKey(Key.Down);
        host.PressKey(Key.Enter);

        Assert.False(ringed.moving);
        Assert.NotNull(host.World.Ui.Focus.Current);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.DPad)]
    public void The_hammer_key_arms_the_hammer_the_ring_steps_to_a_rock_and_the_confirm_breaks_it(Device device)
    {
        // Progression number 15's level, for a player who unlocked the hammer and saw its guide: the rocks at (3, 0) and (5, 0).
        using var host = Start("Gameplay1", 5, prepare: h =>
        {
            h.Prefs.SetInt(PrefKeys.LevelNumber, 20);
            h.Prefs.SetInt(PrefKeys.FirstTimeUnlock, 1);
            h.Prefs.SetInt(PrefKeys.HammerTutorial, 1);
        });
        var focus = host.FindAll<BoardFocus>().Single();
        var rock = host.FindAll<Game.Board.Cells.BreakableTilesReferences>().Single(b => BoardSnapshot.Point(b.gameObject.GetComponentInParent<tile>()!) == new GridPoint(3, 0));

        if (device == Device.Keyboard) host.PressKey(Key.D4);
        else host.PressPad(PadButton.RightTrigger);
        Assert.True(GameManager.instance!.Powers!.HammerArmed, "the key did not arm the hammer");
        for (var steps = 0; focus.Around != rock.gameObject; steps++)
        {
            Assert.True(steps < 10, $"the ring never reached the rock at (3, 0); it is on {focus.Around?.name}");
            Step(host, device, steps == 0 ? NavDirection.Down : NavDirection.Left);
        }

        if (device == Device.Keyboard) host.PressKey(Key.Enter);
        else host.PressPad(PadButton.A);
        host.Step(1.5f);

        Assert.False(rock.gameObject.activeSelf, "the rock was not struck");
        Assert.False(GameManager.instance.Powers.HammerArmed);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.DPad)]
    public void The_hint_key_asks_for_the_hint(Device device)
    {
        using var played = PlayedLevel.Load(FixtureLevels.Level(["QQQQQX~~D", "=========", "000111..."], [0, 1]), HintPlay.MakeFree);
        var host = played.Host;

        if (device == Device.Keyboard) host.PressKey(Key.H);
        else host.PressPad(PadButton.Y);

        Assert.NotNull(HintPlay.WaitForAnswer(host, "the hint key"));
        Assert.Equal(HintPhase.Pointing, LevelHint.instance!.Phase);
    }

    // Before, the level opened with the ring on the pause button (Enter paused instead of
    // tapping), and the won level's panel opened with no ring at all, deaf to Enter until an
    // arrow was pressed.
    [Fact]
    public void A_player_on_the_keys_keeps_a_ring_from_the_menu_through_the_board_to_the_outcome_panel()
    {
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 1); h.Prefs.SetInt("LevelNumber", 1); },
            levels: [FixtureLevels.TwoBuses, FixtureLevels.TwoBuses]);
        var host = menu.Host;
        host.Step(0.5f);
        var buttons = host.World.Ui.Focus;
        host.StepRingTo("PlayButton", Key.Down);

        host.PressKey(Key.Enter);
        menu.WaitFor("Gameplay0");
        host.Step(1f);
        var board = host.FindAll<BoardFocus>().Single();
        Assert.NotNull(board.Current);
        Assert.False(buttons.Shown, $"the interface's ring shows on {buttons.Current?.name} beside the board's");

        for (var taps = 0; !GameManager.instance!.levelWon; taps++)
        {
            Assert.True(taps < 6, "six confirms did not win two buses of three");
            host.PressKey(Key.Enter);
            host.RunUntil(() => Settled(host), 20f);
        }

        var panel = GameManager.instance.GameComplete!;
        Assert.True(host.RunUntil(() => buttons.Current is { } b && b.transform.IsChildOf(panel.transform), 10f),
            $"the outcome panel opened without the ring on its buttons (on {buttons.Current?.name}, shown {buttons.Shown})");
        Assert.True(buttons.Shown);
    }

    [Fact]
    public void Space_taps_as_a_player_key_and_never_runs_the_developer_route_search()
    {
        using var played = SecondLevel(FixtureLevels.Level(["QQQQQX~~D", "=========", "000111..."], [0, 1]));
        var host = played.Host;
        var lines = played.LinesFromNow();
        var elephant = played.Passenger(3, 0);
        played.TapAndWalk(elephant); // to the first pad of the queue: the board's last passenger sent
        var rested = elephant.transform.position;

        host.PressKey(Key.Space); // no ring yet: nothing to tap
        host.Step(0.5f);
        Assert.Equal(rested, elephant.transform.position);
        Assert.DoesNotContain("no valid tile selected", lines());

        host.PressKey(grid_manager.RouteSearchKey); // the developer key runs it
        host.Step(0.1f);
        Assert.Contains("no valid tile selected", lines());
    }

    // The first level of the first scene has its guide, which holds all passengers but the one it points at.
    private static PlayedLevel SecondLevel(string level)
    {
        var played = PlayedLevel.Load([level, level], levelNo: 1);
        played.Host.Step(0.5f);
        return played;
    }

    private static HeadlessHost Start(string scene, int index, Action<HeadlessHost>? prepare = null)
    {
        var host = new HeadlessHost();
        host.Prefs.SetInt(PrefKeys.Show_Rateus, 1);
        prepare?.Invoke(host);
        host.LoadScene(scene, index);
        host.Step(0.5f);
        return host;
    }

    /// <summary>Steps the focus towards the passenger on a tile, the way a player would, and confirms.</summary>
    private static void FocusAndTap(HeadlessHost host, Device device, GridPoint target, string levelName)
    {
        var focus = host.FindAll<BoardFocus>().Single();
        var seen = new HashSet<GridPoint>();
        for (var steps = 0; focus.Current is not { } c || At(c) != target; steps++)
        {
            Assert.True(steps < 40, $"{levelName}: the focus did not reach {target} (it is on {(focus.Current is { } f ? At(f) : null)})");
            Step(host, device, focus.Current is { } on ? Towards(At(on), target, crosswise: !seen.Add(At(on))) : NavDirection.Down);
        }

        if (device == Device.Keyboard) host.PressKey(Key.Enter);
        else host.PressPad(PadButton.A);
        Assert.True(host.RunUntil(() => Settled(host), 20f), $"{levelName}: the board did not settle after the tap at {target}");
    }

    // Along the longer way to go first, as a player steers; crosswise once the ring comes back to a passenger it was on.
    private static NavDirection Towards(GridPoint from, GridPoint to, bool crosswise)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var horizontal = (Math.Abs(dx) >= Math.Abs(dy)) != crosswise;
        if (horizontal && dx == 0 || !horizontal && dy == 0) horizontal = !horizontal;
        return horizontal ? (dx > 0 ? NavDirection.Right : NavDirection.Left) : (dy > 0 ? NavDirection.Up : NavDirection.Down);
    }

    private static void Step(HeadlessHost host, Device device, NavDirection step)
    {
        switch (device)
        {
            case Device.Keyboard:
                host.PressKey(step switch { NavDirection.Left => Key.Left, NavDirection.Right => Key.Right, NavDirection.Up => Key.Up, _ => Key.Down });
                break;
            case Device.DPad:
                host.PressPad(step switch { NavDirection.Left => PadButton.DPadLeft, NavDirection.Right => PadButton.DPadRight, NavDirection.Up => PadButton.DPadUp, _ => PadButton.DPadDown });
                break;
            default:
                // The stick's y runs downwards, as the screen's.
                host.LeanStick(step switch { NavDirection.Left => new Vector2(-1, 0), NavDirection.Right => new Vector2(1, 0), NavDirection.Up => new Vector2(0, -1), _ => new Vector2(0, 1) });
                break;
        }
    }

    private static bool Settled(HeadlessHost host) =>
        GameManager.instance is { } gm && LevelThings.Instance is { } level && (gm.levelWon || BoardSnapshot.AtRest(host.World, gm, level));

    private static GridPoint At(character c) => BoardSnapshot.Point(c.tileStarting_s!);
}
