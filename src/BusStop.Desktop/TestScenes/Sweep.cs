using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Desktop.TestScenes;

/// <summary>Runs a radial fill round and round, so every fill amount is seen in a few seconds.</summary>
public sealed class Sweep : Component
{
    public float secondsPerTurn { get; set; } = 3f;

    protected override void Update()
    {
        if (GetComponent<Image>() is { } image) image.fillAmount = (float)(Time.time / secondsPerTurn % 1.0);
    }
}
