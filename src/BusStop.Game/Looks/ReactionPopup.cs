/*
 * Restarts its whole pop-up each time the object is enabled and deactivates it after the set
 * seconds, so showing it again takes only another activation.
 */
using System.Collections;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Looks;

/// <summary>A reaction above a passenger: pops up when shown, may shake the figure, then hides itself.</summary>
public sealed class ReactionPopup : Component
{
    public float seconds = 0.9f;
    public Transform? shake;
    private Vector3 restPosition;
    private bool placed;

    protected override void OnEnable()
    {
        // Taken once only: a showing moves the object up by 0.6, and reading the position again
        // would raise each later popup further.
        if (!placed) { restPosition = transform.localPosition; placed = true; }
        // Tweens left from an earlier showing would fight the reset below.
        transform.KillTweens();
        transform.localPosition = restPosition;
        transform.localScale = new Vector3(0.2f);
        transform.Scale(1f, 0.25f).SetEase(Ease.OutBack);
        transform.LocalMoveY(restPosition.Y + 0.6f, seconds).SetEase(Ease.OutQuad);
        if (shake != null) shake.ShakePosition(0.35f, new Vector3(0.25f, 0, 0), 14);
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(seconds);
        gameObject.SetActive(false);
    }
}
