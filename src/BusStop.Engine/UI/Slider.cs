using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by the fill amount of
/// <see cref="fill"/> (a progress bar). It takes no pointer input.
/// </summary>
public sealed class Slider : Component
{
    private float min;
    private float max = 1f;
    private float current;
    private Image? fillImage;
    private bool whole;

    public float minValue { get => min; set { min = value; Refresh(); } }
    public float maxValue { get => max; set { max = value; Refresh(); } }

    /// <summary>Rounds the value to whole numbers (a step counter).</summary>
    public bool wholeNumbers { get => whole; set { whole = value; Refresh(); } }

    /// <summary>The value, kept between the limits (and whole when <see cref="wholeNumbers"/> is set).</summary>
    public float value { get => current; set { current = value; Refresh(); } }

    /// <summary>Where the value sits between the limits, 0..1; 0 when the limits are equal.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => this.value = min + (max - min) * value;
    }

    /// <summary>The image whose fill amount follows <see cref="normalizedValue"/>.</summary>
    public Image? fill { get => fillImage; set { fillImage = value; Refresh(); } }

    private void Refresh()
    {
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        current = float.IsNaN(current) ? low : Math.Clamp(current, low, high);
        if (whole) current = MathF.Round(current);
        if (fillImage != null) fillImage.fillAmount = normalizedValue;
    }
}
