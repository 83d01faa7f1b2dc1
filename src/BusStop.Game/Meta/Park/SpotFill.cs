using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The round fill of a spot on the ground: a ring of segments that light up clockwise as the fill
/// grows, so a player sees at a glance how much of a price is paid or how long is left to stand.
/// </summary>
public sealed class SpotFill : Component
{
    public List<MeshRenderer> segments = new();
    public Color filledColor = Color.white;
    public Color emptyColor = Looks.Palette.SpotUnlit;
    private float amount = -1f;

    /// <summary>The share filled, 0 to 1.</summary>
    public float fillAmount
    {
        get => Math.Max(0f, amount);
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == amount) return;
            amount = clamped;
            var lit = (int)MathF.Round(clamped * segments.Count);
            for (var i = 0; i < segments.Count; i++) segments[i].color = i < lit ? filledColor : emptyColor;
        }
    }
}
