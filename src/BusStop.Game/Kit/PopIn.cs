using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// Each time its object is shown, it pops in from a smaller size with a little overshoot
/// (OutBack). On a panel (<see cref="panel"/>, the dimmed screen of <see cref="UiKit.Modal"/>) it
/// pops the panel's <see cref="card"/> instead, shrinks a card too big for the window to fit, and
/// tells the screen's <see cref="IPanelGate"/> when the first panel opens and the last one closes
/// (the level screen keeps the board's taps off meanwhile).
/// </summary>
/// <remarks>
/// A panel's card takes no taps until it has popped in: a player still tapping the board when a
/// panel appears must not press the button that happens to open under the finger. Those taps land
/// on the dimmed screen around the card, which swallows them.
/// </remarks>
public sealed class PopIn : Component
{
    public const float PanelSeconds = 0.35f;
    public const float PanelFromScale = 0.6f;

    /// <summary>Reference pixels kept free beside a panel's card and above and below it (for its ribbon and close button).</summary>
    public static readonly Vector2 Margin = new(30f, 110f);

    public float fromScale = 0.5f;
    public float seconds = 0.35f;
    public float delay;

    /// <summary>True on a panel's dimmed screen, which stays still while its card pops.</summary>
    public bool panel;

    /// <summary>The part of a panel that pops.</summary>
    public Transform? card;

    /// <summary>False for the panel form without animation.</summary>
    public bool animate = true;

    private CanvasGroup? cardGroup;

    protected override void OnEnable()
    {
        if (!panel)
        {
            Play(transform, Vector3.One, fromScale, seconds, delay);
            return;
        }
        Gate()?.PanelOpened();
        if (card is null) return;
        card.KillTweens();
        var fit = FitScale();
        if (!animate)
        {
            card.localScale = new Vector3(fit, fit, 1f);
            return;
        }
        CardGroup().blocksRaycasts = false;
        Play(card, new Vector3(fit, fit, 1f), PanelFromScale, PanelSeconds);
    }

    /// <summary>True once a panel's card has popped in and takes taps.</summary>
    public bool TakesTaps => card is null || CardGroup().blocksRaycasts;

    // The window may be resized while the panel is open.
    protected override void LateUpdate()
    {
        if (!panel || card is null || world.Tweens.IsTweening(card)) return;
        CardGroup().blocksRaycasts = true;
        var fit = FitScale();
        if (MathF.Abs(card.localScale.X - fit) > 0.001f) card.localScale = new Vector3(fit, fit, 1f);
    }

    protected override void OnDisable()
    {
        if (panel && !AnotherPanelIsOpen()) Gate()?.LastPanelClosed();
    }

    /// <summary>Grows <paramref name="target"/> from <paramref name="fromScale"/> of <paramref name="size"/> to it (OutBack), after <paramref name="delay"/> seconds.</summary>
    public static Tween Play(Transform target, Vector3 size, float fromScale, float seconds, float delay = 0f)
    {
        target.KillTweens();
        target.localScale = new Vector3(size.X * fromScale, size.Y * fromScale, size.Z);
        return target.Scale(size, seconds).SetEase(Ease.OutBack).SetDelay(delay);
    }

    /// <summary>The card's scale that fits it, with its margin, into what the screen shows of the canvas; never above 1.</summary>
    public float FitScale()
    {
        if (card?.gameObject.GetComponent<UiRect>() is not { } rect || card.gameObject.GetComponentInParent<Canvas>() is not { } canvas) return 1f;
        var room = canvas.ReferenceSize(world.ScreenSize) - 2 * Margin;
        var size = rect.sizeDelta;
        if (size.X <= 0 || size.Y <= 0) return 1f;
        return Math.Clamp(MathF.Min(room.X / size.X, room.Y / size.Y), 0.1f, 1f);
    }

    private IPanelGate? Gate() => world.FindObjectOfType<IPanelGate>();

    // Looked up once: LateUpdate asks for it every frame the panel is open.
    private CanvasGroup CardGroup() => cardGroup ??= card!.gameObject.GetComponent<CanvasGroup>() ?? card.gameObject.AddComponent<CanvasGroup>();

    private bool AnotherPanelIsOpen()
    {
        foreach (var other in world.FindObjectsOfType<PopIn>())
            if (other != this && other.panel) return true;
        return false;
    }
}
