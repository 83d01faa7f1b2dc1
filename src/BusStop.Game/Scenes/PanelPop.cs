using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Game.Board;

namespace BusStop.Game.Scenes;

/// <summary>
/// A panel of the level screen: while it is open the board takes no taps, and each time it opens
/// its card pops in (OutBack). Closing the last open panel gives the board back, unless the
/// level is over.
/// </summary>
public sealed class PanelPop : Component
{
    public const float PopSeconds = 0.35f;
    public const float PopFromScale = 0.6f;

    /// <summary>The part that pops; the panel's own object (the dimmed screen) stays still.</summary>
    public Transform? card;

    /// <summary>False for the panel form without animation.</summary>
    public bool animate = true;

    protected override void OnEnable()
    {
        if (raycastTouch.instance is { } tap) tap.InputCheck = true;
        if (!animate || card is null) return;
        card.KillTweens();
        card.localScale = new Vector3(PopFromScale, PopFromScale, 1f);
        card.Scale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        if (raycastTouch.instance is not { } tap || AnotherIsOpen()) return;
        if (GameManager.instance is { levelWon: false, levelLost: false }) tap.InputCheck = false;
    }

    private bool AnotherIsOpen()
    {
        foreach (var panel in world.FindObjectsOfType<PanelPop>())
            if (panel != this) return true;
        return false;
    }
}
