using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>A button sinks a little under the finger and springs back when it is let go.</summary>
public sealed class PressDown : Component, IPointerDownHandler, IPointerUpHandler
{
    public float pressedScale = 0.9f;

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (GetComponent<Button>() is { } b && !b.IsInteractable()) return;
        transform.KillTweens();
        transform.Scale(new Vector3(pressedScale, pressedScale, 1f), 0.06f).SetEase(Ease.OutQuad);
    }

    public void OnPointerUp(Vector2 screenPoint)
    {
        transform.KillTweens();
        transform.Scale(Vector3.One, 0.25f).SetEase(Ease.OutBack);
    }
}
