using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// Puffy clouds over the whole screen. Closing, they roll in from the edges and stay; clearing,
/// they start over the screen, roll away and the curtain hides itself.
/// </summary>
public sealed class CloudCurtain : Component
{
    public bool closing;
    public float seconds = 0.5f;

    /// <summary>Each puff and where it rests while the screen is covered.</summary>
    public List<(UiRect puff, Vector2 covered)> puffs = new();

    private static Vector2 Away(Vector2 covered)
    {
        var fromCentre = covered - new Vector2(540, 960);
        var direction = fromCentre.LengthSquared() < 1 ? Vector2.UnitX : Vector2.Normalize(fromCentre);
        return covered + direction * 1500f;
    }

    protected override void OnEnable()
    {
        world.Tweens.KillTweensOf(this);
        Place(closing ? 0f : 1f);
        world.Tweens.Value(closing ? 0f : 1f, closing ? 1f : 0f, seconds, Place)
            .SetEase(closing ? Ease.OutQuad : Ease.InSine)
            .SetTarget(this)
            .OnComplete(() => { if (!closing) gameObject.SetActive(false); });
    }

    protected override void OnDisable() => world.Tweens.KillTweensOf(this);

    /// <summary>0 = every puff away beyond the edges, 1 = the screen covered.</summary>
    private void Place(float cover)
    {
        foreach (var (puff, covered) in puffs) puff.anchoredPosition = Vector2.Lerp(Away(covered), covered, cover);
    }
}
