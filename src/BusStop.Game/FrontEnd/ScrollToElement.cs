using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

/// <summary>Scrolls a sideways scroll view so that a chosen element comes into sight.</summary>
public sealed class ScrollToElement : Component
{
    /// <summary>Nudge to the left, so the element does not sit at the very edge.</summary>
    public const float LeadIn = 0.06f;

    public ScrollView? scrollRect;
    public UiRect? content;

    /// <summary>Sets the view's sideways position from the element's centre across the content's width.</summary>
    public void ScrollTo(UiRect targetElement)
    {
        if (scrollRect is null || content is null) return;
        var width = content.rect.width;
        if (width <= 0) return;
        var centre = targetElement.anchoredPosition.X + targetElement.rect.width / 2;
        scrollRect.horizontalNormalizedPosition = Math.Clamp(centre / width, 0f, 1f) - LeadIn;
    }
}
