/*
 * Checks whom a fly picks, when it costs a unit and how long it holds the board. Pressing the
 * button or calling Manager.Jump fills SitInBus with the chosen passengers, who then board and are
 * switched off. A fly that can send nobody must leave the list empty and the stored count
 * untouched. Most levels use a bus of three Tigers followed by one of Elephants, and the tests run
 * the host until a boarding or bus change before checking the next state.
 */
using BusStop.Game.Board;
using BusStop.Tests.Board;
using static BusStop.Tests.PowerUps.PowerUpLevels;
using BusStop.Tests.Support;

namespace BusStop.Tests.PowerUps;

/// <summary>The fly button: passengers of the waiting bus's colour fly to its door, as many as it has seats left.</summary>
public sealed class FlyTests
{
    /// <summary>
    /// The Tigers' bus comes first, so a fly at the start concerns colour 0.
    /// </summary>
    private static PlayedLevel WithFlies(int owned) =>
        Load(TigersThenElephants, n: 15, i: 9, stored: new[] { ("FlyPowerUp", owned) });

    /// <summary>
    /// The three Tigers stand in row 1 at columns 3 to 5, exactly enough to fill their bus.
    /// </summary>
    private static List<character> Tigers(PlayedLevel level) => new[] { 3, 4, 5 }.Select(x => level.Passenger(x, 1)).ToList();

    [Fact]
    public void A_fly_sends_every_waiting_passenger_of_the_bus_colour_to_the_door_for_one_unit()
    {
        using var level = WithFlies(2);
        var tigers = Tigers(level);
        var lines = level.LinesFromNow();

        level.Press(Manager.FlyButton);

        // Compared as sets, since the order in which passengers are picked does not matter.
        Assert.Equal(tigers.ToHashSet(), Manager.SitInBus.ToHashSet());
        Assert.All(tigers, t => Assert.True(t.animator!.GetBool("fly")));
        Assert.Equal((3, 1, "x1"), (Manager.x, level.Host.Prefs.GetInt("FlyPowerUp", -1), Fly));
        Assert.Single(SentEvents.Second(level.Host), l => l == "custom PowerUpUse Level=16 Placement=FlyPowerUp");
        Assert.True(Manager.flyuse);
        Assert.True(BoardBlocked);
        Assert.False(Manager.FlyButton!.interactable);

        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 3f), "the flown passengers did not fill the bus");
        Assert.All(tigers, t => Assert.False(t.gameObject.activeSelf));
    }

    /// <summary>
    /// The first Tiger is either still walking or already seated. Both must count as a taken seat,
    /// which leaves two of three for the fly.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fly_sends_only_as_many_as_the_bus_has_seats_left_for_and_none_is_lost(bool firstHasBoarded)
    {
        using var level = WithFlies(2);
        var tigers = Tigers(level);
        level.Tap(tigers[0]);
        if (firstHasBoarded) level.RunUntilBoarded(tigers[0]);

        // Sending a Tiger switches the fly button off for a while; the rule holds however the fly comes.
        Manager.Jump();

        Assert.Equal(tigers.Skip(1).ToHashSet(), Manager.SitInBus.ToHashSet());
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 5f));
        // The Elephants are colour 1 and must all still be standing after the Tigers' bus has
        // gone.
        Assert.All(level.Grid.characters.Where(c => c.color == 1), e => Assert.True(e.gameObject.activeSelf));
        Assert.Equal(1, level.Host.Prefs.GetInt("FlyPowerUp", -1));
    }

    [Fact]
    public void With_every_passenger_of_the_colour_already_on_its_way_a_fly_does_nothing_and_uses_nothing()
    {
        using var level = WithFlies(2);
        // Three Tigers on their way claim all three seats, so the fly finds none to fill.
        foreach (var t in Tigers(level)) level.Tap(t);

        level.Press(Manager.FlyButton);

        Assert.Empty(Manager.SitInBus);
        Assert.Equal(2, level.Host.Prefs.GetInt("FlyPowerUp", -1));
        Assert.False(BoardBlocked);
        Assert.False(Manager.flyuse);
    }

    [Fact]
    public void During_a_bus_change_a_fly_waits_for_the_next_bus()
    {
        // Tiger, Elephant, Tiger: while the first Tiger bus leaves, three more Tigers wait on the board.
        var map = Support.FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", ".000000..", "...111..." }, new[] { 0, 1, 0 });
        using var level = Load(map, n: 15, i: 9, stored: new[] { ("FlyPowerUp", 2) });
        // Sending columns 4 to 6 fills the first bus and leaves the Tigers at 1 to 3, whom a fly
        // at the wrong moment would pick.
        foreach (var x in new[] { 4, 5, 6 }) level.Tap(level.Passenger(x, 1));
        Assert.True(level.Host.RunUntil(() => level.Game.BusIndex == GameManager.Seats, 5f));

        // The first try comes while the full bus is still there, the second once it is counted as
        // gone but before the next one is current. Neither may use a unit.
        Manager.Jump();
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 1f));
        Manager.Jump();

        Assert.Empty(Manager.SitInBus);
        Assert.Equal(2, level.Host.Prefs.GetInt("FlyPowerUp", -1));
        Assert.True(level.Host.RunUntil(() => level.Level.Currentbus == 1, 1f));

        Manager.Jump();

        Assert.Equal(3, Manager.SitInBus.Count);
        // With the second bus in place the fly must follow its colour, 1, and not that of the bus
        // that left.
        Assert.All(Manager.SitInBus, p => Assert.Equal(1, p.color));
        Assert.Equal(1, level.Host.Prefs.GetInt("FlyPowerUp", -1));
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 2, 5f));
        Assert.All(new[] { 1, 2, 3 }, x => Assert.True(level.Passenger(x, 1).gameObject.activeSelf));
    }

    [Fact]
    public void With_none_owned_the_fly_opens_its_store_and_keeps_the_board_blocked()
    {
        using var level = WithFlies(0);

        level.Press(Manager.FlyButton);

        Assert.True(Manager.FlyStore!.activeSelf);
        // The open store keeps the board blocked although no passenger is flying.
        Assert.True(BoardBlocked);
        Assert.Empty(Manager.SitInBus);
    }

    [Fact]
    public void The_board_comes_back_three_seconds_after_the_flown_passengers_boarded()
    {
        // The third Tiger waits in the tunnel behind an Elephant, so two fly and the bus stays.
        var tunnelled = Support.FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "00.......", "11......." }, new[] { 0, 1 },
            extra: """, "tunnels": [ { "at": [5, 0], "side": "up", "colors": [1, 0] } ]""");
        using var level = Load(tunnelled, n: 15, i: 9, stored: new[] { ("FlyPowerUp", 2) });

        level.Press(Manager.FlyButton);
        Assert.Equal(2, Manager.SitInBus.Count);
        // The three seconds count from the moment both flown passengers are off the board, so the
        // wait starts here and not at the press.
        Assert.True(level.Host.RunUntil(() => Manager.SitInBus.All(p => !p.gameObject.activeSelf), 2f));
        // Checks at 2.9 s and at 3.1 s bracket the release between them.
        level.Host.Step(2.9f);
        Assert.True(BoardBlocked);

        level.Host.Step(0.2f);

        Assert.False(BoardBlocked);
        Assert.False(Manager.flyuse);
        // Two of three seats are taken, so the bus has not left and the release cannot have come
        // from a bus change.
        Assert.Equal(0, level.Game.BusCount);
    }

    [Fact]
    public void A_flown_passengers_tile_opens_to_its_neighbours_once_it_has_boarded()
    {
        using var level = WithFlies(2);
        var left = level.Tile(2, 1);
        // The Tiger on (3,1) makes that side of (2,1) blocked; without this check the open side at
        // the end would prove nothing.
        Assert.True(left.db_neighbors[Directions.Right].blocked);

        level.Press(Manager.FlyButton);
        Assert.True(level.Host.RunUntil(() => !level.Passenger(3, 1).gameObject.activeSelf, 2f));
        // One more frame after the passenger is switched off lets the tiles take in the change.
        level.Host.Step(HeadlessHostFrame);

        Assert.False(level.Tile(3, 1).charHere);
        Assert.False(left.db_neighbors[Directions.Right].blocked);
    }

    private const float HeadlessHostFrame = Game.Hosting.HeadlessHost.FrameSeconds;
}
