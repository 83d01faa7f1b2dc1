using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>Fades and switches off interaction for its object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    private float groupAlpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0..1 (clamped).</summary>
    public float alpha
    {
        get => groupAlpha;
        set => groupAlpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons below draw disabled and ignore presses; they still block the pointer.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, nothing below catches the pointer: presses go to what is beneath.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
