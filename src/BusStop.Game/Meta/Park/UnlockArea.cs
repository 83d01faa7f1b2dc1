/*
 * Turns the player's trigger enter and exit into a reversible timer: each swaps the spot's look
 * and sends the ring towards 1 or 0, and a completed fill to 1 runs Reveal.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Meta.Park;

/// <summary>A free spot: stand on it until its fill is full and it reveals its object. Nothing is paid or stored.</summary>
public sealed class UnlockArea : Component
{
    public const float FillSeconds = 2f;

    public GameObject? defaultSpot;
    public GameObject? spotToActive;
    public SpotFill? radialFillMaterial;
    public GameObject? objectToUnlock;

    /// <summary>Authored; a free spot asks nothing.</summary>
    public int amountToUnlock;

    private Tween? fill;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(MetaGameManager.PlayerTag)) return;
        Highlight(true);
        FillTo(1f, Reveal);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(MetaGameManager.PlayerTag)) return;
        Highlight(false);
        FillTo(0f, null);
    }

    private void FillTo(float end, Action? done)
    {
        // Both directions write the same fill, so a running tween must end first; otherwise it
        // would compete with the new one and could still reveal after the player left.
        fill?.Kill();
        fill = null;
        // Without a ring no tween starts, so done never runs.
        if (radialFillMaterial is not { } ring) return;
        // Starts at the ring's present share but lasts the full FillSeconds: stepping back on at
        // 0.5 still takes 2 seconds.
        fill = world.Tweens.To(() => ring.fillAmount, v => ring.fillAmount = v, end, FillSeconds).SetEase(Ease.Linear).OnComplete(done);
    }

    private void Reveal()
    {
        objectToUnlock?.SetActive(true);
        gameObject.SetActive(false);
        MetaGameManager.Instance?.PlayUnlockSound();
    }

    private void Highlight(bool on) => SpotAnimations.Highlight(defaultSpot, spotToActive, on);
}
