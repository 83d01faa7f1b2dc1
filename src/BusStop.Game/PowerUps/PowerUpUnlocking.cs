/*
 * Runs each power-up's unlock as a coroutine on the manager, and sets the look of slots already
 * unlocked. All four sequences share one timed routine and differ in the scene objects, flags and
 * finishing step handed to it. The start-up rules start fly, extra tile and hammer, while the
 * reverse waits for its own call during play. Progress is stored apart from the animation: reverse
 * stores its flag and grant here, the start-up rules do so for fly and extra tile, and the hammer
 * stores its flag as its sequence finishes.
 */
using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Game.Services;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The unlocks: the sequence (the lock shakes, springs open, the locked button cracks, and the
/// power-up button appears with its guide overlay), and the unlocked look a slot keeps afterwards.
/// </summary>
public sealed class PowerUpUnlocking
{
    /// <summary>
    /// The four waits run one after another, so the button appears about 1 + 0.5 + 0.5 + 0.1 = 2.1
    /// seconds after the sequence begins.
    /// </summary>
    public const float ShakeSeconds = 1f;
    public const float OpenSeconds = 0.5f;
    public const float CrackSeconds = 0.5f;
    public const float ClearSeconds = 0.1f;

    private readonly PowerUpManager slots;
    private readonly PowerUpGuides guides;
    private readonly PowerUpStock reverse;

    public PowerUpUnlocking(PowerUpManager slots, PowerUpGuides guides, PowerUpStock reverse)
    {
        this.slots = slots;
        this.guides = guides;
        this.reverse = reverse;
    }

    /// <summary>Unlocks the reverse when the level's first passenger takes a queue tile; its first grant replaces the stored count.</summary>
    public void ReverseTut()
    {
        guides.BlockBoard();
        Show(slots.ReverseLockpng, false);
        slots.StartCoroutine(UnlockingAnimationsReverse());
        // Stored without waiting for the animation, so leaving the level halfway through still
        // counts as unlocked.
        slots.world.Prefs.SetInt(PrefKeys.TutorialPlayed, 1);
        // The count in memory starts at PowerUpStock.FirstGrant, so 3 is stored unless something
        // has set it since.
        reverse.Save(reverse.Count);
    }

    public void StartFly() => slots.StartCoroutine(UnlockingAnimationsFly());
    public void StartExtra() => slots.StartCoroutine(UnlockingAnimationsExtra());
    public void StartHammer() => slots.StartCoroutine(UnlockingAnimationsHammer());

    /// <summary>
    /// The slot's objects are read when this is called, not as the coroutine advances, so the scene
    /// must be wired by then. The label is written at the end from the count in memory.
    /// </summary>
    public IEnumerator UnlockingAnimationsReverse() => Unlocking(
        new UnlockParts(slots.LockReverse, slots.UnlockReverse, slots.NotCrackReverse, slots.CrackBtnReverse, slots.ReverseBtn?.gameObject, slots.Level5TutorialTwo),
        finish: reverse.WriteLabel);

    public IEnumerator UnlockingAnimationsExtra() => Unlocking(
        new UnlockParts(slots.LockExtra, slots.UnlockExtra, slots.NotCrackExtra, slots.CrackBtnExtra, slots.ExtraTileBtn?.gameObject, slots.Level12Tutorial));

    public IEnumerator UnlockingAnimationsFly() => Unlocking(
        new UnlockParts(slots.LockFly, slots.UnlockFly, slots.NotCrackFly, slots.CrackBtnFly, slots.FlyButton?.gameObject, slots.Level19Tutorial) { Fly = true });

    /// <summary>
    /// The flag is written only once the button is shown, so a sequence cut short plays again at
    /// the next start with breakable blocks.
    /// </summary>
    public IEnumerator UnlockingAnimationsHammer() => Unlocking(
        new UnlockParts(slots.LockHammer, slots.UnlockHammer, slots.NotCrackHammer, slots.CrackBtnHammer, slots.hammerBtn?.gameObject, null) { Hammer = true },
        finish: () => slots.world.Prefs.SetInt(PrefKeys.FirstTimeUnlock, 1));

    public void UnlockedLookReverse()
    {
        Show(slots.ReverseLockpng, false);
        Show(slots.NotCrackReverse, false);
        Show(slots.LockReverse, false);
        Show(slots.ReverseBtn?.gameObject, true);
    }

    public void UnlockedLookExtra()
    {
        Show(slots.LockPngExtraTile, false);
        Show(slots.NotCrackExtra, false);
        Show(slots.LockExtra, false);
        Show(slots.ExtraTileBtn?.gameObject, true);
    }

    // The fly button itself is shown by the rules that know whether its unlock sequence is running.
    public void UnlockedLookFly()
    {
        Show(slots.LockPngfly, false);
        Show(slots.NotCrackFly, false);
        Show(slots.LockFly, false);
    }

    public void UnlockedLookHammer()
    {
        Show(slots.LockHammer, false);
        Show(slots.NotCrackHammer, false);
        Show(slots.hammerBtn?.gameObject, true);
    }

    private IEnumerator Unlocking(UnlockParts parts, Action? finish = null)
    {
        if (!parts.Hammer) guides.ShowBackdrop();
        // The fly's lock is hidden before the shake, yet the shake's wait still passes, keeping
        // the timing equal for all slots.
        if (parts.Fly) Show(parts.Lock, false);
        ShakeLock(parts.Lock);
        yield return Wait.Seconds(ShakeSeconds);

        Show(parts.Lock, false);
        Show(parts.Opened, true);
        slots.locksound?.Play();
        // The fly's intact button goes as the lock opens, half a second before the others lose
        // theirs; hiding it again below changes nothing.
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
        guides.ShowOverlay(parts.Overlay);
    }

    private static void ShakeLock(GameObject? lockObject)
    {
        // Enabling the tween starts the shake; a missing lock or tween is skipped.
        if (lockObject?.GetComponent<TweenAnimation>() is { } shake) shake.enabled = true;
    }

    /// <summary>The objects one unlock sequence works on.</summary>
    private sealed record UnlockParts(GameObject? Lock, GameObject? Opened, GameObject? Intact, GameObject? Cracked, GameObject? Button, GameObject? Overlay)
    {
        public bool Fly { get; init; }
        public bool Hammer { get; init; }
    }
}
