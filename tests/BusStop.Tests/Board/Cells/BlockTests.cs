using BusStop.Engine.Physics;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board.Cells;

/// <summary>Breakable blocks on a board tile and on a queue pad: they hold their tile until broken, and show the hammer's hints.</summary>
public sealed class BlockTests
{
    // The Tiger on (4, 0) is walled in by two Elephants, the board's edge and the rock on (4, 1);
    // a crate covers the third queue pad (2, 3).
    private static readonly string Blocked = FixtureLevels.Level(new[]
    {
        "QQQQQX~~D",
        "=========",
        "1..0...0.",
        "...101...",
    }, new[] { 0, 1 }, extra: """, "blocks": [ { "at": [4, 1] }, { "at": [2, 3] } ]""");

    [Fact]
    public void A_rock_holds_its_tile_and_walls_a_passenger_in_until_it_is_broken_open()
    {
        using var level = PlayedLevel.Load(Blocked);
        var under = level.Tile(4, 1);
        var rock = Block(level, BreakableTilesReferences.BoardTag);
        var tiger = level.Passenger(4, 0);

        Assert.Same(under.transform, rock.transform.parent);
        Assert.False(rock.GetComponent<Collider>()!.isTrigger);
        Assert.True(under.charHere);
        Assert.All(LinksInto(under), link => Assert.True(link.blocked));
        var lines = level.LinesFromNow();
        level.Tap(tiger);
        Assert.Contains("no valid tile selected", lines());
        Assert.Same(level.Tile(4, 0), tiger.tileStarting_s);

        rock.PlayParticles();
        Assert.True(rock.explosionParticles!.gameObject.activeInHierarchy);
        Assert.True(rock.explosionParticles.isPlaying);
        BreakAsTheHammerDoes(level, rock);

        // Free neighbours may step in at once; an occupied one's links are refreshed when it is sent.
        Assert.False(level.Tile(5, 1).db_neighbors[Directions.Left].blocked);
        Assert.False(level.Tile(4, 2).db_neighbors[Directions.Down].blocked);
        level.Tap(tiger);
        Assert.Same(level.Level.BusDoorTile, tiger.tileStarting_s);
    }

    [Fact]
    public void A_crate_keeps_its_pad_and_the_pads_number_out_of_the_queue_until_it_is_broken()
    {
        using var level = PlayedLevel.Load(Blocked);
        var pad = level.Tile(2, 3);
        var crate = Block(level, BreakableTilesReferences.QueueTag);
        var number = pad.transform.Find("Number")!.gameObject;

        Assert.Same(pad.transform, crate.transform.parent);
        Assert.Contains(pad, level.Level.TilesBackup);
        Assert.DoesNotContain(pad, level.Level.QueueTiles);
        Assert.False(number.activeSelf);
        foreach (var (x, y) in new[] { (0, 1), (3, 0), (5, 0) }) level.TapAndWalk(level.Passenger(x, y));
        Assert.Same(level.Tile(3, 3), level.Passenger(5, 0).tileStarting_s);

        BreakAsTheHammerDoes(level, crate);

        Assert.Equal(level.Level.TilesBackup, level.Level.QueueTiles);
        Assert.Same(pad, level.Game.WaitQueue());
        Assert.True(number.activeSelf);
    }

    [Fact]
    public void Hand_indications_show_and_hide_the_pointing_hand_and_sparkle_on_every_block()
    {
        using var level = PlayedLevel.Load(Blocked);
        var blocks = level.Level.tileBlocks.Select(b => b.GetComponent<BreakableTilesReferences>()!).ToList();
        Assert.Equal(2, blocks.Count);
        Assert.All(blocks, b => Assert.Equal((false, false, false), Hints(b)));

        level.Level.HandIndications(1);
        level.Host.Step(0.1f);
        Assert.All(blocks, b => Assert.Equal((true, true, false), Hints(b)));
        Assert.All(blocks, b => Assert.True(b.pointParticles!.isPlaying));

        level.Level.HandIndications(0);
        Assert.All(blocks, b => Assert.Equal((false, false, false), Hints(b)));
    }

    private static BreakableTilesReferences Block(PlayedLevel level, string tag) =>
        level.Level.tileBlocks.Single(b => b.CompareTag(tag)).GetComponent<BreakableTilesReferences>()!;

    private static IEnumerable<sub_tile> LinksInto(tile t) =>
        Enumerable.Range(0, 4).Where(d => t.Neighbour(d) != null).Select(d => t.Neighbour(d)!.db_neighbors[Directions.Opposite(d)]);

    /// <summary>The board side of a hammer strike: the tile freed and its links refreshed, the queue restored for a pad, the block hidden.</summary>
    private static void BreakAsTheHammerDoes(PlayedLevel level, BreakableTilesReferences block)
    {
        var under = block.gameObject.GetComponentInParent<tile>()!;
        under.charHere = false;
        under.Check_wallsNeighbours();
        if (block.gameObject.CompareTag(BreakableTilesReferences.QueueTag)) level.Level.ResetQueTiles();
        block.tileToBreak!.SetActive(false);
        block.gameObject.SetActive(false);
        level.Host.Step(0.1f);
    }

    /// <summary>Whether the pointing hand, the aiming sparkle and the hammer are shown.</summary>
    private static (bool hand, bool sparkle, bool hammer) Hints(BreakableTilesReferences b) =>
        (b.fingerAnimation!.activeSelf, b.pointParticles!.gameObject.activeSelf, b.hammer!.activeSelf);
}
