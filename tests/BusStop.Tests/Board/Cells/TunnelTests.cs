/*
 * Plays levels with one tunnel and checks its list of passengers, its counter and badge, and the
 * spawn tile they share. The list runs backwards: the last entry comes out first, so with three
 * passengers index 2 is outside at the start and index 0 leaves last. A tap sends out the
 * passenger on the spawn tile, the counter drops, and the next one appears after half a second.
 * Taking back turns that around: the passenger is first put back on its tile, then the tunnel is
 * told to hide the one that had followed it.
 */
using BusStop.Game.Looks;
using BusStop.Engine.Rendering;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board.Cells;

/// <summary>A tunnel's passengers: registered on the spawn tile, sent out one by one behind its counter, and taken back after a reverse.</summary>
public sealed class TunnelTests
{
    // A tunnel on (6, 0) sends its passengers out on (6, 1), right under the walkway.
    private static string Level(string colours, int[] buses, string row = "~111....~") => FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        row,
        "~.......~",
    }, buses, extra: $$""", "tunnels": [ { "at": [6, 0], "side": "up", "colors": [{{colours}}] } ]""");

    /// <summary>
    /// The three tunnel passengers match the first bus, so each can walk straight to the door and
    /// none has to queue.
    /// </summary>
    private static readonly string ThreeTigers = Level("0, 0, 0", new[] { 0, 1 });

    [Fact]
    public void Its_passengers_all_stand_registered_on_the_spawn_tile_and_only_the_first_listed_is_shown()
    {
        using var level = PlayedLevel.Load(Level("0, 1, 0", new[] { 0, 1 }, row: "~110....~"));
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        var spawn = level.Tile(6, 1);

        Assert.Same(spawn, tunnel.SpawnTile);
        Assert.Equal(new[] { 0, 1, 0 }, Enumerable.Reverse(tunnel.characters).Select(c => c.color));
        Assert.All(tunnel.characters, c => Assert.Contains(c, level.Grid.characters));
        Assert.All(tunnel.characters, c => Assert.Same(spawn, c.tileStarting_s));
        // Both sides are sorted by number, so this compares who is registered and not in which
        // order.
        Assert.Equal(tunnel.characters.OrderBy(c => c.MyNumber), spawn.db_chars.OrderBy(c => c.MyNumber));
        Assert.Equal(new[] { false, false, true }, tunnel.characters.Select(c => c.gameObject.activeSelf));
        Assert.True(spawn.charHere);
        Assert.True(level.Tile(6, 0).charHere);
        // Link 2 of a tile points right, so this is the way from (5, 0) into the tunnel's own
        // tile.
        Assert.True(level.Tile(5, 0).db_neighbors[2].blocked);
    }

    [Fact]
    public void A_tap_before_the_passengers_are_registered_is_ignored_and_the_tunnel_stays_whole()
    {
        // A double click on "Try again" lands its second click in the new level's first frame.
        using var level = PlayedLevel.Load(ThreeTigers, register: false);
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        var front = tunnel.characters[2];
        level.Tap(front);
        // An ordinary board passenger is tapped as well, to show that the refusal is not special
        // to the tunnel.
        level.Tap(level.Grid.characters.First(c => !tunnel.characters.Contains(c)));
        // Long enough for the registration that the load skipped to happen, so the next tap on the
        // same passenger must work.
        level.Host.Step(0.5f);

        Assert.All(level.Grid.characters, c => Assert.False(c.moving));
        Assert.Equal("2", tunnel.CountText!.text);
        Assert.Same(level.Tile(6, 1), front.tile_s);
        Assert.Equal(3, level.Tile(6, 1).db_chars.Count);

        level.Tap(front);
        level.RunUntilBoarded(front);
        // The next one is due half a second after the front passenger left, so 0.6 seconds is past
        // that moment even if boarding took no time.
        level.Host.Step(0.6f);
        Assert.True(tunnel.characters[1].gameObject.activeSelf);
        Assert.Same(level.Tile(6, 1), tunnel.characters[1].tile_s);
    }

    [Fact]
    public void The_badge_shows_the_colour_of_the_animal_that_comes_out_next()
    {
        using var level = PlayedLevel.Load(Level("0, 1, 0", new[] { 0, 1 }, row: "~110....~"));
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        // The badge is the object the counter label hangs on, reached through the label's parent.
        var badge = tunnel.CountText!.transform.parent!.gameObject.GetComponent<MeshRenderer>()!;
        level.Host.Step(0.1f);
        // The passenger already outside has colour 0, so the badge shows the middle one's colour
        // 1. Once that one is out, it moves on to the last one's colour 0.
        Assert.Equal(Palette.Animal[1], badge.color);

        level.Tap(tunnel.characters[2]);
        level.Host.Step(1f);
        Assert.Equal(Palette.Animal[0], badge.color);
    }

    [Fact]
    public void The_counter_goes_down_as_each_passenger_leaves_and_the_next_shows_half_a_second_later()
    {
        using var level = PlayedLevel.Load(ThreeTigers);
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        var spawn = level.Tile(6, 1);
        // The counter leaves out the passenger standing outside: three in the tunnel's list give
        // 2.
        Assert.Equal("2", tunnel.CountText!.text);

        // Here left is how many have been sent out. With left = 1, index 2 goes, index 1 is next
        // and the label reads 1; with left = 2, index 1 goes, index 0 is next and the label reads
        // 0.
        for (var left = 1; left <= 2; left++)
        {
            var next = tunnel.characters[3 - left - 1];
            level.Tap(tunnel.characters[3 - left]);
            level.Host.Step(0.05f);

            Assert.Equal((2 - left).ToString(), tunnel.CountText.text);
            Assert.True(spawn.charHere, "the spawn tile is held for the next one");
            // The two steps bracket the delay: about 0.4 seconds after the tap the next one is
            // still hidden, and at about 0.55 it is shown.
            level.Host.Step(0.35f);
            Assert.False(next.gameObject.activeSelf);
            level.Host.Step(0.15f);
            Assert.True(next.gameObject.activeSelf);
            level.RunUntilBoarded(tunnel.characters[3 - left]);
        }

        level.Tap(tunnel.characters[0]);
        level.Host.Step(0.1f);

        Assert.True(tunnel.empty);
        // The count passes below zero when the last one leaves, while the label stays at 0. This
        // tells a used-up tunnel from one whose last passenger is still outside.
        Assert.Equal(-1, tunnel.Count);
        Assert.Equal("0", tunnel.CountText.text);
        Assert.False(spawn.charHere);
        Assert.True(level.Host.RunUntil(() => level.Game.BusCount == 1, 10f), "the three Tigers filled their bus");
    }

    [Fact]
    public void A_passenger_taken_back_hides_the_next_one_and_holds_the_spawn_tile_until_it_is_sent_again()
    {
        // An Elephant comes out first: it must queue, so a reverse could bring it back.
        using var level = PlayedLevel.Load(Level("1, 0, 0", new[] { 0, 1 }, row: "~110....~"));
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        var elephant = tunnel.characters[2];
        var tiger = tunnel.characters[1];
        level.TapAndWalk(elephant);
        level.Host.Step(0.6f);
        Assert.True(tiger.gameObject.activeSelf);

        // The passenger must be back on the spawn tile before the tunnel is told, because the
        // tunnel call only hides the follower and restores the counter.
        BringBack(elephant);
        tunnel.spawnReverse();

        Assert.False(tiger.gameObject.activeSelf);
        Assert.Equal(2, tunnel.Count);
        Assert.Equal("2", tunnel.CountText!.text);
        // Twice the usual delay passes, so a timer left over from the first departure would have
        // shown the Tiger by now.
        level.Host.Step(1f);
        Assert.False(tiger.gameObject.activeSelf);

        level.TapAndWalk(elephant);
        Assert.Equal("1", tunnel.CountText.text);
        level.Host.Step(0.5f);
        Assert.True(tiger.gameObject.activeSelf);
    }

    public static TheoryData<string, int> NothingToTakeBack => new()
    {
        // The first one is still outside: nobody has left to be taken back.
        { "nobody out yet", 0 },
        // The last one left: the tunnel is used up and stays so.
        { "used up", 3 },
    };

    [Theory]
    [MemberData(nameof(NothingToTakeBack))]
    public void Taking_back_changes_nothing_when_nobody_behind_the_spawn_tile_could_return(string _, int sentOut)
    {
        using var level = PlayedLevel.Load(ThreeTigers);
        var tunnel = level.Host.FindFirst<Tunnel>()!;
        for (var i = 0; i < sentOut; i++)
        {
            // A follower is hidden for half a second after the one before it leaves, and a hidden
            // passenger cannot be tapped, so each round waits for its own.
            level.Host.RunUntil(() => tunnel.characters[2 - i].gameObject.activeSelf, 2f);
            level.TapAndWalk(tunnel.characters[2 - i]);
        }
        level.Host.Step(0.1f);
        // ToArray takes the flags now. A lazy query would read them again after the call and
        // compare the new state with itself.
        var shown = tunnel.characters.Select(c => c.gameObject.activeSelf).ToArray();
        var (count, label, empty) = (tunnel.Count, tunnel.CountText!.text, tunnel.empty);

        tunnel.spawnReverse();

        Assert.Equal(shown, tunnel.characters.Select(c => c.gameObject.activeSelf));
        Assert.Equal((count, label, empty), (tunnel.Count, tunnel.CountText.text, tunnel.empty));
    }

    // What the reverse return does to a passenger: back on its starting tile, tappable, its start restored.
    private static void BringBack(character p)
    {
        // A dispatched passenger's tileStarting_s is its target, here the queue pad. The pad has
        // to be freed before the reset points the field back at the first tile.
        if (p.tileStarting_s != null) p.tileStarting_s.charHere = false;
        p.transform.position = p.RestPositionOn(p.DefaultPosition!);
        p.gameObject.layer = BusStop.Engine.Objects.Layers.Character;
        p.ResetOriginalState();
    }
}
