/*
 * Plays small fixture boards in the headless game and checks what LevelHint shows for an answer:
 * its Notice when no line wins, its Marker when a passenger is to be tapped. Preferences go in as
 * a callback to PlayedLevel.Load or are written before the scene loads. HintPlay then asks and
 * runs frames until the search has answered, and only after that are the notice, marker or tiles
 * read. LevelHint.instance and GameManager.instance are static, so they are looked up once the
 * level is loaded.
 */
using BusStop.Engine.Input;
using BusStop.Game.Board;
using BusStop.Game.Hints;
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.Board;
using BusStop.Tests.Support;

namespace BusStop.Tests.Hints;

/// <summary>
/// A board no line wins from: the hint says so and points at what still saves the level, the
/// extra pad when the player owns one and it opens a line, else trying again; and a hint never
/// shows under a panel or a guide.
/// </summary>
public sealed class HintNoWinTests
{
    // The door hangs off the spare pad alone: only the extra pad lets anyone reach it.
    private static readonly string DoorBehindTheSparePad = FixtureLevels.Level(["QQQQQXD", "=====~~", "~000~~~", "~111~~~"], [0, 1]);

    // A reverse owned is no rescue here: nobody waits on the queue for it to bring back.
    [Theory]
    [InlineData(0, 0, Rescue.TryAgain, "Try again")]
    [InlineData(1, 0, Rescue.SparePad, "Add the extra tile")]
    [InlineData(1, 3, Rescue.SparePad, "Add the extra tile")]
    [InlineData(0, 3, Rescue.TryAgain, "Try again")]
    public void No_line_wins_and_the_hint_points_at_the_extra_pad_when_owned_else_at_trying_again(int extraPads, int reverses, Rescue rescue, string button)
    {
        using var played = PlayedLevel.Load(DoorBehindTheSparePad, host =>
        {
            // Prepare sets the owned reverses to 0, so the row's own number has to be written
            // after it.
            Prepare(host, extraPads);
            host.Prefs.SetInt(PrefKeys.ReversePowerUp, reverses);
        });
        var host = played.Host;

        // Null here means the search answered that no line wins: a search that gives no answer
        // fails inside Ask instead of returning.
        Assert.Null(HintPlay.Ask(host, "door behind the spare pad"));

        var notice = LevelHint.instance!.Notice!;
        Assert.True(notice.Box!.activeSelf);
        Assert.Equal("No way to win from here", notice.Title!.text);
        Assert.Equal(rescue, notice.Shown);
        Assert.Equal(button, notice.ActionLabel!.text);
    }

    [Fact]
    public void The_extra_pad_the_hint_points_at_saves_the_level_and_the_hint_then_wins_it()
    {
        using var played = PlayedLevel.Load(DoorBehindTheSparePad, host => Prepare(host, extraPads: 1));
        var host = played.Host;
        HintPlay.Ask(host, "door behind the spare pad");

        // The test goes through the button's own click, so it covers the notice's action as well
        // as the pad; the step after it gives the tile time to join QueueTiles.
        host.Click(LevelHint.instance!.Notice!.Action!.gameObject);
        host.Step(1.5f);

        Assert.False(LevelHint.instance.Notice.Box!.activeSelf);
        Assert.Contains(played.Level.ExtraTile!, played.Level.QueueTiles);
        // FollowToTheWin asks again before each tap, so its first answer already comes from the
        // board with the extra pad. A count above 0 rules out a level that was won before any
        // hinted tap.
        Assert.True(HintPlay.FollowToTheWin(host, "door behind the spare pad, with the extra pad") > 0);
    }

    [Fact]
    public void Asked_from_the_keyboard_the_notice_has_the_focus_ring_and_enter_adds_the_extra_pad()
    {
        using var played = PlayedLevel.Load(DoorBehindTheSparePad, host => Prepare(host, extraPads: 1));
        var host = played.Host;

        host.PressKey(Key.H);
        // The key press has already asked, so this only waits; HintPlay.Ask would ask a second
        // time.
        HintPlay.WaitForAnswer(host, "door behind the spare pad");
        // Checked before Enter is pressed, so that a failure tells a misplaced focus from a button
        // that does nothing.
        Assert.Same(LevelHint.instance!.Notice!.Action, host.World.Ui.Focus.Current);
        host.PressKey(Key.Enter);
        host.Step(1.5f);

        Assert.Contains(played.Level.ExtraTile!, played.Level.QueueTiles);
    }

    [Fact]
    public void A_hint_under_a_panel_does_not_show_and_shows_again_once_the_panel_closes()
    {
        using var played = PlayedLevel.Load(FixtureLevels.Level(["QQQQQX~~D", "=========", "000111..."], [0, 1]), HintPlay.MakeFree);
        var host = played.Host;
        var marked = HintPlay.Ask(host, "a plain board");
        var marker = LevelHint.instance!.Marker!;
        Assert.Same(marked, marker.Target);

        // The garage prices panel serves as the cover here; a level without one stops the test
        // rather than letting it go on with nothing in the way.
        var pause = played.Game.Store ?? throw new InvalidOperationException("no garage prices panel");
        pause.SetActive(true);
        host.Step(0.5f);
        Assert.Null(marker.Target);
        Assert.False(marker.Ring!.Ring!.activeSelf);

        pause.SetActive(false);
        host.Step(0.5f);
        // No second Ask comes before this, so the answer must have been kept while the panel was
        // open, down to the same passenger.
        Assert.Same(marked, marker.Target);
    }

    [Fact]
    public void A_hint_asked_under_the_first_levels_guide_does_not_show()
    {
        using var host = new HeadlessHost();
        EventLogs.showTutorials = true;
        HintPlay.MakeFree(host);
        host.LoadScene("Gameplay0", levelNo: 0);
        host.Step(0.5f);
        // Without the guide on screen the test would not be checking a covered hint at all, so its
        // presence is made sure of first.
        Assert.True(GameManager.instance!.LevelOneTutorial is { activeSelf: true }, "the first level's guide is not up");

        // The returned passenger is left aside, but the wait matters: the search has answered by
        // now, so an empty marker below cannot just mean that it is still running.
        HintPlay.Ask(host, "under the first level's guide");
        host.Step(0.5f);

        Assert.Null(LevelHint.instance!.Marker!.Target);
    }

    [Fact]
    public void The_hint_is_used_up_once_the_marked_passenger_is_tapped()
    {
        using var played = PlayedLevel.Load(FixtureLevels.Level(["QQQQQX~~D", "=========", "000111..."], [0, 1]), HintPlay.MakeFree);
        var host = played.Host;
        var marked = HintPlay.Ask(host, "a plain board")!;

        host.Tap(marked.gameObject);
        host.Step(0.1f);

        Assert.Equal(HintPhase.Idle, LevelHint.instance!.Phase);
        Assert.Null(LevelHint.instance.Marker!.Target);
    }

    private static void Prepare(HeadlessHost host, int extraPads)
    {
        // Far enough into the game that the extra pad is unlocked; no other power-up owned.
        host.Prefs.SetInt(PrefKeys.LevelNumber, 20);
        host.Prefs.SetInt(PrefKeys.ExtraTilePowerUp, extraPads);
        host.Prefs.SetInt(PrefKeys.ReversePowerUp, 0);
        host.Prefs.SetInt(PrefKeys.FlyPowerUp, 0);
        host.Prefs.SetInt(PrefKeys.HammerPower, 0);
        // MakeFree works out the level being played from the preferences, so it comes after they
        // are written.
        HintPlay.MakeFree(host);
    }
}
