using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Game.Board.Cells;

namespace BusStop.Game.Board;

/// <summary>
/// Where a tapped or called passenger goes: to the bus door while the waiting bus has a seat for
/// it, else to the first free queue tile, or back home when a reverse is armed; with the queue
/// full the level is lost (a tap that finds it full during a bus change waits for the change to
/// end first). Also seats a passenger that reached the door in the manager's
/// <see cref="WaitingBus"/>.
/// </summary>
public sealed class PassengerDispatch
{
    private readonly GameManager manager;

    /// <summary>Tapped passengers that wait for a bus change to end, in the order of their taps.</summary>
    private readonly List<character> held = new();

    public PassengerDispatch(GameManager manager) => this.manager = manager;

    /// <summary>Tapped passengers that wait for a bus change to end, in the order of their taps.</summary>
    public IReadOnlyList<character> Held => held;

    /// <summary>The steps of <see cref="GameManager.CheckNMove"/>.</summary>
    public void Send(character p)
    {
        if (held.Contains(p)) return;
        // A tap after one that waits waits behind it, or it could take the pad the first is owed.
        if (held.Count > 0 || !Dispatch(p)) Hold(p);
    }

    /// <summary>Sends the passenger on; answers false when it waits for the bus change to end instead.</summary>
    private bool Dispatch(character p)
    {
        if (manager.LevelToLoad is not { } level || manager.grid is not { } grid) return true;
        var powers = manager.Powers;
        if (manager.Waiting.HasSeatFor(p.color))
        {
            powers?.Dispatching();
            p.selected_tile_s = level.BusDoorTile;
            if (level.BusDoorTile != null) grid.move_to_bus(p, level.BusDoorTile);
            return true;
        }
        var reversing = powers?.ReverseArmed == true;
        var queueTile = FirstFreeQueueTile();
        if (queueTile is null && !reversing)
        {
            if (manager.Waiting.ChangeUnderWay) return false;
            manager.LevelFail();
            return true;
        }
        if (reversing)
        {
            ReverseReturn(p, powers!);
            return true;
        }
        p.selected_tile_s = queueTile;
        powers?.Dispatching();
        grid.move_to_bus(p, queueTile!);
        manager.Log.Info("NotReverse");
        return true;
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

    /// <summary>
    /// A tap that finds the queue full while a bus change is under way (the full bus's last
    /// passengers on their way, the bus leaving, the next one calling its queue) would lose to a
    /// queue the game is about to empty itself: the passenger waits until the change is over and
    /// is sent then, when it loses only if the queue is still full.
    /// </summary>
    private void Hold(character p)
    {
        held.Add(p);
        manager.Log.Info("Held until the bus change is over: " + p.gameObject.name);
        if (held.Count == 1) manager.StartCoroutine(SendHeldWhenTheChangeIsOver());
    }

    // The waiting taps go in their order, each once the change before it is over.
    private IEnumerator SendHeldWhenTheChangeIsOver()
    {
        while (held.Count > 0)
        {
            while (manager.Waiting.ChangeUnderWay) yield return null;
            if (manager.levelWon || manager.levelLost)
            {
                held.Clear();
                yield break;
            }
            var next = held[0];
            if (next.gameObject.activeInHierarchy && !next.moving && !Dispatch(next)) continue;
            held.Remove(next);
        }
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
        Dispatch(p);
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
