using BusStop.Game.Board.Cells;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Scenes;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board.Cells;

/// <summary>Hidden passengers: locked under ice when walled in at the start, thawed otherwise (by kind), and played like any other.</summary>
public sealed class HiddenPassengerTests
{
    // The Cow in the corner (0, 0) has no tile to its left or below, and Elephants on its other
    // two sides. The Cow on (8, 0) has two edges but free tiles above and to its left.
    private static readonly string Frozen = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "1.1.3....",
        "31......3",
    }, new[] { 1, 3 }, extra: """, "passengers": [ { "at": [0, 0], "hidden": true }, { "at": [8, 0], "hidden": true } ]""");

    [Fact]
    public void Walled_in_on_all_four_sides_it_locks_and_with_a_free_side_it_thaws_before_the_board_registers_anyone()
    {
        using var level = PlayedLevel.Load(Frozen, register: false);

        // The corner passenger passes four checks and locks. The one on (8, 0) passes two for its
        // board edges, then meets a free side and is revealed.
        Assert.Equal(
            new[] { "Check1", "Check2", "Check3", "Check4", "Locked", "Check1", "Check2", "Reveal" },
            level.LogLines.Where(l => l.StartsWith("Check", StringComparison.Ordinal) || l is "Locked" or "Reveal"));
        Assert.Empty(level.Tile(0, 0).db_chars);
        var locked = Hidden(level, 0, 0);
        var thawed = Hidden(level, 8, 0);
        // The count equals the number of checks passed, four against two, matching the log above.
        Assert.Equal((4, 2), (locked.count, thawed.count));
        Assert.Same(level.Tile(0, 0), locked.tempTile);
        Assert.Equal((true, true, false), Shown(locked));
        Assert.Equal((false, false, true), Shown(thawed));
        Assert.True(thawed.particle_System!.activeSelf);
    }

    [Fact]
    public void A_locked_passenger_keeps_its_ice_once_its_neighbours_have_gone_and_is_sent_like_any_other()
    {
        using var level = PlayedLevel.Load(Frozen);
        // These are the three Elephants of the first bus. Two of them wall in the corner, so their
        // leaving opens both of its sides.
        foreach (var (x, y) in new[] { (0, 1), (1, 0), (2, 1) }) level.TapAndWalk(level.Passenger(x, y));
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 10f), "the Elephants' bus left");
        var cow = level.Passenger(0, 0);

        level.Host.Step(1f);
        Assert.Equal((true, true, false), Shown(Hidden(level, 0, 0)));
        level.Tap(cow);

        Assert.Same(level.Level.BusDoorTile, cow.selected_tile_s);
        level.RunUntilBoarded(cow);
        // The first bus has left, so this 1 counts the Cow alone in the second bus.
        Assert.Equal(1, level.Game.BusIndex);
    }

    public static TheoryData<CharType, bool> Kinds => new()
    {
        { CharType.bird, false },
        { CharType.banana, true },
        { CharType.champ, false },
        { CharType.fish, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void With_a_free_side_only_a_banana_thaws_and_the_others_keep_their_ice_without_a_question_mark(CharType kind, bool thaws)
    {
        using var level = PlayedLevel.Load(Frozen);
        var cow = level.Passenger(4, 1);
        // This Cow is not hidden in the level data. It is frozen only after the level has started,
        // so its sides are checked in the step that follows.
        var hidden = IceLooks.Freeze(cow, cow.transform.Find("Lean")!, cow.tr_body!.gameObject, PassengerBuilder.NormalScale, kind);
        var lines = level.LinesFromNow();

        level.Host.Step(1f);

        // The log line is the same for each kind, so the difference between them shows only in the
        // flags compared next.
        Assert.Equal(new[] { "Reveal" }, lines().Where(l => l is "Locked" or "Reveal"));
        Assert.Equal(thaws ? (false, false, true) : (true, false, false), Shown(hidden));
    }

    private static unknownChr Hidden(PlayedLevel level, int x, int y) => level.Passenger(x, y).GetComponent<unknownChr>()!;

    /// <summary>Whether the ice, the question mark and the passenger's own animal are shown.</summary>
    private static (bool ice, bool mark, bool animal) Shown(unknownChr hidden) =>
        (hidden.ice!.activeSelf, hidden.question_mark!.activeSelf, hidden.chr!.activeSelf);
}
