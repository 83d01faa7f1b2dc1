using System.Collections;
using BusStop.Engine.Audio;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>
/// The bus change of a level: the full bus leaves, the next one drives up and the queue is called,
/// or, after the last bus, the level is won. It tells the manager's <see cref="WaitingBus"/> where
/// the change is; its routines run on the manager, under the manager's names.
/// </summary>
public sealed class BusChange
{
    public const float DepartX = 25f;

    /// <summary>Seconds after a bus change before the power-up buttons come back.</summary>
    private const float ButtonsBackAfter = 6f;

    private readonly GameManager manager;

    public BusChange(GameManager manager) => this.manager = manager;

    /// <summary>The steps of <see cref="GameManager.changeBus"/>.</summary>
    public IEnumerator Run()
    {
        var level = manager.LevelToLoad!;
        yield return Wait.Seconds(0.1f);
        SendWaitingBusAway();
        yield return Wait.Seconds(0.5f);
        if (manager.Waiting.AllGone)
        {
            manager.Waiting.ChangeOver();
            manager.LevelComplete();
            ButtonsBackLater();
            yield break;
        }
        BringNextBus(level);
    }

    /// <summary>The steps of <see cref="GameManager.CheckInQueue"/>: queued passengers of the new colour are called one by one.</summary>
    public IEnumerator CallQueue()
    {
        var calling = manager.Waiting.Number;
        yield return Wait.Seconds(0.3f);
        manager.NextBusSound();
        foreach (var queueTile in manager.LevelToLoad!.QueueTiles.ToArray())
        {
            if (!queueTile.charHere || queueTile.db_chars.Count == 0) continue;
            var waiting = queueTile.db_chars[^1];
            if (waiting.color != manager.WaitingColour) continue;
            // Taps during the change may already have filled the bus; sending a queued passenger
            // on to the queue again would lose a level nobody lost.
            if (!manager.Waiting.HasSeatFor(waiting.color)) break;
            manager.CallFromQueue(waiting);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(0.5f);
        manager.Waiting.QueueCallOver(calling);
    }

    /// <summary>Logs the waiting bus's look and plays its engine sound.</summary>
    public void PlayIdleBus()
    {
        var colour = manager.WaitingColour;
        if (colour < 0) return;
        var skin = manager.RecordOf(colour)?.Skin;
        manager.Log.Info("idlebus " + (skin?.name ?? ""));
        EngineSound(colour)?.Play();
    }

    private void SendWaitingBusAway()
    {
        var colour = manager.WaitingColour;
        manager.BusObject(colour)?.transform.MoveX(DepartX, 0.8f).SetEase(Ease.InSine).SetDelay(0.1f);
        EngineSound(colour)?.Stop();
        manager.Nice?.Play();
        manager.Waiting.NextBus();
    }

    private void BringNextBus(LevelThings level)
    {
        var ids = level.BusIds;
        var count = manager.BusCount;
        foreach (var bus in level.Buses) bus.SetActive(false);
        manager.BusObject(ids[count - 1])?.SetActive(true);
        var following = count + 1 < ids.Length;
        var garageBus = GameManager.GarageBus(manager.world);
        HideSeats(ids[count], garageBus);
        if (following) HideSeats(ids[count + 1], garageBus);
        if (manager.BusObject(ids[count]) is { } waiting)
        {
            waiting.SetActive(true);
            waiting.GetComponent<TweenAnimation>()?.Restart();
        }
        manager.Waiting.Arrived();
        manager.StartCoroutine(manager.CheckInQueue());
        if (following) DriveUpFollowingBus(ids[count + 1]);
        level.CurrentIDUpdate();
        level.Grid?.ShowWaitingColour();
        manager.Powers?.BoardSettled();
        ButtonsBackLater();
    }

    private void HideSeats(int colour, int garageBus) => manager.BusObject(colour)?.GetComponent<BusThings>()?.HideSeats(garageBus);

    private void DriveUpFollowingBus(int colour)
    {
        if (manager.BusObject(colour) is not { } next || manager.busStartPos is not { } start) return;
        // One object per colour: a following bus of the waiting colour is the waiting bus, which stays at the stop.
        if (next == manager.BusObject(manager.WaitingColour)) return;
        next.SetActive(true);
        // The bus may still be driving away as the bus before last: its old move must not fight the new one.
        manager.world.Tweens.KillTweensOf(next.transform);
        var place = start.position;
        next.transform.position = place with { X = place.X - 5f };
        next.transform.MoveX(place.X, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f);
    }

    private void ButtonsBackLater() => manager.Invoke(nameof(GameManager.ButtonsOnDelay), ButtonsBackAfter);

    private AudioSource? EngineSound(int colour) => manager.RecordOf(colour)?.Skin?.GetComponent<AudioSource>();
}
