using System.Collections;
using BusStop.Engine.Platform;
using BusStop.Engine.Timing;
using BusStop.Game.Levels;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>Routing a dispatched passenger to its destination and starting its walk, or refusing.</summary>
public sealed partial class grid_manager
{
    public void move_to_bus(character _char, tile _here)
    {
        var ownBlock = OwnBlockTiles(_char);
        foreach (var b in ownBlock) b.charHere = false;
        foreach (var b in ownBlock) b.Check_walls();
        var openedInto = OpenLinksIntoOwnBlock(_char);
        RefreshStartingTiles(_char);
        char_s = _char;
        _char.tile_s = _char.tileStarting_s;
        if (_char.tile_s is not { } t) return;
        t.BlockTowardsOccupied();
        _char.transform.position = _char.RestPositionOn(t);
        if (find_path is efind_path.once_per_turn or efind_path.max_tiles) find_paths_static(_char);
        if (_char.selected_tile_s is { } destination) find_paths_realtime(_char, destination);
        if (_char.selected_tile_s is null || _char.selected_tile_s.db_path_lowest.Count == 0)
        {
            foreach (var b in ownBlock) b.charHere = true;
            foreach (var link in openedInto) link.blocked = true;
            Refuse(_char);
            return;
        }
        CountDeparture(_char);
        if (VibrationOn) world.Services.Get<IHaptics>()?.Pop();
        _char.HappyReaction?.SetActive(true);
        t.charHere = false;
        // A queue pad is taken from the moment someone heads for it. The door is not: up to three
        // walk to it at once, and tiles that refresh their links on the way must not close it.
        if (_here != LevelThings.Instance?.BusDoorTile) _here.charHere = true;
        OpenLeftTiles(_char, t, ownBlock);
        _char.move_tile(_char.selected_tile_s);
        _char.tileStarting_s = _here;
    }

    /// <summary>
    /// The three other tiles a big passenger stands on. Its own block would otherwise wall it in
    /// (every tile under a passenger is occupied), so for its own route they count as free.
    /// </summary>
    private static tile[] OwnBlockTiles(character p) =>
        p.big && p.tileStarting_s is { } anchor ? BigFootprint.Tiles(anchor).Skip(1).ToArray() : Array.Empty<tile>();

    /// <summary>
    /// The links from the tiles around a big passenger into its own four tiles, opened for its own
    /// route (walls stay): a first step left or down puts its new block over tiles it stands on
    /// itself. Returned so that a refusal can close them again.
    /// </summary>
    private static List<sub_tile> OpenLinksIntoOwnBlock(character p)
    {
        var opened = new List<sub_tile>();
        if (!p.big || p.tileStarting_s is not { } anchor) return opened;
        var block = BigFootprint.Tiles(anchor).ToArray();
        foreach (var own in block)
            for (var d = 0; d < 4; d++)
            {
                if (own.Neighbour(d) is not { } n || block.Contains(n)) continue;
                var back = Directions.Opposite(d);
                var link = n.db_neighbors[back];
                if (!link.blocked || n.walls_s?.IsShown(back) == true) continue;
                link.blocked = false;
                opened.Add(link);
            }
        return opened;
    }

    /// <summary>
    /// The neighbours may step into the tiles a passenger leaves. Its walk refreshes the links
    /// around the tile it started the level on; a queue pad it leaves for the bus is refreshed
    /// here, and so are all four tiles of a big passenger.
    /// </summary>
    private static void OpenLeftTiles(character p, tile left, tile[] ownBlock)
    {
        if (left != p.DtileStarting_s || ownBlock.Length > 0) left.Check_wallsNeighbours();
        foreach (var b in ownBlock) b.Check_wallsNeighbours();
    }

    /// <summary>Fly and reverse become usable a second after a passenger took a queue tile.</summary>
    public IEnumerator DelayForFlyBtn()
    {
        yield return Wait.Seconds(1f);
        Powers?.PassengerQueued();
    }

    private void RefreshStartingTiles(character p)
    {
        p.tileStarting_s?.BlockTowardsMissingOrOccupied();
        if (Powers is not { } powers) return;
        foreach (var flown in powers.Flown) flown.tileStarting_s?.BlockTowardsMissingOrOccupied();
    }

    private void Refuse(character p)
    {
        if (VibrationOn) world.Services.Get<IHaptics>()?.Refuse();
        Log.Info("no valid tile selected");
        p.AngryReaction?.SetActive(true);
        Powers?.PassengerRefused();
    }

    /// <summary>The count goes by colour alone, also for a passenger of that colour sent to the queue.</summary>
    private void CountDeparture(character p)
    {
        var forTheBus = GameManager.instance?.Waiting.PassengerSetsOff(p.color) == true;
        if (!forTheBus)
        {
            p.Onque = true;
            StartCoroutine(DelayForFlyBtn());
        }
        Powers?.PassengerSent(p, forTheBus);
    }

    private static IBoardPowers? Powers => GameManager.instance?.Powers;

    private bool VibrationOn => SettingSwitches.IsOn(world, PrefKeys.Vibration);
}
