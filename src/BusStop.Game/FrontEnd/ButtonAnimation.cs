using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// A chunky button sinks a little under the finger and springs back when let go, both with
/// OutBack over <see cref="animationDuration"/> seconds. Every screen's buttons share it.
/// </summary>
public sealed class ButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiRect? rectTransform;
    public Button? button;
    public Vector3 originalScale = Vector3.One;
    public float pressedScaleFactor = 0.9f;

    /// <summary>Seconds of each half of the press.</summary>
    public float animationDuration = 0.2f;

    protected override void Start()
    {
        rectTransform ??= GetComponent<UiRect>();
        button ??= GetComponent<Button>();
        originalScale = transform.localScale;
    }

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (!Interactable()) return;
        ScaleTo(originalScale * pressedScaleFactor);
    }

    public void OnPointerUp(Vector2 screenPoint)
    {
        if (!Interactable()) return;
        ScaleTo(originalScale);
    }

    private bool Interactable() => (button ?? GetComponent<Button>()) is not { } b || b.IsInteractable();

    private void ScaleTo(Vector3 scale)
    {
        transform.KillTweens();
        transform.Scale(scale, animationDuration).SetEase(Ease.OutBack);
    }
}
