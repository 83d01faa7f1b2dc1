using BusStop.Engine.Input;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>
/// A mechanic's one-line hint the first time it appears: once per installation, one at a time,
/// never over another guide, and a tap (or Escape) dismisses it before the board takes taps.
/// </summary>
public sealed class MechanicHintTests
{
    // Tigers in front, a rock beside the Elephants: the queue pads, a passenger boxed in (the
    // middle Elephant) and the blocks appear.
    private static readonly string WithRock = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    }, new[] { 0, 1 }, extra: """, "blocks": [ { "at": [6, 0] } ]""");

    private static PlayedLevel Load(string level, int levelNo = 1, int seen = 0) =>
        PlayedLevel.Load(Enumerable.Repeat(level, 2).ToList(), levelNo, h =>
        {
            h.Prefs.SetInt("MechanicHintsSeen", seen);
            h.Prefs.SetInt("LevelNumber", levelNo);
            h.Prefs.SetInt("UnlockedLevels", levelNo);
            EventLogs.showTutorials = true;
        });

    private static MechanicHints Hints => GameManager.instance!.GetComponent<MechanicHints>()!;

    [Fact]
    public void The_hints_come_one_at_a_time_in_order_hold_the_board_and_are_shown_once_per_installation()
    {
        using var level = Load(WithRock);
        level.Host.Step(0.5f);
        Assert.Equal("HintQueue", Hints.Showing);
        Assert.Equal("Passengers of another colour wait on the pads. A full queue loses the level!", Hints.line!.text);

        var tiger = level.Passenger(3, 1);
        level.Tap(tiger);
        Assert.False(tiger.moving); // the tap dismissed the hint; the board did not take it
        level.Host.Step(0.5f);
        Assert.Equal("HintLanes", Hints.Showing);

        level.Host.PressKey(Key.Escape);
        level.Host.Step(0.5f);
        Assert.Equal("HintBlocks", Hints.Showing);
        level.Host.Tap(tiger.gameObject);
        level.Host.Step(0.5f);
        Assert.Null(Hints.Showing);
        Assert.False(Hints.panel!.activeSelf);

        level.Tap(tiger);
        Assert.True(tiger.moving);
        Assert.Equal(0b10011, level.Host.Prefs.GetInt("MechanicHintsSeen"));
    }

    [Fact]
    public void The_focus_ring_goes_round_the_card_the_tap_anywhere_dismisses()
    {
        using var level = Load(WithRock);
        level.Host.Step(0.5f);
        level.Host.PressKey(Key.Down);

        var focus = level.Host.World.Ui.Focus;
        Assert.Equal("Dismiss", focus.Current!.name);
        var card = Hints.panel!.transform.Find("Card")!.gameObject.GetComponent<UiRect>()!.ScreenRect(level.Host.World.ScreenSize);
        var ring = level.Host.World.Ui.DrawList(level.Host.World.ScreenSize).First(i => i.widget.gameObject.name == "FocusRing").rect;
        Assert.True(ring.width < card.width * 1.1f && ring.height < card.height * 1.3f, $"the ring spans {ring}, the card {card}");
        Assert.True(ring.Contains(card.center), $"the ring at {ring} is not round the card at {card}");
    }

    [Theory]
    [InlineData(0b10011, null)]        // all three seen before: nothing shows again
    [InlineData(0b00011, "HintBlocks")] // the queue's and the boxed-in passengers' were seen
    public void A_hint_seen_before_does_not_show_again(int seen, string? first)
    {
        using var level = Load(WithRock, seen: seen);
        level.Host.Step(0.5f);

        Assert.Equal(first, Hints.Showing);
    }

    [Fact]
    public void On_the_first_level_no_hint_shows_over_the_guiding_hand()
    {
        using var level = Load(FixtureLevels.TwoBuses, levelNo: 0);
        level.Host.Step(1f);

        Assert.True(GameManager.instance!.LevelOneTutorial!.activeInHierarchy);
        Assert.Null(Hints.Showing);
    }
}
