using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The unlock sequences: the lock shakes, springs open, the locked button cracks, and the
/// power-up button appears with its guide overlay.
/// </summary>
public sealed partial class PowerUpManager
{
    public const float ShakeSeconds = 1f;
    public const float OpenSeconds = 0.5f;
    public const float CrackSeconds = 0.5f;
    public const float ClearSeconds = 0.1f;

    /// <summary>Unlocks the reverse when the level's first passenger takes a queue tile.</summary>
    public void ReverseTut()
    {
        if (EventLogs.showTutorials) BlockBoard();
        Show(ReverseLockpng, false);
        StartCoroutine(UnlockingAnimationsReverse());
        Prefs.SetInt(PrefKeys.TutorialPlayed, 1);
        Prefs.SetInt(PrefKeys.ReversePowerUp, ReverseCount);
    }

    public IEnumerator UnlockingAnimationsReverse() => Unlocking(
        new UnlockParts(LockReverse, UnlockReverse, NotCrackReverse, CrackBtnReverse, ReverseBtn?.gameObject, Level5TutorialTwo),
        finish: () => { if (ReverseNum != null) ReverseNum.text = ReverseCount.ToString(); });

    public IEnumerator UnlockingAnimationsExtra() => Unlocking(
        new UnlockParts(LockExtra, UnlockExtra, NotCrackExtra, CrackBtnExtra, ExtraTileBtn?.gameObject, Level12Tutorial));

    public IEnumerator UnlockingAnimationsFly() => Unlocking(
        new UnlockParts(LockFly, UnlockFly, NotCrackFly, CrackBtnFly, FlyButton?.gameObject, Level19Tutorial) { Fly = true });

    public IEnumerator UnlockingAnimationsHammer() => Unlocking(
        new UnlockParts(LockHammer, UnlockHammer, NotCrackHammer, CrackBtnHammer, hammerBtn?.gameObject, null) { Hammer = true },
        finish: () => Prefs.SetInt(PrefKeys.FirstTimeUnlock, 1));

    private IEnumerator Unlocking(UnlockParts parts, Action? finish = null)
    {
        if (EventLogs.showTutorials && !parts.Hammer) Show(blackbg, true);
        if (parts.Fly) Show(parts.Lock, false);
        ShakeLock(parts.Lock);
        yield return Wait.Seconds(ShakeSeconds);

        Show(parts.Lock, false);
        Show(parts.Opened, true);
        locksound?.Play();
        if (parts.Fly) Show(parts.Intact, false);
        yield return Wait.Seconds(OpenSeconds);

        Show(parts.Cracked, true);
        Show(parts.Intact, false);
        yield return Wait.Seconds(CrackSeconds);

        Show(parts.Opened, false);
        Show(parts.Cracked, false);
        yield return Wait.Seconds(ClearSeconds);

        Show(parts.Button, true);
        finish?.Invoke();
        if (EventLogs.showTutorials) Show(parts.Overlay, true);
    }

    /// <summary>
    /// A press of the guided power-up ends its guide: the overlay and backdrop go, and the board
    /// the guide blocked comes back, whatever the press could do.
    /// </summary>
    private void EndGuide(GameObject? overlay)
    {
        var guided = overlay is { activeSelf: true };
        Show(overlay, false);
        Show(blackbg, false);
        if (guided) ReleaseBoard();
    }

    private static void ShakeLock(GameObject? lockObject)
    {
        if (lockObject?.GetComponent<TweenAnimation>() is { } shake) shake.enabled = true;
    }

    /// <summary>The objects one unlock sequence works on.</summary>
    private sealed record UnlockParts(GameObject? Lock, GameObject? Opened, GameObject? Intact, GameObject? Cracked, GameObject? Button, GameObject? Overlay)
    {
        public bool Fly { get; init; }
        public bool Hammer { get; init; }
    }
}
