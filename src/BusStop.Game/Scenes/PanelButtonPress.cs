using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Scenes;

/// <summary>A chunky button sinks a little while it is held and springs back when let go.</summary>
public sealed class PanelButtonPress : Component
{
    public const float PressedScale = 0.92f;

    private Button? button;
    private bool wasPressed;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        var pressed = button is { IsPressed: true } b && b.IsInteractable();
        if (pressed == wasPressed) return;
        wasPressed = pressed;
        var scale = pressed ? PressedScale : 1f;
        transform.KillTweens();
        transform.Scale(new Vector3(scale, scale, 1f), pressed ? 0.06f : 0.2f).SetEase(pressed ? Ease.OutQuad : Ease.OutBack);
    }
}
