using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// A panel: each time it opens its card pops in (OutBack), and a window too small for the card
/// shrinks it to fit. The screen's <see cref="IPanelGate"/> hears when the first panel opens and
/// the last one closes (the level screen keeps the board's taps off meanwhile).
/// </summary>
/// <remarks>
/// The card takes no taps until it has popped in: a player still tapping the board when a panel
/// appears must not press the button that happens to open under the finger. Those taps land on
/// the dimmed screen around the card, which swallows them.
/// </remarks>
public sealed class PanelPop : Component
{
    public const float PopSeconds = 0.35f;
    public const float PopFromScale = 0.6f;

    /// <summary>Reference pixels kept free beside the card and above and below it (for its ribbon and close button).</summary>
    public static readonly Vector2 Margin = new(30f, 110f);

    /// <summary>The part that pops; the panel's own object (the dimmed screen) stays still.</summary>
    public Transform? card;

    /// <summary>False for the panel form without animation.</summary>
    public bool animate = true;

    protected override void OnEnable()
    {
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
        PopIn.Play(card, new Vector3(fit, fit, 1f), PopFromScale, PopSeconds);
    }

    /// <summary>True once the card has popped in and takes taps.</summary>
    public bool TakesTaps => card is null || CardGroup().blocksRaycasts;

    // The window may be resized while the panel is open.
    protected override void LateUpdate()
    {
        if (card is null || world.Tweens.IsTweening(card)) return;
        CardGroup().blocksRaycasts = true;
        var fit = FitScale();
        if (MathF.Abs(card.localScale.X - fit) > 0.001f) card.localScale = new Vector3(fit, fit, 1f);
    }

    protected override void OnDisable()
    {
        if (!AnotherIsOpen()) Gate()?.LastPanelClosed();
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

    private CanvasGroup? cardGroup;

    // Looked up once: LateUpdate asks for it every frame the panel is open.
    private CanvasGroup CardGroup() => cardGroup ??= card!.gameObject.GetComponent<CanvasGroup>() ?? card.gameObject.AddComponent<CanvasGroup>();

    private bool AnotherIsOpen()
    {
        foreach (var panel in world.FindObjectsOfType<PanelPop>())
            if (panel != this) return true;
        return false;
    }
}
