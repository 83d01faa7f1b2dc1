using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// On a guide's pointer (an arrow or a hand): each time it shows, a player on the keys finds the
/// ring on the button it points at, not wherever the ring happened to be; a player on the mouse
/// sees no ring come up.
/// </summary>
public sealed class GuideRing : Component
{
    public Button? Target;

    /// <summary>Makes <paramref name="pointer"/> bring the ring to <paramref name="target"/> whenever it shows.</summary>
    public static void PointsAt(GameObject? pointer, GameObject? target)
    {
        if (pointer is null || target?.GetComponent<Button>() is not { } button) return;
        (pointer.GetComponent<GuideRing>() ?? pointer.AddComponent<GuideRing>()).Target = button;
    }

    protected override void OnEnable() => world.Ui.Focus.Point(Target);

    protected override void OnDisable() => world.Ui.Focus.Unpoint(Target);
}
