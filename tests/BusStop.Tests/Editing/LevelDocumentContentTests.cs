/*
 * Checks the edits that change what stands on a level: passengers, tunnels, blocks, pads and the
 * bus order. The tests start from LevelDocument.NewLevel, whose board spans x 2 to 6 and y 0 to 2,
 * with colour 0 passengers at x 3 to 5 in row 2 and colour 1 below them in row 1. An edit returns
 * true when it changed something and false when it was refused or had no effect. Where the result
 * must also hold in the game, Loaded runs the document's own check and hands back the level built
 * from it.
 */
using BusStop.Authoring.Editing;
using BusStop.Game.Levels;

namespace BusStop.Tests.Editing;

public class LevelDocumentContentTests
{
    private static readonly GridPoint Front = new(2, 2);

    /// <summary>
    /// Fails with the check's own lines as the message, so a test that breaks the level by accident
    /// says which rule it broke.
    /// </summary>
    private static LevelData Loaded(LevelDocument document)
    {
        var check = document.Check("edit.json");
        Assert.True(check.Loads, string.Join("\n", check.Lines()));
        return check.Level!;
    }

    /// <summary>
    /// Reads one row as map text, with '~' for a cell that has no tile. Row 4 holds the pads, the
    /// spare pad and the door.
    /// </summary>
    private static string Row(LevelDocument document, int y) =>
        new(Enumerable.Range(0, document.Width).Select(x => document.CellAt(new GridPoint(x, y)) ?? '~').ToArray());

    [Fact]
    public void A_passenger_is_placed_recoloured_and_erased_and_only_on_board_tiles()
    {
        var document = LevelDocument.NewLevel("Draft");

        Assert.True(document.PlacePassenger(Front, 4));
        Assert.True(document.PlacePassenger(Front, 5));
        // Placing the colour that is already there changes nothing, so it reports false.
        Assert.False(document.PlacePassenger(Front, 5));
        Assert.False(document.PlacePassenger(new GridPoint(0, 4), 1));
        Assert.Equal("passengers stand on board tiles", document.Refusal);

        Assert.Equal(5, document.PassengerAt(Front)!.Color);
        Assert.True(document.Erase(Front));
        Assert.Null(document.PassengerAt(Front));
    }

    [Fact]
    public void A_big_passenger_takes_its_block_of_four_and_is_written_as_the_format_says()
    {
        var document = LevelDocument.NewLevel("Draft");
        // Clears room for the block: a big passenger at (3, 0) also covers (3, 1), (4, 0) and (4,
        // 1).
        document.Erase(new GridPoint(3, 1));
        document.Erase(new GridPoint(4, 1));
        document.Erase(new GridPoint(5, 1));
        document.PlacePassenger(new GridPoint(3, 0), 1);

        Assert.False(document.ToggleBig(new GridPoint(5, 2)));   // the cells above it are walkway
        Assert.True(document.ToggleBig(new GridPoint(3, 0)));

        var big = Assert.Single(document.Passengers, p => p.Big);
        Assert.Equal([new(3, 0), new(3, 1), new(4, 0), new(4, 1)], big.Covers());
        Assert.Equal(big, document.PassengerAt(new GridPoint(4, 1)));
        Assert.Contains("{ \"at\": [3, 0], \"big\": true }", document.ToJson());
        // Erasing through a covered cell, not the one the passenger was placed on, must still free
        // the whole block.
        Assert.True(document.Erase(new GridPoint(4, 1)));
        Assert.All(big.Covers(), c => Assert.Equal('.', document.CellAt(c)));
    }

    [Fact]
    public void Hidden_and_skin_stay_with_their_passenger_through_a_save()
    {
        var document = LevelDocument.NewLevel("Draft");

        document.ToggleHidden(new GridPoint(4, 1));
        document.NextSkin(new GridPoint(4, 1));
        document.NextSkin(new GridPoint(4, 1));

        var passenger = Loaded(document).Passengers.Single(p => p.At == new GridPoint(4, 1));
        Assert.Equal((2, true), (passenger.Skin, passenger.Hidden));
    }

    [Fact]
    public void A_tunnel_opens_towards_a_free_tile_takes_passengers_in_order_and_is_erased_one_passenger_at_a_time()
    {
        var document = LevelDocument.NewLevel("Draft");
        // The three colour 1 passengers leave the board and three of that colour go into the
        // tunnel, so the totals still match the buses and the level loads. It also frees tiles in
        // row 1.
        foreach (var x in new[] { 3, 4, 5 })
        {
            document.Erase(new GridPoint(x, 1));
        }

        Assert.True(document.PlaceTunnel(new GridPoint(6, 0)));
        // Side 1 points towards higher y, so the tunnel at (6, 0) lets its passengers out at (6,
        // 1).
        Assert.Equal(1, document.TunnelAt(new GridPoint(6, 0))!.Side);
        foreach (var _ in new[] { 0, 1, 2 })
        {
            document.PlacePassenger(new GridPoint(6, 0), 1);
        }

        var tunnel = Assert.Single(Loaded(document).Tunnels);
        Assert.Equal((new GridPoint(6, 1), 3), (tunnel.SpawnTile, tunnel.Colors.Count));

        document.Erase(new GridPoint(6, 0));
        Assert.Equal(2, document.TunnelAt(new GridPoint(6, 0))!.Colors.Count);
        // Placing a tunnel where one already stands turns it to the next side, here from 1 to 2.
        document.PlaceTunnel(new GridPoint(6, 0));
        Assert.Equal(2, document.TunnelAt(new GridPoint(6, 0))!.Side);
    }

    [Fact]
    public void Blocks_are_rocks_on_free_board_tiles_and_crates_on_pads_that_leave_the_queue_in_use()
    {
        var document = LevelDocument.NewLevel("Draft");

        Assert.True(document.ToggleBlock(new GridPoint(2, 0)));
        Assert.True(document.ToggleBlock(new GridPoint(0, 4)));
        // The walkway at (0, 3) takes no block, and (3, 2) is taken by a passenger.
        Assert.False(document.ToggleBlock(new GridPoint(0, 3)));
        Assert.False(document.ToggleBlock(new GridPoint(3, 2)));

        var level = Loaded(document);
        Assert.Equal([new LevelBlock(new(2, 0), false), new LevelBlock(new(0, 4), true)], level.Blocks);
        // The crate on (0, 4) takes that pad out of use, which leaves four of the five.
        Assert.Equal(4, level.QueueTiles.Count);
        Assert.DoesNotContain(new GridPoint(0, 4), level.QueueTiles);
    }

    [Fact]
    public void Pads_come_and_go_at_the_end_of_the_queue_with_the_spare_pad_after_them()
    {
        var document = LevelDocument.NewLevel("Draft");

        Assert.True(document.RemovePad());
        // Five pads become four, and the spare pad X moves from x 5 to x 4. Two additions then
        // make six pads and push it to x 6.
        Assert.Equal("QQQQX~~~D", Row(document, 4));
        Assert.True(document.AddPad());
        Assert.True(document.AddPad());

        Assert.Equal("QQQQQQX~D", LevelWriter.For(Loaded(document)).Map[0]);
        Assert.Equal(new GridPoint(5, 4), document.Queue[^1]);
    }

    [Fact]
    public void Clicking_the_pads_in_turn_gives_the_queue_that_order()
    {
        var document = LevelDocument.NewLevel("Draft");
        var order = new[] { 4, 3, 2, 1, 0 }.Select(x => new GridPoint(x, 4)).ToArray();

        // Each call moves one pad to the back, so after five calls the first one moved stands in
        // front. By x, 0 1 2 3 4 goes through 0 1 2 4 3, 0 1 4 3 2 and 0 4 3 2 1 to 4 3 2 1 0.
        foreach (var pad in order)
        {
            document.MoveToQueueEnd(pad);
        }

        Assert.Equal(order, Loaded(document).BackupQueue);
        Assert.False(document.MoveToQueueEnd(new GridPoint(0, 3)));
    }

    [Fact]
    public void The_bus_order_is_built_reordered_and_trimmed()
    {
        var document = LevelDocument.NewLevel("Draft");

        document.AddBus(2);
        // The new bus moves from index 2 to index 1. Index 0 is then recoloured to 3 and the last
        // bus dropped, which gives 3, 2.
        document.MoveBus(2, -1);
        document.SetBusColour(0, 3);
        document.RemoveBus(2);

        Assert.Equal([3, 2], document.Buses);
        Assert.False(document.MoveBus(0, -1));
    }
}
