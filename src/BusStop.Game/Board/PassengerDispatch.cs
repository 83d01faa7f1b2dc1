using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Game.Board.Cells;

namespace BusStop.Game.Board;

/// <summary>
/// Where a tapped or called passenger goes: to the bus door while the waiting bus has a seat for
/// it, else to the first free queue tile, or back home when a reverse is armed; with the queue
/// full the level is lost. Also seats a passenger that reached the door in the manager's
/// <see cref="WaitingBus"/>.
/// </summary>
public sealed class PassengerDispatch
{
    private readonly GameManager manager;

    public PassengerDispatch(GameManager manager) => this.manager = manager;

    /// <summary>The steps of <see cref="GameManager.CheckNMove"/>.</summary>
    public void Send(character p)
    {
        if (manager.LevelToLoad is not { } level || manager.grid is not { } grid) return;
        var powers = manager.Powers;
        if (manager.Waiting.HasSeatFor(p.color))
        {
            powers?.Dispatching();
            p.selected_tile_s = level.BusDoorTile;
            if (level.BusDoorTile != null) grid.move_to_bus(p, level.BusDoorTile);
            return;
        }
        var reversing = powers?.ReverseArmed == true;
        var queueTile = FirstFreeQueueTile();
        if (queueTile is null && !reversing)
        {
            manager.LevelFail();
            return;
        }
        if (reversing)
        {
            ReverseReturn(p, powers!);
            return;
        }
        p.selected_tile_s = queueTile;
        powers?.Dispatching();
        grid.move_to_bus(p, queueTile!);
        manager.Log.Info("NotReverse");
    }

    /// <summary>The first queue tile nobody stands on or walks to, or null.</summary>
    public tile? FirstFreeQueueTile() => manager.LevelToLoad?.QueueTiles.FirstOrDefault(t => !t.charHere);

    /// <summary>
    /// A passenger has come to rest on a queue tile. One that set off for the queue while another
    /// bus waited can arrive after the bus of its colour came and the queue was called: nobody
    /// would ever call it, and with no other passenger of that colour left the level could be
    /// neither won nor lost. It is called as the queue call would have, once a bus change or a
    /// queue call under way is over (which may have called it already).
    /// </summary>
    public void ReachedQueue(character p)
    {
        if (manager.LevelToLoad is not { } level || p.selected_tile_s is not { } at || !level.QueueTiles.Contains(at)) return;
        manager.StartCoroutine(CallFromQueueWhenFree(p, at));
    }

    /// <summary>The steps of <see cref="GameManager.GetInBus"/>: the next seat is taken; the third sends the bus away.</summary>
    public void Board()
    {
        var waiting = manager.Waiting;
        if (waiting.AllGone) return;
        manager.Log.Info("PASS");
        manager.StartCoroutine(manager.DelayForInput());
        var record = manager.RecordOf(waiting.Colour);
        if (record != null && waiting.Seated < record.characters.Length) record.characters[waiting.Seated].SetActive(true);
        var full = waiting.PassengerSeated();
        if (record != null)
            foreach (var door in record.doors) door.Restart();
        manager.Powers?.PassengerSeated(full);
        if (!full) return;
        manager.Log.Info("NextBus");
        manager.StartCoroutine(manager.changeBus());
    }

    private IEnumerator CallFromQueueWhenFree(character p, tile at)
    {
        while (manager.Waiting.Changing) yield return null;
        var stillWaiting = p.gameObject.activeInHierarchy && !p.moving && p.selected_tile_s == at && at.db_chars.Count > 0 && at.db_chars[^1] == p;
        if (!stillWaiting || !manager.Waiting.HasSeatFor(p.color) || manager.levelWon || manager.levelLost) yield break;
        CallFromQueue(p);
    }

    /// <summary>A queued passenger of the waiting bus's colour is sent on to it.</summary>
    public void CallFromQueue(character p)
    {
        manager.Powers?.CalledFromQueue();
        Send(p);
    }

    /// <summary>Brings a passenger back to the tile it started the level on.</summary>
    private void ReverseReturn(character p, IBoardPowers powers)
    {
        StopWalking(p);
        p.body_looking = false;
        if (p.tileStarting_s != null) p.tileStarting_s.charHere = false;
        if (p.DefaultPosition != null) p.transform.Move(p.RestPositionOn(p.DefaultPosition), 0.5f);
        p.gameObject.layer = Layers.Character;
        manager.Log.Info("Reverse");
        TakeBackIntoTunnel();
        p.ResetOriginalState();
        CloseLinksInto(p.tileStarting_s);
        if (raycastTouch.instance != null) raycastTouch.instance.LastInputCharacter = null;
        powers.PassengerReversed();
    }

    /// <summary>A passenger reversed on its way to the queue stops there, or its walk would carry it on.</summary>
    private static void StopWalking(character p)
    {
        if (!p.moving) return;
        p.moving = false;
        p.moving_tiles = false;
        p.animator?.SetBool("Run", false);
        p.tile_s?.db_chars.Remove(p);
        if (p.db_moves.Count > 4) p.db_moves[4].gameObject.SetActive(false);
    }

    private void TakeBackIntoTunnel()
    {
        manager.tunnels = manager.world.FindObjectsOfType<Tunnel>().ToArray();
        var last = raycastTouch.instance?.LastInputCharacter;
        foreach (var tunnel in manager.tunnels)
            foreach (var inside in tunnel.characters)
                if (last != null && inside.gameObject == last) tunnel.spawnReverse();
    }

    /// <summary>
    /// Its walk opened the links into the tile it left; occupied again, its neighbours must not
    /// route through it. Closing a link never opens a wall.
    /// </summary>
    private static void CloseLinksInto(tile? home)
    {
        if (home is null) return;
        for (var d = 0; d < 4; d++)
            if (home.Neighbour(d) is { } n) n.db_neighbors[Directions.Opposite(d)].blocked = true;
    }
}
