using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// A chunky button sinks a little under the finger and springs back when let go, both with
/// OutBack over <see cref="animationDuration"/> seconds. Every screen's buttons share it.
/// </summary>
/// <remarks>
/// The size it springs back to is the size the button last rested at, read only while no
/// animation moves it: a pop-in that starts the button small, or a panel fitting its card to the
/// window, must not become the button's rest size.
/// </remarks>
public sealed class ButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiRect? rectTransform;
    public Button? button;
    public Vector3 originalScale = Vector3.One;
    public float pressedScaleFactor = 0.9f;

    /// <summary>Seconds of each half of the press.</summary>
    public float animationDuration = 0.2f;

    private bool held;

    protected override void Awake() => originalScale = transform.localScale;

    protected override void Start()
    {
        rectTransform ??= GetComponent<UiRect>();
        button ??= GetComponent<Button>();
    }

    protected override void LateUpdate()
    {
        if (!held && !world.Tweens.IsTweening(transform)) originalScale = transform.localScale;
    }

    protected override void OnDisable()
    {
        // A button hidden while held (its panel closed under the finger) comes back at rest.
        if (!held) return;
        held = false;
        transform.KillTweens();
        transform.localScale = originalScale;
    }

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (!Interactable()) return;
        held = true;
        ScaleTo(originalScale * pressedScaleFactor);
    }

    public void OnPointerUp(Vector2 screenPoint)
    {
        if (!held) return;
        held = false;
        ScaleTo(originalScale);
    }

    private bool Interactable() => (button ?? GetComponent<Button>()) is not { } b || b.IsInteractable();

    private void ScaleTo(Vector3 scale)
    {
        transform.KillTweens();
        transform.Scale(scale, animationDuration).SetEase(Ease.OutBack);
    }
}
