using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// A pressable widget. It needs a raycast target on its object or below it (usually its
/// <see cref="Image"/>) to catch the pointer. A click happens on pointer up over the same
/// button that took the pointer down, when the button is interactable, its object active in
/// the hierarchy and no higher raycast target covers it; listeners run during the interface
/// input step of the frame, before any component's Start or Update.
/// </summary>
public sealed class Button : Component
{
    private Image? target;

    public bool interactable { get; set; } = true;

    /// <summary>Called on each click.</summary>
    public UiEvent onClick { get; } = new();

    public ButtonTransition transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The image tinted to show the state; unset means the <see cref="Image"/> on the button's own object.</summary>
    public Image? targetGraphic
    {
        get => target ?? (gameObject.destroyed ? null : GetComponent<Image>());
        set => target = value;
    }

    /// <summary>
    /// The widget the focus ring goes round and is placed by; unset means the button itself. A
    /// tap-anywhere button that fills the screen names the card it dismisses, so the ring shows
    /// where the player reads.
    /// </summary>
    public UiRect? focusFrame { get; set; }

    /// <summary>
    /// The ring lands here first when it comes onto this button's screen (the reward panel's
    /// Collect, not the advert above it), instead of on the first button in screen order.
    /// </summary>
    public bool focusFirst { get; set; }

    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer went down on this button, is still held and is over it now (as of this frame's input step).</summary>
    public bool IsPressed => world.Ui.IsPressedNow(this);

    /// <summary>
    /// Whether a press would count: the button is enabled, interactable, active in the hierarchy
    /// and no canvas group above it has switched interaction off.
    /// </summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true, interactable: false }) return false;
        return true;
    }

    /// <summary>The tint its target image is drawn with right now.</summary>
    public Color CurrentTint()
    {
        if (transition == ButtonTransition.None) return Color.white;
        if (!IsInteractable()) return disabledColor;
        return IsPressed ? pressedColor : normalColor;
    }
}
