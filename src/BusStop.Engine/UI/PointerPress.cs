using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>What one press of the pointer that began over the interface has reached so far.</summary>
internal sealed class PointerPress
{
    public PointerPress(Vector2 downAt, Button? button, GameObject? handler, ScrollView? scroll)
    {
        this.downAt = last = downAt;
        this.button = button;
        this.handler = handler;
        this.scroll = scroll;
        buttonHovered = button != null;
    }

    public Vector2 downAt { get; }
    public Vector2 last { get; set; }

    /// <summary>The interactable button that took the press; cleared when a drag takes over.</summary>
    public Button? button { get; set; }

    public bool buttonHovered { get; set; }

    /// <summary>The object whose pointer handlers heard the down and will hear the up.</summary>
    public GameObject? handler { get; }

    public ScrollView? scroll { get; }
    public bool dragging { get; set; }
}
