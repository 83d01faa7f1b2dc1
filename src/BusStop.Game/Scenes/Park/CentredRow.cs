using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Scenes.Park;

/// <summary>Keeps its shown children in one row centred on its own centre, <see cref="step"/> reference pixels apart, whatever their number.</summary>
public sealed class CentredRow : Component
{
    public float step = 300f;

    protected override void LateUpdate()
    {
        var shown = new List<UiRect>();
        foreach (var child in transform.Children)
            if (child.gameObject.activeSelf && child.gameObject.GetComponent<UiRect>() is { } rect) shown.Add(rect);
        for (var i = 0; i < shown.Count; i++)
            shown[i].anchoredPosition = shown[i].anchoredPosition with { X = (i - (shown.Count - 1) / 2f) * step };
    }
}
