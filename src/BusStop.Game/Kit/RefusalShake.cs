using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.Kit;

/// <summary>
/// The answer of a button that cannot do what it was pressed for: it shakes its head (a short
/// sideways wobble that dies out) and, with vibration on, the refusal buzz plays.
/// </summary>
public static class RefusalShake
{
    public const float Seconds = 0.35f;
    private const float Reach = 14f;

    public static void Play(Component? button)
    {
        if (button?.GetComponent<UiRect>() is not { } rect) return;
        var world = button.world;
        if (SettingSwitches.IsOn(world, PrefKeys.Vibration)) world.Services.Get<IHaptics>()?.Refuse();
        // A press during the wobble only buzzes: a second wobble would start from off-centre.
        if (world.Tweens.IsTweening(rect)) return;
        var home = rect.anchoredPosition;
        world.Tweens.Value(0f, 1f, Seconds, t => rect.anchoredPosition = home + new Vector2(MathF.Sin(t * MathF.PI * 6f) * Reach * (1f - t), 0f))
            .SetUnscaled().SetTarget(rect)
            .OnComplete(() => rect.anchoredPosition = home);
    }
}
