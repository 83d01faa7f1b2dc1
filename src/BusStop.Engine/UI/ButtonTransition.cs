namespace BusStop.Engine.UI;

/// <summary>How a <see cref="Button"/> shows its state on its target image.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Multiplies the target image's colour by the normal, pressed or disabled tint.</summary>
    ColorTint,
}
