using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Game.Board.Cells;
using BusStop.Game.PowerUps;

namespace BusStop.Game.Board;

/// <summary>Dispatch of a tapped passenger to the bus door or the queue, and boarding.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// A passenger has come to rest on a queue tile. One that set off for the queue while another
    /// bus waited can arrive after the bus of its colour came and the queue was called: nobody
    /// would ever call it, and with no other passenger of that colour left the level could be
    /// neither won nor lost. It is called as the queue call would have, once a bus change or a
    /// queue call under way is over (which may have called it already).
    /// </summary>
    public void ReachedQueue(character p)
    {
        if (LevelToLoad is not { } level || p.selected_tile_s is not { } at || !level.QueueTiles.Contains(at)) return;
        StartCoroutine(CallFromQueueWhenFree(p, at));
    }

    private IEnumerator CallFromQueueWhenFree(character p, tile at)
    {
        while (world.Coroutines.RunningNames.Any(n => n is nameof(changeBus) or nameof(CheckInQueue))) yield return null;
        var stillWaiting = p.gameObject.activeInHierarchy && !p.moving && p.selected_tile_s == at && at.db_chars.Count > 0 && at.db_chars[^1] == p;
        if (!stillWaiting || p.color != WaitingColour || CharCount >= Seats || levelWon || levelLost) yield break;
        PowerUpManager.SetUsable(PowerUpManager.Instance?.FlyButton, false);
        CheckNMove(p);
    }

    /// <summary>Sends the passenger to the bus door, to the first free queue tile, or back (a reverse); loses the level when the queue is full.</summary>
    public void CheckNMove(character _char)
    {
        if (LevelToLoad is not { } level || grid is null) return;
        var powerUps = PowerUpManager.Instance;
        if (_char.color == WaitingColour && CharCount < Seats)
        {
            PowerUpManager.SetUsable(powerUps?.ReverseBtn, false);
            _char.selected_tile_s = level.BusDoorTile;
            if (level.BusDoorTile != null) grid.move_to_bus(_char, level.BusDoorTile);
            return;
        }
        var reversing = powerUps?.GoReverse == true;
        var queueTile = WaitQueue();
        if (queueTile is null && !reversing)
        {
            LevelFail();
            return;
        }
        if (reversing)
        {
            ReverseReturn(_char, powerUps!);
            return;
        }
        _char.selected_tile_s = queueTile;
        PowerUpManager.SetUsable(powerUps?.ReverseBtn, false);
        grid.move_to_bus(_char, queueTile!);
        Log.Info("NotReverse");
    }

    /// <summary>The first queue tile nobody stands on or walks to, or null.</summary>
    public tile? WaitQueue() => LevelToLoad?.QueueTiles.FirstOrDefault(t => !t.charHere);

    /// <summary>The level's tunnels, found when a reverse is carried out.</summary>
    public Tunnel[] tunnels = Array.Empty<Tunnel>();

    /// <summary>Brings a passenger back to the tile it started the level on.</summary>
    private void ReverseReturn(character p, PowerUpManager powerUps)
    {
        if (powerUps.Level5TutorialTwo is { activeSelf: true } tutorial)
        {
            tutorial.SetActive(false);
            powerUps.blackbg?.SetActive(false);
            if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = false;
        }
        StopWalking(p);
        p.body_looking = false;
        if (p.tileStarting_s != null) p.tileStarting_s.charHere = false;
        if (p.DefaultPosition != null) p.transform.Move(p.RestPositionOn(p.DefaultPosition), 0.5f);
        powerUps.GoReverse = false;
        p.gameObject.layer = Layers.Character;
        Log.Info("Reverse");
        TakeBackIntoTunnel();
        p.ResetOriginalState();
        CloseLinksInto(p.tileStarting_s);
        if (raycastTouch.instance != null) raycastTouch.instance.LastInputCharacter = null;
        powerUps.ButtonsOnn();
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
        tunnels = world.FindObjectsOfType<Tunnel>().ToArray();
        var last = raycastTouch.instance?.LastInputCharacter;
        foreach (var tunnel in tunnels)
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

    /// <summary>A passenger of the waiting bus's colour takes the next seat; the third sends the bus away.</summary>
    public void GetInBus()
    {
        if (LevelToLoad is not { } level || BusCount >= level.BusIds.Length) return;
        Log.Info("PASS");
        StartCoroutine(DelayForInput());
        var record = RecordOf(level.BusIds[BusCount]);
        if (record != null && BusIndex < record.characters.Length) record.characters[BusIndex].SetActive(true);
        BusIndex += 1;
        if (record != null)
            foreach (var door in record.doors) door.Restart();
        var powerUps = PowerUpManager.Instance;
        if (powerUps is { flyuse: false }) powerUps.CharacterGoStraight();
        if (BusIndex != Seats) return;
        Log.Info("NextBus");
        powerUps?.resetCounterOfBus();
        StartCoroutine(changeBus());
    }

    public IEnumerator DelayForInput()
    {
        yield return Wait.Seconds(3f);
        PowerUpManager.Instance?.InputOnAfterAfterFly();
    }
}
