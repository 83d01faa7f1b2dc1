using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;

namespace BusStop.Game.Scenes;

/// <summary>
/// Keeps a button that costs the player something (a life, cash) away from the board's last
/// press: when its panel opens right where the player was tapping, it trades places with a free
/// button of the panel, so a tap meant for the board can never spend a life.
/// </summary>
public sealed class ClearOfLastTap : Component
{
    /// <summary>Screen pixels around the button that still count as "under the finger".</summary>
    public const float Margin = 40f;

    public UiRect? costly;
    public UiRect? harmless;

    private Vector2? costlyHome, harmlessHome;

    protected override void OnEnable()
    {
        if (costly is null || harmless is null) return;
        costlyHome ??= costly.anchoredPosition;
        harmlessHome ??= harmless.anchoredPosition;
        costly.anchoredPosition = costlyHome.Value;
        harmless.anchoredPosition = harmlessHome.Value;
        if (raycastTouch.instance?.LastBoardPress is not { } press || !UnderFinger(press)) return;
        costly.anchoredPosition = harmlessHome.Value;
        harmless.anchoredPosition = costlyHome.Value;
    }

    // Where the button will rest once its card has popped in: the card scales about its own centre.
    private bool UnderFinger(Vector2 press)
    {
        var card = costly!.transform.parent!;
        var saved = card.localScale;
        var fit = GetComponent<PopIn>()?.FitScale() ?? 1f;
        card.localScale = new Vector3(fit, fit, 1f);
        var rect = costly.ScreenRect(world.ScreenSize).Normalized();
        card.localScale = saved;
        return Rect.MinMax(rect.xMin - Margin, rect.yMin - Margin, rect.xMax + Margin, rect.yMax + Margin).Contains(press);
    }
}
