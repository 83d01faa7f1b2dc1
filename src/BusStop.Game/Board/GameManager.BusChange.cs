using System.Collections;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Game.PowerUps;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>The full bus leaves, the next one drives up and the queue is called.</summary>
public sealed partial class GameManager
{
    public const float DepartX = 25f;

    public IEnumerator changeBus()
    {
        var level = LevelToLoad!;
        yield return Wait.Seconds(0.1f);
        SendWaitingBusAway(level);
        yield return Wait.Seconds(0.5f);
        if (BusCount >= level.BusIds.Length)
        {
            LevelComplete();
            Invoke(nameof(ButtonsOnDelay), 6f);
            yield break;
        }
        BringNextBus(level);
    }

    private void SendWaitingBusAway(LevelThings level)
    {
        var colour = level.BusIds[BusCount];
        BusObject(colour)?.transform.MoveX(DepartX, 0.8f).SetEase(Ease.InSine).SetDelay(0.1f);
        EngineSound(colour)?.Stop();
        Nice?.Play();
        CharCount = 0;
        BusIndex = 0;
        BusCount += 1;
    }

    private void BringNextBus(LevelThings level)
    {
        var ids = level.BusIds;
        foreach (var bus in level.Buses) bus.SetActive(false);
        BusObject(ids[BusCount - 1])?.SetActive(true);
        var garageBus = GarageBus(world);
        BusObject(ids[BusCount])?.GetComponent<BusThings>()?.HideSeats(garageBus);
        var following = BusCount + 1 < ids.Length;
        if (following) BusObject(ids[BusCount + 1])?.GetComponent<BusThings>()?.HideSeats(garageBus);
        if (BusObject(ids[BusCount]) is { } waiting)
        {
            waiting.SetActive(true);
            waiting.GetComponent<TweenAnimation>()?.Restart();
        }
        StartCoroutine(CheckInQueue());
        if (following) DriveUpFollowingBus(ids[BusCount + 1]);
        level.CurrentIDUpdate();
        level.Grid?.ShowWaitingColour();
        PowerUpManager.Instance?.InputOnAfterAfterFly();
        Invoke(nameof(ButtonsOnDelay), 6f);
    }

    private void DriveUpFollowingBus(int colour)
    {
        if (BusObject(colour) is not { } next || busStartPos is null) return;
        // One object per colour: a following bus of the waiting colour is the waiting bus, which stays at the stop.
        if (next == BusObject(WaitingColour)) return;
        next.SetActive(true);
        // The bus may still be driving away as the bus before last: its old move must not fight the new one.
        world.Tweens.KillTweensOf(next.transform);
        var place = busStartPos.position;
        next.transform.position = place with { X = place.X - 5f };
        next.transform.MoveX(place.X, 0.5f).SetEase(Ease.OutBack).SetDelay(0.5f);
    }

    public IEnumerator CheckInQueue()
    {
        yield return Wait.Seconds(0.3f);
        NextBusSound();
        foreach (var queueTile in LevelToLoad!.QueueTiles.ToArray())
        {
            if (!queueTile.charHere || queueTile.db_chars.Count == 0) continue;
            var waiting = queueTile.db_chars[^1];
            if (waiting.color != WaitingColour) continue;
            // Taps during the change may already have filled the bus; sending a queued passenger
            // on to the queue again would lose a level nobody lost.
            if (CharCount >= Seats) break;
            PowerUpManager.SetUsable(PowerUpManager.Instance?.FlyButton, false);
            CheckNMove(waiting);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(0.5f);
    }

    public void PlayIdleBus()
    {
        if (WaitingColour < 0) return;
        var skin = RecordOf(WaitingColour)?.Skin;
        Log.Info("idlebus " + (skin?.name ?? ""));
        EngineSound(WaitingColour)?.Play();
    }

    public void NextBusSound() => PlayIdleBus();

    public void ButtonsOnDelay() => PowerUpManager.Instance?.ButtonsOnn();

    public IEnumerator DelayButtonsOn()
    {
        yield return Wait.Seconds(3f);
        PowerUpManager.Instance?.ButtonsOnn();
    }

    private Engine.Audio.AudioSource? EngineSound(int colour) => RecordOf(colour)?.Skin?.GetComponent<Engine.Audio.AudioSource>();
}
